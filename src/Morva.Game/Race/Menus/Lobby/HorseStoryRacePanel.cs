using Morva.Game.Care;

namespace Morva.Game.Race;

/// <summary>Steps through a lobby's race horses. The selection lives in the managers, and outlasts the scene.</summary>
public sealed partial class HorseStoryRacePanel : Component
{
    private const int NoHorse = -1;

    public required Button m_nextBtn;
    public required Button m_previousBtn;
    public required Button buttonInfo;
    public required Button m_buttonPurchaseStall;
    public required HorseInfoHandle horseInfo;

    public Button ButtonInfo => buttonInfo;

    public int nextStableIndex { get; private set; }

    private static HorsesManager Horses => HorsesManager.Instance;

    private static HorseStableManager Stable => HorseStableManager.Instance;

    private static int RaceCount => Horses.GetHorseNumberRace();

    public static int NewCalculateNextStableIndex(int index) => index < 0 ? RaceCount - 1 : index > RaceCount - 1 ? 0 : index;

    public static bool IsOutOfHorse(int index) => index < 0 || index >= RaceCount;

    public static bool IsLockedStable(int index) => index >= Stable.currentStableCount && Stable.currentStableCount == RaceCount;

    public void PrepareShowStable() => InitializeShowStable();

    public void InitializeShowStable()
    {
        // The remembered horse may have left the stable, and the empty view has no way on to the others. The index counts grown
        // horses only, so a foal's stall never stands at it.
        if (IsOutOfHorse(Horses.HorseTrainingIndex))
            Horses.HorseTrainingIndex = 0;

        Stable.currentStableIndex = Horses.HorseTrainingIndex;
        ShowStableAtIndex(Stable.currentStableIndex);
    }

    public void ShowStableAtIndex(int index)
    {
        if (Select(index) is { } horse)
            Signals.Get<SwitchHorseSignal>().Dispatch(horse);

        ShowLockedStable();
    }

    public void ChangeHorseNormalNext()
    {
        Stable.currentStableIndex = nextStableIndex = NewCalculateNextStableIndex(Horses.GetCurrentHorseIndex());
        if (Select(nextStableIndex) is not null)
            Signals.Get<ChangeHorseSignal>().Dispatch();

        ShowLockedStable();
    }

    public void SetAnimSkill(bool active) => horseInfo.AnimIconSkill?.Enabled = active;

    public void OnChangeNext() => Step(1);

    public void OnChangePrevious() => Step(-1);

    public void OnInfoClicked()
    {
        if (TutorialManager.ShownRaceData is { } tutorial)
            ShowSampleCard(tutorial);
        else if (Horses.GetCurrentHorseInfoRace() is { } horse)
            horseInfo.Load(horse.id, opened: () => SetAnimSkill(false));
    }

    public void OnPurchaseNewStall() =>
        StallPurchase.Check(this, price => StallPurchase.Offer(price, () => StallPurchase.Buy(this, InitializeShowStable)));

    protected override void Awake()
    {
        Signals.Get<SelectTabTrainingSignals>().AddListener(OnTrainingTab);
        Signals.Get<SelectTabRaceSignals>().AddListener(OnRaceTab);
        Signals.Get<SwitchHorseSignal>().AddListener(OnSwitchHorse);
        Signals.Get<StableStoredSignal>().AddListener(OnStableStored);
    }

    protected override void OnEnable()
    {
        PrepareShowStable();
        RefreshStable();
    }

    protected override void Start()
    {
        m_nextBtn.Clicked.Add(OnChangeNext);
        m_previousBtn.Clicked.Add(OnChangePrevious);
        buttonInfo.Clicked.Add(OnInfoClicked);
        m_buttonPurchaseStall.Clicked.Add(OnPurchaseNewStall);
        Signals.Get<TrainingSubTabActiveSignal>().AddListener(OnSubTabActive);
        if (RaceCount < 1)
            m_nextBtn.Interactable = m_previousBtn.Interactable = false;

        ShowPonyNotice();
    }

    protected override void OnDestroy()
    {
        Signals.Get<SelectTabTrainingSignals>().RemoveListener(OnTrainingTab);
        Signals.Get<SelectTabRaceSignals>().RemoveListener(OnRaceTab);
        Signals.Get<SwitchHorseSignal>().RemoveListener(OnSwitchHorse);
        Signals.Get<StableStoredSignal>().RemoveListener(OnStableStored);
        Signals.Get<TrainingSubTabActiveSignal>().RemoveListener(OnSubTabActive);
    }

