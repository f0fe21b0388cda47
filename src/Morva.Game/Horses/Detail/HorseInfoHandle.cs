using System.Collections;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Race;

namespace Morva.Game.Horses;

/// <summary>The detail card of one of the player's horses. It stays in its screen, which fills and shows it.</summary>
public sealed class HorseInfoHandle : ADetailCard
{
    /// <summary>The size at which the open card rests.</summary>
    public const float scaleFactor = 1.15f;

    private const float ClosedScale = 0.3f;
    private const float FadeSeconds = 0.2f;
    private const float ScaleSeconds = 0.3f;
    private const int HorseNameLength = 13;
    private const int CardNameLength = 20;

    public required Label textDetailHorseName;
    public required SceneObject panelRaceHistory;
    public required Func<RaceHistoryElement> raceHistoryTemplate;
    public required Sprite[] _sprPositions;

    /// <summary>The card's body, which grows and shrinks.</summary>
    public required SceneObject buttonInfo;
    public required CanvasGroup cardInfoCanvasGroup;

    private readonly List<RaceHistoryElement> listRaceHistory = [];
    private bool isAvatarLoaded;

    public required Button ButtonClose { get; init; }

    /// <summary>The skill button's animation in the race menus, which rests while the card is open.</summary>
    public ClipPlayer? AnimIconSkill { get; set; }

    /// <summary>Fetches a horse's detail and opens the card on it.</summary>
    /// <param name="opened">Runs once the card has been filled and is opening.</param>
    /// <remarks>
    /// A detail that did not come, or came unreadable, offers to reconnect and no more: the player asks for the card again.
    /// Any other failure is told by its key.
    /// </remarks>
    public void Load(int horseId, Action? opened = null) => Load(horseId, detail =>
    {
        Open(detail);
        opened?.Invoke();
    });

    /// <summary>Fetches a horse's detail for <paramref name="received"/>, which fills the card; failures are told as above.</summary>
    /// <param name="failed">Runs after any failure, before it is told, to undo what the asking set up.</param>
    public void Load(int horseId, Action<HorseDetailData> received, Action? failed = null) => ServerCall
        .For(this, GameCenter.Instance.GetHorseDetail(horseId))
        .OnFailure(failed ?? (() => { }))
        .OnFailureKey(key =>
        {
            if (key == FailureKey.Network)
                UIManager.Instance.ShowReconnectPopup();
            else
                UIManager.Instance.ShowMessagePopup(useLocalize: true, key);
        })
        .Send(received);

    public void Open(HorseDetailData detail)
    {
        SetHorseInfo(detail);
        SetHorseSkills(detail.horse_skills);
        SetHorseAbility(detail.horse_abilities);
        SetPedigreeAbility(detail.card_pedigree);
        SetHorseStat(detail.horse_stats);
        SetHorseRaceHistory(detail.race_histories);
        SetRunningStyle(detail.run_type);
        Show();
    }

    public void SetHorseInfo(HorseDetailData detail)
    {
        var cardName = LocalizationManager.GetLanguageNow() == nameof(LanguageSupported.EN) ? detail.horse_name_latin : detail.name;
        textDetailHorseName.Text = CommonValidationText.Truncate(detail.horse_name, HorseNameLength);
        textHorseName.Text = CommonValidationText.Truncate(cardName, CardNameLength);
        textCardValue.Text = $"{detail.reward_amount} {LocalizationManager.GetText("MENU_POINTS")}";
        isAvatarLoaded = false;
        TexturesManager.SetImage(imageHorseAvatar, HorseTexts.AvatarName(detail.code), () => isAvatarLoaded = true);
    }

    public void SetHorseSkills(IEnumerable<HorseSkillsModel> equipped) => skills.Show(equipped.Select(entry => entry.skill.code));

    public void SetHorseAbility(IEnumerable<HorseAbilitiesModel> held) => abilities.Show(held);

    public void SetPedigreeAbility(CardPedigreeDetailData ancestors) => pedigree.Show(ancestors);

    public void SetRunningStyle(int id) => m_runningStyle.SetDataRunning(id);

    public void SetHorseStat(IEnumerable<HorseStatsModel> stats)
    {
        foreach (var stat in stats)
            RankBadges.Show(stat.statMasters.name, stat.rank);
    }

    public void SetHorseRaceHistory(IEnumerable<CardHorseRaceInfo> races)
    {
        listRaceHistory.ForEach(row => row.Owner.Destroy());
        listRaceHistory.Clear();
        foreach (var race in races)
        {
            var row = Scenes.Instantiate(raceHistoryTemplate, panelRaceHistory);
            row.SetInfo(race, _sprPositions);
            listRaceHistory.Add(row);
        }

        NoRaceHistory.SetActive(listRaceHistory.Count == 0);
    }

    public void Show()
    {
        Pose(ClosedScale, alpha: 0);
        SetActive(true);
        StartRoutine(AnimateIn());
    }

    protected override void Awake() => ButtonClose.Clicked.Add(Close);

    private IEnumerator AnimateIn()
    {
        yield return Wait.Until(() => isAvatarLoaded);
        cardInfoCanvasGroup.TweenAlpha(1, FadeSeconds);
        buttonInfo.TweenScale(scaleFactor, ScaleSeconds);
    }

    private void Close()
    {
        if (GameSceneManager.Instance.currentSceneNameType == SceneNameType.StableMenu)
            UI3DStableHandle.Instance?.detech = true;
        isAvatarLoaded = false;
        AnimIconSkill?.Enabled = true;
        Pose(scale: 1, alpha: 1);
        cardInfoCanvasGroup.TweenAlpha(0, FadeSeconds);
        buttonInfo.TweenScale(ClosedScale, ScaleSeconds).OnComplete(() => SetActive(false));
    }

    private void Pose(float scale, float alpha)
    {
        Tween.KillAll(buttonInfo);
        Tween.KillAll(cardInfoCanvasGroup);
        buttonInfo.Scaled(scale);
        cardInfoCanvasGroup.Alpha = alpha;
    }
}
