namespace Morva.Game.Race;

// The three things that the panel shows: a horse, an empty stable, and a stall that is not the player's.
public sealed partial class HorseStoryRacePanel
{
    private const string _skipWeekText = "PONY_STABLE_INFO";
    private const int NameLength = 13;
    private const int WeeksToGrowUp = 1;

    /// <summary>The weight bar is empty this many kilograms under the base weight, and full as many over it.</summary>
    private const float WeightBarReach = 200;

    public required Label m_textName;
    public required Label m_textGende;
    public required Label m_textStableTitle;
    public required Label m_textAge;
    public required Label m_textWeight;
    public required Label m_textStatus;
    public required Label m_textSteyerRank;
    public required Label m_textMileRank;
    public required Label m_textSprinterRank;
    public required Label m_textPonyHorseInfo;
    public required Label m_textEmptyStableMesssage;
    public required Image imageSlideStatus;
    public required Image m_imgSliderWeight;
    public required IconHorseChanging iconHorseChanging;
    public required SceneObject m_iconCure;
    public required SceneObject lockObject;
    public required SceneObject m_basicInfoGo;
    public required SceneObject m_detailInfoGO;
    public required SceneObject m_emptyHorseInfoGo;
    public required SceneObject m_ponyHorseInfo;
    public required SceneObject m_noRaceAvailabe;
    public required SceneObject m_purchaseStallGO;
    public required SceneObject m_horseChangeSlide;
    public required ClassBadgeSlot raceGroupHolder;
    public required Color colorPositive;
    public required Color colorNegative;

    private static string AgeOf(HouseHorseData horse) => HorseTexts.YearsAndMonths(horse.year_age, horse.month_age, horse.IsMaxAge);

    private void UpdateUI(HouseHorseData horse)
    {
        ShowGroups(hasHorse: true);
        m_textName.Text = CommonValidationText.Truncate(horse.horse_name, NameLength);
        m_textGende.Text = HorseTexts.Sex(horse.gender);
        m_textAge.Text = AgeOf(horse);
        iconHorseChanging.ShowStatus(horse);
        HorseTexts.ShowRanks(horse, m_textSteyerRank, m_textMileRank, m_textSprinterRank);
        Signals.Get<SelectEmptyStableSignal>().Dispatch(false);
        ShowStanding(horse);
    }

    /// <summary>What a stable reply may change of the horse on show: its entry, its cure, its fitness, and the advice.</summary>
    private void ShowStanding(HouseHorseData horse)
    {
        lockObject.SetActive(horse.is_locked);
        m_iconCure.SetActive(horse.IsCure);
        ShowFitness(horse);
        if (horse.IsMaxAge || horse.IsRetired)
            Signals.Get<SelectRetireStableSignal>().Dispatch();
        else
            Signals.Get<SelectLockHorseStableSignal>().Dispatch(horse.is_locked);
    }

    private void ShowFitness(HouseHorseData horse)
    {
        m_textStatus.Text = $"{horse.health} %";
        imageSlideStatus.FillAmount = horse.health / 100f;
        HorseTexts.ShowWeight(m_textWeight, horse, colorPositive, colorNegative);
        m_imgSliderWeight.FillAmount = (horse.weight - horse.base_weight + WeightBarReach) / (2 * WeightBarReach);
        raceGroupHolder.Show(horse.horse_class.id);
    }

    private void ShowEmptyStable()
    {
        ShowGroups(hasHorse: false);
        m_textName.Text = m_textStableTitle.Text = LocalizationManager.GetText("EMPTY_STABLE_TITLE");
        m_textEmptyStableMesssage.Text = HorseTexts.EmptyStallMessage();
        m_horseChangeSlide.SetActive(false);
        SetAnimSkill(false);
        iconHorseChanging.HideIcon();
        Signals.Get<SelectEmptyStableSignal>().Dispatch(true);
        Signals.Get<SwitchHorseSignal>().Dispatch(null);
    }

    private void ShowLockedStable()
    {
        m_purchaseStallGO.SetActive(false);
        if (!IsLockedStable(Stable.currentStableIndex))
            return;

        m_emptyHorseInfoGo.SetActive(true);
        m_noRaceAvailabe.SetActive(true);
        m_horseChangeSlide.SetActive(false);
        SetAnimSkill(false);
        Signals.Get<SelectLockedStableSignal>().Dispatch();
    }

    private void ShowPonyNotice()
    {
        // The notice takes the empty panel's place. With a horse that can race the lobby shows that horse, over which the
        // notice would lie, so it stands only where the first stall is a foal's and no horse can race yet.
        if (RaceCount > 0 || Horses.houseHorseInfos is not [{ is_pony: true } pony, ..])
            return;

        m_ponyHorseInfo.SetActive(true);
        m_emptyHorseInfoGo.SetActive(false);
        m_textPonyHorseInfo.Text = LocalizationManager.Format(_skipWeekText, WeeksToGrowUp, Markup.Escape(pony.horse_name));
    }

    private void ShowGroups(bool hasHorse)
    {
        m_basicInfoGo.SetActive(hasHorse);
        m_detailInfoGO.SetActive(hasHorse);
        m_emptyHorseInfoGo.SetActive(!hasHorse);
        m_noRaceAvailabe.SetActive(!hasHorse);
        m_ponyHorseInfo.SetActive(false);
    }
}
