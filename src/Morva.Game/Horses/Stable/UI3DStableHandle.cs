namespace Morva.Game.Horses;

public enum StallState
{
    Horse,
    Pony,
    Empty,
    Locked,
}

/// <summary>The row of stalls: what stands in each, and which of them the camera and the panel show.</summary>
public sealed partial class UI3DStableHandle : TSingleton<UI3DStableHandle>
{
    private const int HorseModelChild = 2;
    private const float LockRefreshSeconds = 1;
    private const float WeekRefreshSeconds = 1;

    /// <summary>Raised for every stall when the row is dressed, with the horse or pony that lives there.</summary>
    public readonly UIEvent<(int Stall, HouseHorseData? Horse)> StallDressed = new();

    /// <summary>Raised with the stall that the panel now describes.</summary>
    public readonly UIEvent<int> StallShown = new();

    public required SetTextureHorseStable[] instanceHorseInfor;
    public required Camera uiCamera;

    /// <summary>The stall that the camera rests on.</summary>
    public int i;

    public StableHorseInForPanel? horseInforPanel;
    public HouseHorseData[] horseList = [];

    private readonly Queue<(string Text, int HorseId)> waitingOffers = [];
    private (string Text, int HorseId)? shownOffer;

    public UI3DStableHandle() => m_IsNeedDestroy = true;

    /// <summary>The grown horse in the stall on show.</summary>
    public HouseHorseData? ShownHorse => StateOf(i) == StallState.Horse ? Horses.houseHorseInfos[i] : null;

    private static HorsesManager Horses => HorsesManager.Instance;

    private static HorseStableManager Stable => HorseStableManager.Instance;

    public static bool IsOutOfHorse(int index) => index < 0 || index >= Horses.GetHorseNumber();

    public static bool IsPonyHorse(int index) => Horses.GetHorseDataByIndex(index) is { is_pony: true };

    public static bool IsLockedStable(int index) =>
        index >= Stable.currentStableCount && Stable.currentStableCount != Stable.maxStableCount;

    public static StallState StateOf(int index)
    {
        if (IsOutOfHorse(index))
            return IsLockedStable(index) ? StallState.Locked : StallState.Empty;

        return IsPonyHorse(index) ? StallState.Pony : StallState.Horse;
    }

    public void SetDataForHorse(StableHorseInForPanel panel)
    {
        horseInforPanel = panel;
        i = Horses.GetHorseNumber() == 0 ? 0 : StartStall();
        if (IsOutOfHorse(i))
            Select(0);

        DressStalls();
        if (Horses.GetHorseNumber() > 0)
            Glide(0);
        ImportDataStable();
        StartRoutine(Wailoadlock(ind: false));
    }

    /// <summary>Brings the stalls and the selection in line with the stable list.</summary>
    public void DressStalls()
    {
        horseList = Horses.GetHouseHorseDatas();
        foreach (var (index, stall) in instanceHorseInfor.Index())
        {
            var horse = horseList.ElementAtOrDefault(index);
            stall.Owner.GetChild(HorseModelChild).SetActive(horse is { is_pony: false });
            stall.Showdoor3d(horse is null);
            if (horse is not null)
                stall.SetUIForHorse(horse);

            StallDressed.Invoke((index, horse));
        }

        if (!IsOutOfHorse(i))
            Select(i);
    }

    /// <summary>Shows the current stall, and asks whether a horse whose career is over has to be told so.</summary>
    public void ImportDataStable()
    {
        ShowStall();
        if (ShownHorse is { is_locked: false } horse && (horse.IsRetired || horse.IsMaxAge))
            CheckDataExtra(horse);
    }

    public void ShowStall()
    {
        if (horseInforPanel is not { } panel)
            return;

        foreach (var (index, stall) in instanceHorseInfor.Index())
            stall.ShowIcon(index == i && ShownHorse is not null);

        if (ShownHorse is { } horse)
            panel.ShowHorse(horse);
        else if (StateOf(i) == StallState.Locked)
            panel.ShowLockStable();
        else
            panel.ShowEmptyStable();

        if (IsPonyHorse(i))
            panel.ShowPonyStable();

        panel.UpdateTextFeeding();
        StallShown.Invoke(i);
    }

