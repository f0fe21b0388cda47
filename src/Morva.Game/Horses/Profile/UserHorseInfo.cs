/*
 * Shows a small card of a profile's horse, or an empty state when the id is 0. SetHorseInfo stores
 * the horse and fills the card; between Start and OnDestroy, two signals hide the details and
 * bring them back, using the stored horse to decide whether there is anything to bring back.
 */
namespace Morva.Game.Horses;

/// <summary>A profile's small card of its representative horse.</summary>
public sealed class UserHorseInfo : Component
{
    public const float BadgeScale = 0.5f;

    public required Label m_textHorseName;
    public required Label m_textAge;
    public required Label m_textWeight;
    public required Label m_textRewardAmoun;
    public required SceneObject m_horseEmpty;
    public required SceneObject m_horseInfo;
    public required SceneObject raceGroupHolder;
    public required Func<SceneObject>[] raceGroupClasses;

    private SceneObject? classGroupGO;
    private UserHorseInfoModel? _userHorseInfo;

    /// <summary>
    /// False both before the first SetHorseInfo, while the field is null, and for a horse with id
    /// 0.
    /// </summary>
    private bool HasHorse => _userHorseInfo is { horse_id: not 0 };

    public void SetHorseInfo(UserHorseInfoModel userHorseInfo)
    {
        _userHorseInfo = userHorseInfo;
        m_horseEmpty.SetActive(!HasHorse);
        m_horseInfo.SetActive(HasHorse);
        if (!HasHorse)
            return;

        m_textHorseName.Text = Markup.Escape(userHorseInfo.horse_name);
        m_textAge.Text = $"{userHorseInfo.year_age} years {userHorseInfo.week_age} weeks";
        m_textWeight.Text = $"{userHorseInfo.weight} Kg";
        m_textRewardAmoun.Text = $"{userHorseInfo.reward_amount}";
        classGroupGO = ClassBadge.Replace(classGroupGO, raceGroupClasses, raceGroupHolder, userHorseInfo.horse_class.id, BadgeScale);
        // Sent last, once the card is filled, and not at all when there is no horse.
        Signals.Get<ChangeHorseSignal>().Dispatch();
    }

    public void UpdateHorse() => m_horseInfo.SetActive(false);

    /// <summary>
    /// Undoes UpdateHorse, but only for a card with a horse; otherwise blank details would appear
    /// beside the empty state.
    /// </summary>
    public void UpdateHorseDestroy() => m_horseInfo.SetActive(HasHorse);

    protected override void Start()
    {
        Signals.Get<UpdateCoinOnTapBarSignal>().AddListener(UpdateHorse);
        Signals.Get<UpdateActiveHorseInfoSignal>().AddListener(UpdateHorseDestroy);
    }

    protected override void OnDestroy()
    {
        // Removes the same methods that Start added, so that the signals stop calling a destroyed
        // card.
        Signals.Get<UpdateCoinOnTapBarSignal>().RemoveListener(UpdateHorse);
        Signals.Get<UpdateActiveHorseInfoSignal>().RemoveListener(UpdateHorseDestroy);
    }
}