    private void OnSwitchHorse(HouseHorseData? horse)
    {
        Horses.LastSelectHorseID = horse?.id ?? NoHorse;
        if (horse is not null)
            Signals.Get<ChangeHorseSignal>().Dispatch();
    }

    private void OnTrainingTab() => SetTabFlags(isRaceTab: false);

    private void OnRaceTab() => SetTabFlags(isRaceTab: true);

    private void OnSubTabActive(bool isActive) => CheckIfOnly1Horse();

    private void SetTabFlags(bool isRaceTab)
    {
        Stable.ShowAdultHorseOnly = Stable.ShowNotRetire = isRaceTab;
        Stable.ShowNotLockedHorse = false;
        PrepareShowStable();
    }

    /// <summary>Moves to a horse of the race list, unless it is not there or already shown.</summary>
    public void GoToHorse(int horseId)
    {
        var index = Enumerable.Range(0, RaceCount).FirstOrDefault(i => Horses.GetHorseDataByIndexRace(i)?.id == horseId, NoHorse);
        if (index != NoHorse && index != Stable.currentStableIndex)
            MoveTo(index);
    }

    private void Step(int by) => MoveTo(NewCalculateNextStableIndex(Stable.currentStableIndex + by));

    private void MoveTo(int index)
    {
        Stable.currentStableIndex = Horses.HorseTrainingIndex = index;
        ShowStableAtIndex(index);
        Signals.Get<SwitchHorseStorySignal>().Dispatch();
    }

    /// <summary>Shows the race horse at an index and gives it, or shows the empty view.</summary>
    private HouseHorseData? Select(int index)
    {
        if (Horses.GetHorseDataByIndexRace(index) is not { } horse)
        {
            ShowEmptyStable();
            return null;
        }

        Horses.SetCurrentHorseIndex(index);
        UpdateUI(horse);
        CheckIfOnly1Horse();
        return horse;
    }

    private void CheckIfOnly1Horse()
    {
        var isFiltered = (Stable.ShowAdultHorseOnly && Stable.ShowNotRetire) || Stable.ShowNotLockedHorse;
        var hasNoChoice = RaceCount == 1 || (RaceCount == 0 && (TrainingSubTabUIHandle.isActive || TabListStoryRace.isActive || TabStoryRaceUIHandel.isActive));
        m_nextBtn.Interactable = m_previousBtn.Interactable = !(isFiltered && hasNoChoice);
    }

    private void RefreshStable() =>
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Uncovered().WithoutReconnect().Send<StableHorseData>(stable =>
        {
            var shown = Horses.GetCurrentHorseInfoRace();
            Horses.ReplaceHorses(stable.horses);
            FollowChosenHorse();
            if (Horses.GetCurrentHorseInfoRace() is not { } horse)
                return;

            ShowStanding(horse);

            // The ladder's groups were chosen for the class that the horse had; kept, it would offer the old class's races
            // under the new class's badge.
            if (horse.horse_class.id != shown?.horse_class.id)
                PrepareShowStable();
        });

    /// <summary>
    /// The stable is fetched again and the horse on show wears its lock as the server now has it: a race that has ended
    /// while the lobby was open frees its horse. No change of horse is announced, so the page on show stays as it is.
    /// </summary>
    public void RefreshLock() =>
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(HorseStableManager.Instance.Store);

    /// <summary>Whoever read the stable, the horse on show wears what the reply says of it, and the advice follows.</summary>
    private void OnStableStored()
    {
        if (!Owner.ActiveInHierarchy)
            return;

        FollowChosenHorse();
        if (m_basicInfoGo.ActiveSelf && Horses.GetCurrentHorseInfoRace() is { } horse)
            ShowStanding(horse);
    }

    /// <summary>
    /// The lobby counts its horses among the grown ones, and a foal that grew up before the horse on show moves it one place
    /// on: the lobby stays with it where it now stands. The horse is the same, so no change is announced.
    /// </summary>
    private static void FollowChosenHorse()
    {
        if (IsOutOfHorse(Horses.HorseTrainingIndex))
            return;

        Stable.currentStableIndex = Horses.HorseTrainingIndex;
        Horses.SetCurrentHorseIndex(Horses.HorseTrainingIndex);
    }

    private void ShowSampleCard(TutorialData samples)
    {
        var pair = TutorialData.Combine(samples.GetCardDamCode(), samples.GetCardSireCode());
        if (Array.Find(samples.tutorialData.GetCardInfoDatas(), sample => sample.combine == pair)?.data is not { } foal)
            return;

        foal.horse_name = TutorialManager.Instance?.SavedHorseName ?? "";
        foal.week_age = 1;
        foal.is_pony = false;
        horseInfo.Open(foal);
    }
}
