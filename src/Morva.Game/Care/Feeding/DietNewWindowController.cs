using System.Collections;

namespace Morva.Game.Care;

/// <summary>
/// The feeding screen: the horse, its weekly feeding items in an endless carousel, the trainer's advice, and what a
/// skipped week or a change of horse does to them. The feed itself is the feed panel's.
/// </summary>
public sealed partial class DietNewWindowController : AWindowController
{
    private const float WhinnySeconds = 20;
    private const float SnortSeconds = 3;
    private const float HorseReloadSeconds = 0.5f;

    public required RecyclingList scrollView;
    public required ToggleGroup itemToggle;
    public required Dropdown rarityDropdown;
    public required CanvasGroup trainerAdviceDialog;
    public required Image trainerAvatar;
    public required Label adviceText;
    public required ChangeHorsePanelHandle horseSwitcher;
    public required SceneObject waitingPopup;
    public required SceneObject carouselContent;
    public required UITopBarHandle topBar;

    /// <summary>Set by the layout: what else answers a slide of the tray.</summary>
    public Action? OnMenuDietChangeNextEvent;
    public Action? OnMenuDietChangePreviousEvent;

    private HouseHorseData? horseInfo;
    private FeedingItemData[] feedingItems = [];
    private FeedingItemData[] currentFeedingDatas = [];
    private bool isFeedingItemDataLoaded;
    // The last item list was lost on the way; the advice waits for the one that reconnecting brings.
    private bool areFeedingItemsLost;
    // A foal's stall is on show: the screen has no horse to feed, and says nothing of the horse it showed before.
    private bool isStallWithoutHorse;
    private readonly LatestRequest itemRequests = new();
    private bool m_isPlayedHorsSfx;
    private Tween? whinnyTimer;
    private Tween? snortTimer;
    private Routine? adviceRoutine;
    private Routine? scrollRoutine;
    private Routine? slideRoutine;

    /// <summary>The id of the item fed last, which is highlighted when the screen opens again.</summary>
    public static int LastEatItemID { get; private set; } = 1;

    public static DietNewWindowController? Instance => OpenInstance<DietNewWindowController>.Current;

    public int CurrentSelectID { get; private set; }

    public FeedingItemData[] CurrentFeedingData => currentFeedingDatas;

    public ToggleGroup ItemToggle => itemToggle;

    /// <summary>The horse whose items the screen shows; none while a stall without a horse to feed is on show.</summary>
    public HouseHorseData? HorseInfo => isStallWithoutHorse ? null : horseInfo;

    private static HorseStableManager Stable => HorseStableManager.Instance;

    /// <summary>Opens the waiting popup and goes to the training menu.</summary>
    public void OnCheckGoTraining()
    {
        UIManager.Instance.ShowWaiting();
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
    }

    /// <summary>Starts the idle whinny and snort, once for the window's life.</summary>
    public void PlaySoundLoop()
    {
        whinnyTimer?.Kill();
        snortTimer?.Kill();
        // An endless tween never completes, so the call goes at the end of each repetition rather than on completion.
        whinnyTimer = Tween.Sequence().AppendInterval(WhinnySeconds).AppendCallback(() =>
        {
            SoundManager.Instance?.Play("horse_whinny");
            snortTimer?.Kill();
            snortTimer = Tween.Delay(SnortSeconds, () => SoundManager.Instance?.Play("horse_snort"));
        }).SetLoops(Tween.Endless).Unscaled();
    }

