namespace Morva.Game.Horses;

/// <summary>
/// The horse switcher: steps through the stalls of the stable, and tells the screen which kind is showing. The horses come
/// first, then the free stalls, then, in a full stable that can still grow, the stall for sale.
/// </summary>
public sealed partial class ChangeHorsePanelHandle : Component
{
    private const int NoHorseId = -1;

    public required HorseInfoHandle horseInfo;

    /// <summary>Cuts the detail card's name with dots once the card has opened.</summary>
    public IsTruncateText? m_isTruncate;

    public required Button ButtonInfo { get; init; }

    /// <summary>Set where the window around the panel answers the info button with its own horse detail.</summary>
    public bool infoByHost;

    public int nextStableIndex { get; private set; }

    private static HorsesManager Horses => HorsesManager.Instance;

    private static HorseStableManager Stable => HorseStableManager.Instance;

    private static int HorseCount => Horses.GetHorseNumber();

    public static bool IsOutOfHorse(int index) => index < 0 || index >= HorseCount;

    public static bool IsPonyHorse(int index) => Horses.GetHorseDataByIndex(index) is { is_pony: true };

    public static bool IsLockedStable(int index) => index >= Stable.currentStableCount && Stable.currentStableCount == HorseCount;

    /// <summary>Wraps an index round the stalls; under the race filters, round the horses alone.</summary>
    public static int CalculateNextStableIndex(int next)
    {
        var hasStallForSale = Stable.maxStableCount > Stable.currentStableCount && Stable.currentStableCount == HorseCount;
        var last = Stable.ShowAdultHorseOnly || Stable.ShowNotRetire
            ? HorseCount - 1
            : Stable.currentStableCount - (hasStallForSale ? 0 : 1);
        return next < 0 ? Math.Max(last, 0) : next > last ? 0 : next;
    }

    public static void CheckCureBackTraningTab()
    {
        if (Horses.GetCurrentHorseInfo() is { } horse && Horses.cureHorseData?.horse_cure.Exists(cure => cure.id == horse.id) == true)
            Signals.Get<SelectCureTrainingSignals>().Dispatch();
    }

    /// <summary>
    /// Returns to the horse that was last selected on any screen, which is shown and announced once. When that horse is gone,
    /// or none was selected yet, it opens on the training horse, so that the stall shown and the training count agree.
    /// </summary>
    public void PrepareShowStable()
    {
        var index = StallOf(Horses.LastSelectHorseID);
        if (index >= 0)
            Stable.currentStableIndex = index;
        else if (Horses.LastSelectHorseID != NoHorseId)
            Stable.currentStableIndex = Math.Max(0, StallOf(Horses.CurrentTrainingHorse?.id ?? NoHorseId));

        InitializeShowStable();
    }

    public void InitializeShowStable() => GoTo(CalculateNextStableIndex(Stable.currentStableIndex));

    public void PrepareShowTableSilent() => InitializeShowStable();

    public void OnChangeNext() => Step(1);

    public void OnChangePrevious() => Step(-1);

    public void ShowStableAtIndex(int index) => ShowStall(index, announceSwitch: true);

    /// <summary>Moves to a horse of the stable, unless it is not there or already shown.</summary>
    public void GoToHorse(int horseId)
    {
        var index = StallOf(horseId);
        if (index >= 0 && index != Stable.currentStableIndex)
            GoTo(index);
    }

    public void ChangeHorseNormalNext()
    {
        Stable.currentStableIndex = nextStableIndex = CalculateNextStableIndex(0);
        ShowStall(nextStableIndex, announceSwitch: false);
    }

    protected override void Awake()
    {
        Signals.Get<SelectTabTrainingSignals>().AddListener(OnTrainingTab);
        Signals.Get<SelectTabRaceSignals>().AddListener(OnRaceTab);
        Signals.Get<SwitchHorseSignal>().AddListener(OnSwitchHorse);
    }

    protected override void OnEnable() => PrepareShowStable();

    protected override void Start()
    {
        if (!infoByHost)
            ButtonInfo.Clicked.Add(OnInfoClicked);
    }

    protected override void OnDestroy()
    {
        Signals.Get<SelectTabTrainingSignals>().RemoveListener(OnTrainingTab);
        Signals.Get<SelectTabRaceSignals>().RemoveListener(OnRaceTab);
        Signals.Get<SwitchHorseSignal>().RemoveListener(OnSwitchHorse);
    }

    private static int StallOf(int horseId) => Array.FindIndex(Horses.houseHorseInfos, horse => horse.id == horseId);

    private void OnSwitchHorse(HouseHorseData? horse) => Horses.LastSelectHorseID = horse?.id ?? NoHorseId;

    private void OnTrainingTab() => Filter(racersOnly: false);

    private void OnRaceTab() => Filter(racersOnly: true);

    private void Filter(bool racersOnly)
    {
        Stable.ShowAdultHorseOnly = Stable.ShowNotRetire = racersOnly;
        Stable.ShowNotLockedHorse = false;
        PrepareShowStable();
    }

    private void OnInfoClicked()
    {
        // The details are of the horse that the header names.
        if (Stable.HorseOnShow is { } horse)
            horseInfo.Load(horse.id, () => m_isTruncate?.StartRoutine(m_isTruncate.Handle_Text()));
    }

    private void Step(int direction)
    {
        // A step by the player leaves the horse that training sent to the feeding screen: each stall then shows its own.
        Stable.IsFromTraining = false;
        GoTo(CalculateNextStableIndex(Stable.currentStableIndex + direction));
        CheckCureBackTraningTab();
    }

    private void GoTo(int index)
    {
        Stable.currentStableIndex = index;
        ShowStableAtIndex(index);
    }

    private void ShowStall(int index, bool announceSwitch)
    {
        if (IsPonyHorse(index))
        {
            ShowPonyStable();
            return;
        }

        if (IsOutOfHorse(index))
        {
            ShowEmptyStable();
        }
        else
        {
            Signals.Get<SelectEmptyStableSignal>().Dispatch(false);
            Horses.SetCurrentHorseIndex(index);
            UpdateUI();
            if (announceSwitch)
                Signals.Get<SwitchHorseSignal>().Dispatch(Horses.GetHorseDataByIndex(index));
            Signals.Get<ChangeHorseSignal>().Dispatch();
        }

        ShowLockedStable();
    }
}