    public void Unlock() => StartRoutine(Wailoadlock(ind: true));

    /// <param name="ind">Whether the stalls that are owned lose their locks.</param>
    public IEnumerator Wailoadlock(bool ind)
    {
        yield return Wait.Seconds(LockRefreshSeconds);
        foreach (var (index, stall) in instanceHorseInfor.Index().Where(entry => IsOutOfHorse(entry.Index)))
        {
            if (ind || IsLockedStable(index))
                stall.ShowLock3d(IsLockedStable(index));
        }
    }

    public void UpdatePonyHorseUI()
    {
        detech = false;
        StartRoutine(Waitload());
    }

    public IEnumerator Waitload()
    {
        yield return Wait.Seconds(WeekRefreshSeconds);
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Uncovered().WithoutReconnect()
            .OnFailure(() => detech = true)
            .Send<StableHorseData>(GetDataHouseHorse);
    }

    public void GetDataHouseHorse(StableHorseData stable)
    {
        detech = true;
        Horses.ReplaceHorses(stable.horses);
        DressStalls();
        ImportDataStable();
    }

    public void CheckDataExtra(HouseHorseData horse)
    {
        ServerCall.For(this, GameCenter.Instance.GetExtraData("retire", horse.id)).Uncovered().WithoutReconnect()
            .SendReply<ExtraData>(reply => OnDataExtra(horse, reply.data));
    }

    /// <summary>
    /// Shows the trainer's words, whose OK takes this horse to its retirement wherever the row has moved since. Words that
    /// come while others are up wait for their OK and are shown next, so that each is read; the last one's OK goes on.
    /// </summary>
    public void OfferRetirement(string adviceKey, HouseHorseData horse)
    {
        var offer = (Text: LocalizationManager.Format(adviceKey, Markup.Escape(horse.horse_name)), HorseId: horse.id);
        if (shownOffer is null)
            ShowOffer(offer);
        else if (shownOffer != offer && !waitingOffers.Contains(offer))
            waitingOffers.Enqueue(offer);
    }

    public static void OnAcceptHorseRetireClicked(int horseId)
    {
        if (StallOf(horseId) is not (>= 0 and var stall))
            return;

        Select(stall);
        GameSceneManager.Instance.GoToScene(SceneNameType.RetiredMenu);
    }

    private void OnDataExtra(HouseHorseData horse, bool wasTold)
    {
        if (!wasTold)
            OfferRetirement("adv_026", horse);
    }

    private void ShowOffer((string Text, int HorseId) offer)
    {
        shownOffer = offer;
        UIManager.Instance.ShowMessagePopup(offer.Text, () => OnOfferRead(offer.HorseId));
    }

    private void OnOfferRead(int horseId)
    {
        shownOffer = null;
        if (waitingOffers.TryDequeue(out var next))
            ShowOffer(next);
        else
            OnAcceptHorseRetireClicked(horseId);
    }

    private static int StallOf(int horseId) => Array.FindIndex(Horses.houseHorseInfos, horse => horse.id == horseId);

    // The training index counts grown horses and a stall index counts ponies too, so the two meet by horse id.
    private static void Select(int stall)
    {
        Stable.currentStableIndex = stall;
        Horses.SetCurrentHorseIndex(stall);
        var horse = Horses.GetHorseDataByIndex(stall);
        if (horse is { is_pony: true })
            return;

        Horses.HorseTrainingIndex = Math.Max(0, Array.FindIndex(Horses.GetListHorseTraining(), grown => grown.id == horse?.id));
        Horses.CurrentTrainingHorse = horse;
        if (horse is not null)
            Horses.LastSelectHorseID = horse.id;
    }

    private int StartStall()
    {
        var index = Math.Clamp(Horses.HorseTrainingIndex, 0, instanceHorseInfor.Length - 1);
        return Horses.GetListHorseTraining().ElementAtOrDefault(index) is { } horse ? StallOf(horse.id) : index;
    }
}