    protected override void Awake()
    {
        base.Awake();

        // The feeding result opens beside this window, over the eating horse, and must not take the screen away.
        Properties.HideOnForegroundLost = false;
        OpenInstance<DietNewWindowController>.Offer(this);

        CurrentSelectID = LastEatItemID;
        // Sent by the training result, the screen opens on the training horse's own stall, so that the stall shown, the
        // list and the feed are of one horse until the player steps to another stall.
        if (Stable.IsFromTraining && HorsesManager.Instance.CurrentTrainingHorse is { } trainee)
            HorsesManager.Instance.SelectStallOf(trainee.id, HorsesManager.Instance.GetHorseDataByIndex);
        if (HorsesManager.Instance.GetCurrentHorseInfo() is { } horse)
            HorsesManager.Instance.LastSelectHorseID = horse.id;
        SetFilters(true);
        foreach (var icon in Scenes.All().Where(found => found.Tag == "IconSkill").ToList())
            icon.Destroy();

        InTransitionFinished += _ =>
        {
            if (m_isPlayedHorsSfx)
                return;
            m_isPlayedHorsSfx = true;
            PlaySoundLoop();
        };
    }

    protected override void Update() => ReadArrowKeys();

    protected override void AddListeners()
    {
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnCloseOnTopBar);
        // The bar's own close leaves the stable's choice of horse as it was; only the signal's way out stores the horse fed.
        topBar.ButtonClose.Clicked.RemoveAll();
        topBar.ButtonClose.Clicked.Add(CloseByTopBar);
    }

    protected override void Start()
    {
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        Listen(Signals.Get<SelectEmptyStableSignal>(), OnStallWithoutHorse);
        Listen(Signals.Get<ChangeHorseSignal>(), () => horseInfo = HorsesManager.Instance.GetCurrentHorseInfo());
        Listen(Signals.Get<ChangeHorseSignal>(), () => LoadItems(ShowAfterHorseChange));
        Listen(Signals.Get<ChangeHorseSignal>(), ShowTrainerAdvices);
        Listen(Signals.Get<OnDietItemChangesSignal>(), OnItemChanged);
        Listen(Signals.Get<FeedingDietItemFoodConfirmYesSignal>(), item => LastEatItemID = CurrentSelectID);
        Listen(Signals.Get<BuyCalendarSignal>(), OnWeekSkipped);

        LoadTrainerAdvices();
        horseSwitcher.PrepareShowStable();
        LoadItems(ShowFirstLoad);
        InitRarityFilter();
    }

    // Every way out, the bars' Home and Auction as well as Close, the item box and retirement, changes the scene and so comes
    // here; the old scene goes before the next one wakes, so what the next screen sets stays set.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        SetFilters(false);
        Stable.IsFromTraining = false;
        whinnyTimer?.Kill();
        snortTimer?.Kill();
        StopAllRoutines();
        OpenInstance<DietNewWindowController>.Release(this);
    }

    /// <summary>
    /// The advice is not needed to feed, so a lost connection says nothing; any other failure of the transport is told in its
    /// own words. Whatever the server answered, the dialog shows once there is advice to give.
    /// </summary>
    private void LoadTrainerAdvices() =>
        ServerCall.For(this, TrainerAPIHelper.Instance.GetTrainerAdvices)
            .Uncovered()
            .OnRefused(_ => ShowHeldAdvices())
            .OnUnreadable(ShowHeldAdvices)
            .OnFailureKey(key =>
            {
                if (key != FailureKey.Network)
                    UIManager.Instance.ShowMessagePopup(key, useLocalize: false);
            })
            .Send<TrainerAdviceData[]>(_ => ShowHeldAdvices());

    private void ShowHeldAdvices()
    {
        if (TrainerAPIHelper.Instance.TrainerAdvices is { Length: > 0 })
            ShowTrainerAdvices();
    }

    // A foal's stall holds no horse that eats here: the list and the advice of the horse before go until a horse is on show,
    // whose own then come with its change of horse.
    private void OnStallWithoutHorse(bool withoutHorse)
    {
        isStallWithoutHorse = withoutHorse;
        carouselContent.SetActive(!withoutHorse);
        if (!withoutHorse)
            return;

        itemRequests.Drop();
        (isFeedingItemDataLoaded, areFeedingItemsLost) = (true, false);
        adviceRoutine?.Stop();
        HideAdvice();
    }

    private static void SetFilters(bool on) =>
        Stable.ShowAdultHorseOnly = Stable.ShowNotRetire = Stable.ShowNotLockedHorse = on;

    private void OnCloseOnTopBar()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfo() is { } horse)
            HorsesManager.Instance.LastSelectHorseID = horse.id;
        GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
    }

    private static void CloseByTopBar()
    {
        SoundManager.Instance?.Play("beep_01");
        GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
    }

    /// <summary>Fetches the horse's items, then hands them to a show step.</summary>
    private void LoadItems(Action<FeedingItemData[]> show)
    {
        if (Stable.IsFromTraining)
            horseInfo = HorsesManager.Instance.CurrentTrainingHorse;
        horseInfo ??= HorsesManager.Instance.GetCurrentHorseInfo();

        (isFeedingItemDataLoaded, areFeedingItemsLost) = (false, false);
        // A change of horse announced while a foal's stall is on show, as when a meal ends, is not for the stall shown.
        if (!Owner.ActiveInHierarchy || horseInfo is null || isStallWithoutHorse)
        {
            itemRequests.Drop();
            if (horseInfo is null)
                DLog.LogError("HORSE is null");
            isFeedingItemDataLoaded = true;
            return;
        }

        TexturesManager.SetImage(trainerAvatar, $"{horseInfo.trainer.code}_avatar");
        var horseId = horseInfo.id;
        // Only the list of the last request counts: one that comes late is for a horse the player has left.
        ServerCall.For(this, FeedingAPIHelper.Instance.GetHorseFeedingItem(horseId))
            .CoveredBy(waitingPopup)
            .UnreadableAsLost()
            .Latest(itemRequests)
            .OnFailure(() => (isFeedingItemDataLoaded, areFeedingItemsLost) = (true, true))
            .OnRefused(reply =>
            {
                // A refused list is not known, as a lost one: the trainer says nothing of it until a list comes, and the
                // tray shows no cards rather than those of the horse before.
                HideAdvice();
                feedingItems = currentFeedingDatas = [];
                carouselContent.SetActive(false);
                UIManager.Instance.ShowMessagePopup(reply.message);
            })
            .Send<FeedingItemData[]>(items =>
            {
                (isFeedingItemDataLoaded, areFeedingItemsLost) = (true, false);
                carouselContent.SetActive(true);
                show(items);
            });
    }

    private void ShowFirstLoad(FeedingItemData[] items)
    {
        feedingItems = currentFeedingDatas = items;
        CurrentSelectID = LastEatItemID;
        EnsurePictures(currentFeedingDatas, RebuildCarousel);
    }

    private void ShowAfterHorseChange(FeedingItemData[] items)
    {
        feedingItems = currentFeedingDatas = items;
        ApplyFilter();
        waitingPopup.SetActive(false);
    }

    /// <summary>A skipped week: the stable is fetched again, unless the screen's horse must now retire.</summary>
    private void OnWeekSkipped() => StartRoutine(After(HorseReloadSeconds, () =>
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Uncovered().WithoutReconnect().Send<StableHorseData>(stable =>
        {
            // Only the horse on show is asked about: a foal's stall has none, and the horse of the stall before is not it.
            var horse = Array.Find(stable.horses, entry => entry.id == HorseInfo?.id);
            if (horse is { IsMaxAgeAbi: true } or { IsShouldRetired: true })
            {
                var key = horse.IsMaxAgeAbi ? "adv_025" : "adv_026";
                UIManager.Instance.ShowMessagePopup(LocalizationManager.Format(key, horse.horse_name), GoToRetirement);
                return;
            }

            Stable.Store(stable);

            // The horse may have gone, retired from another screen: the switcher then takes the first that is left.
            if (horse is null)
                horseInfo = null;
            horseSwitcher.InitializeShowStable();
        })));

    private static void GoToRetirement() => GameSceneManager.Instance.GoToScene(SceneNameType.RetiredMenu);

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
