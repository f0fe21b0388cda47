/*
 * Draws the header for a grown horse and signals whether the stalled horse is retired, at its age
 * limit or locked. ShowStall calls UpdateUI after setting the current horse; UpdateUI switches the
 * panel's groups, fills the parts in turn and sends its signals last. HorseNavigationUIHandle also
 * calls UpdateBasicInfo directly, with the horse it has just moved to.
 */
namespace Morva.Game.Horses;

// The header of a stall that holds a grown horse.
public sealed partial class ChangeHorsePanelHandle
{
    /// <summary>
    /// Health of 45 gives a fill of 0.45; being a float, the constant keeps the division from
    /// dropping the fraction.
    /// </summary>
    private const float FullHealth = 100;

    public required Label m_textName;

    /// <summary>Cuts the name with dots when it overflows its box.</summary>
    public IsTruncateText? m_isTruncateName;
    public Label? m_textAge;
    public required Label m_textWeight;
    public required Label m_textStatus;
    public required Image imageSlideStatus;
    public required Label m_textSteyerRank;
    public required Label m_textMileRank;
    public required Label m_textSprinterRank;
    public required IconHorseChanging iconHorseChanging;
    public required SingleFillBar weightFillBar;
    public SceneObject? raceGroupHolder;
    public required Func<SceneObject>[] raceGroupClasses;
    public required Color colorPositive;
    public required Color colorNegative;

    /// <summary>
    /// The badge now shown, handed back to ClassBadge.Replace on the next update so that it can
    /// give way to the new one.
    /// </summary>
    private SceneObject? classGroupGO;

    private static bool IsFeeding => GameSceneManager.Instance.currentSceneNameType == SceneNameType.FeedingMenu;

    /// <summary>
    /// The header follows the training horse, while the signals concern the horse at the current stall. The feeding screen
    /// shows the horse it feeds, so that its arrows move the header too.
    /// </summary>
    public void UpdateUI()
    {
        // An index past the last horse, or no current horse, leaves the header and groups
        // untouched and sends no signal.
        if (Horses.GetCurrentHorseIndex() >= HorseCount || Horses.GetCurrentHorseInfo() is not { } stalled)
            return;

        ShowGroups(StallKind.Horse);
        var shown = Stable.HorseOnShow ?? stalled;
        UpdateBasicInfo(shown);
        if (!IsFeeding)
            UpdateRankInfo(shown);
        UpdateRaceGroupInfo(shown);

        Signals.Get<SelectEmptyStableSignal>().Dispatch(false);
        // Age limit and retirement win over the lock: a retired horse that is also locked sends
        // only the retire signal.
        if (stalled.IsMaxAge || stalled.IsRetired)
            Signals.Get<SelectRetireStableSignal>().Dispatch();
        else
            Signals.Get<SelectLockHorseStableSignal>().Dispatch(stalled.is_locked);
    }

    public void UpdateBasicInfo(HouseHorseData horse)
    {
        m_textName.Text = horse.horse_name;
        if (GameSceneManager.Instance.currentSceneNameType != SceneNameType.TrainingActionPhase)
            m_isTruncateName?.StartRoutine(m_isTruncateName.Handle_Text());
        // On the feeding screen the age label and weight bar keep whatever they held.
        if (!IsFeeding)
        {
            m_textAge?.Text = HorseTexts.Age(horse, horse.IsMaxAge);
            weightFillBar.UpdateInfo(horse.weight, horse.base_weight);
        }

        m_textStatus.Text = $"{horse.health} %";
        imageSlideStatus.FillAmount = horse.health / FullHealth;
        HorseTexts.ShowWeight(m_textWeight, horse, colorPositive, colorNegative);
        UpdateHorseStatus(horse);
    }

    public void UpdateHorseStatus(HouseHorseData horse) => iconHorseChanging.ShowStatus(horse);

    private void UpdateRankInfo(HouseHorseData horse) => HorseTexts.ShowRanks(horse, m_textSteyerRank, m_textMileRank, m_textSprinterRank);

    private void UpdateRaceGroupInfo(HouseHorseData horse) =>
        classGroupGO = ClassBadge.Replace(classGroupGO, raceGroupClasses, raceGroupHolder, horse.horse_class.id);
}
