using Morva.Game.Gacha;
using Morva.Game.Market;
using static Morva.Game.Gacha.DropdownCardCollectionFilterHandler;

namespace Morva.Game.Breeding;

/// <summary>
/// The breeding cards of one sex, twenty to a page and filtered: choose the dam or the sire, open a card, restore a bred card's
/// breedings, and go back to breeding once both are chosen. The choice lives in static fields, which the breeding window reads
/// and writes too; a new visit of the scene makes a new picker, which forgets it.
/// </summary>
public sealed class CardHorseBreedingWindowController : AWindowController<WindowProperties>
{
    public const int DamTab = 0;
    public const int SireTab = 1;
    private const int PageSize = 20;

    public static CardBreeding? selectedCardInfo_ModeMare;
    public static CardBreeding? selectedCardInfo_ModeSire;
    public static CardHorseBreedingSlotUIHandle? currentCardHorseBreedingSlotUI_ModeMare;
    public static CardHorseBreedingSlotUIHandle? currentCardHorseBreedingSlotUI_ModeSire;
    public static int currentPageIndex;
    public static int currentSelectTabIndex;
    public static int lastSelectTab = -1;
    public static CardFilterContent savedMareLastFilterContent;
    public static CardFilterContent savedSireLastFilterContent;
    private static int[] _lastSwitchPageIndex = [0, 0];

    public required BreedingCardContent breedingCardContent;
    public required NewPagingHandler pagingHandler;
    public required BreedingCardInfo cardInfo;
    public required DropdownCardCollectionFilterHandler dropdownCardCollectionFilterHandlerRef;
    public required Button btnGoToBreedInSireCardTap;
    public required Button btnSearch;
    public required Button btnBack;
    public required SceneObject efxBreed;
    public required Label m_textCardTotal;
    public required Label m_title;

    /// <summary>Shown when the page has no card.</summary>
    public required SceneObject m_empty;

    public Button? btnFirstPage;
    public Button? btnLastPage;

    /// <summary>Switched on, it opens the point shop, and is off again for the next time.</summary>
    public Toggle? pointShopTab;

    private CardFilterContent _lastCardFilterSearchContent;
    private bool isFilterLoaded;
    private bool isOpening;

    private static UIManager UI => UIManager.Instance;

    private static CardBreedingDataModel CurrentPage =>
        currentSelectTabIndex == SireTab ? GameCenter.Instance.GameData.SireCardBreeding : GameCenter.Instance.GameData.DamCardBreeding;

    private static int PageCount => CurrentPage.data?.total_page ?? 0;

    public static void SaveLastPage() => _lastSwitchPageIndex[currentSelectTabIndex == SireTab ? 1 : 0] = currentPageIndex;

    /// <summary>No filter: what every showing of the picker starts with.</summary>
    public static CardFilterContent DefaultFilter() => new(0, 0, 0, -1, 0, 0, 0, -1, -1, -1);

    public void LoadBreedingCard(int tab)
    {
        DLog.Log($"gender {tab}");
        _lastCardFilterSearchContent = _lastCardFilterSearchContent with { gendeFilter = tab };
        GetBreedingCardWithFilter(_lastCardFilterSearchContent, currentPageIndex);
        SaveFilter();
    }

    public void OnButtonSearchClicked()
    {
        currentPageIndex = 0;
        _lastCardFilterSearchContent = dropdownCardCollectionFilterHandlerRef.GetFilterContent() with { gendeFilter = currentSelectTabIndex };
        GetBreedingCardWithFilter(_lastCardFilterSearchContent, currentPageIndex);
        SaveFilter();
    }

    public void OnPageChanged(bool next) => OnGoToPageIndex(currentPageIndex + (next ? 1 : -1));

    public void OnGoToPageIndex(int page)
    {
        currentPageIndex = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        LoadBreedingCard(currentSelectTabIndex);
    }

    public void OnSelectFirstPage() => OnGoToPageIndex(0);

    public void OnSelectLastPage() => OnGoToPageIndex(PageCount - 1);

    public void OnGoToPointShopHandle()
    {
        if (pointShopTab is { } tab)
            tab.IsOn = true;
    }

    private void OnPointShopTabChanged(bool on)
    {
        if (!on)
            return;

        pointShopTab?.SetSilently(false);
        ChargePointPopup.coinType = (int)PointType.RGP;
        ChargePointPopup.FetchAndOpen(MenuRoutes.ReportFailure);
    }

    public void OnShowCardInfo(int cardId)
    {
        DLog.Log($"show card info: {cardId}");
        // Any failure, a refusal too, offers to reconnect; the card is not asked for again, the player picks it anew.
        var detail = GameCenter.Instance.NewGetCardDetail(cardId).HeardFirstBy((_, _, text) => DLog.LogError(text ?? ""));
        ServerCall.For(this, detail).ReconnectAndRepeat(() => { })
            .Send<CardHorseDetailData>(OnGetCardDefault);
    }

    /// <summary>The detail of the card asked for, in the detail popup.</summary>
    public void OnGetCardDefault(CardHorseDetailData detail) => cardInfo.Open(detail);

    public void OnSucessfulSelected2CardToBreed()
    {
        btnGoToBreedInSireCardTap.Interactable = true;
        efxBreed.SetActive(true);
    }

    public void DisableBreedBtn()
    {
        btnGoToBreedInSireCardTap.Interactable = false;
        efxBreed.SetActive(false);
    }

    public void ResetCardSelectStatus()
    {
        breedingCardContent.ClearSelected();
        currentCardHorseBreedingSlotUI_ModeMare = null;
        currentCardHorseBreedingSlotUI_ModeSire = null;
        selectedCardInfo_ModeMare = null;
        selectedCardInfo_ModeSire = null;
        DisableBreedBtn();
    }

    public void OnGoToBreedButtonClicked() => UI.UIFrame.OpenWindow(
        WindowKeys.MainBreedingWindow, new MainBreedingWindowProperties { isTutorial = TutorialManager.IsShowTutorial });

    public void BackMainbreed()
    {
        UI.UIFrame.OpenWindow(WindowKeys.MainBreedingWindow);
        ResetValueDropDown();
    }

    public void OnCloseMenu() => GameSceneManager.Instance.GoBackScene();

    /// <summary>Only reality, stat, its rank and ability reach the server, so clearing those is a fresh start.</summary>
    public void ResetValueDropDown()
    {
        dropdownCardCollectionFilterHandlerRef.SetFilterContent(DefaultFilter());
        _lastCardFilterSearchContent = _lastCardFilterSearchContent with { realityFilter = -1, statFilter = -1, statRankFilter = -1, ability = -1 };
    }

    protected override void Awake()
    {
        // The picker is made anew with each visit of the scene, and a new visit starts from the first card of each list.
        selectedCardInfo_ModeSire = null;
        selectedCardInfo_ModeMare = null;
        _lastSwitchPageIndex = [0, 0];
        base.Awake();
        breedingCardContent.ShowCardInfo = OnShowCardInfo;
        InTransitionFinished += OnOpen;
        ResetCardSelectStatus();
        var saved = currentSelectTabIndex == DamTab ? savedMareLastFilterContent : savedSireLastFilterContent;
        _lastCardFilterSearchContent = saved.IsFilterNullContent() ? dropdownCardCollectionFilterHandlerRef.GetFilterContent() : saved;
        currentSelectTabIndex = lastSelectTab != -1 ? lastSelectTab : SireTab;
    }

    protected override void AddListeners()
    {
        btnGoToBreedInSireCardTap.Clicked.Add(OnGoToBreedButtonClicked);
        btnSearch.Clicked.Add(OnButtonSearchClicked);
        btnBack.Clicked.Add(BackMainbreed);
        btnFirstPage?.Clicked.Add(OnSelectFirstPage);
        btnLastPage?.Clicked.Add(OnSelectLastPage);
        pointShopTab?.Changed.Add(OnPointShopTabChanged);
        pagingHandler._cardHorseBreedingWindowController = this;
        Listen(pagingHandler.OnPagingChanged, OnPageChanged);
        Listen(pagingHandler.OnGoToPage, OnGoToPageIndex);
        Listen(Signals.Get<SuccessfulSelected2CardToBreed>(), OnSucessfulSelected2CardToBreed);
        Listen(Signals.Get<ListBreedCardLoadedSignal>(), OnSignalListCardLoaded);
        Listen(Signals.Get<ResetFilterSignal>(), ResetValueDropDown);
        Listen(Signals.Get<LanguageChangeSignal>(), ShowTitle);
    }

    protected override void OnEnable() => ResetValueDropDown();

    protected override void OnPropertiesSet()
    {
        DLog.Log("OnPropSet");
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnCloseMenu, replace: true);
        ShowTitle();
        // A popup that closes above the picker shows it again; only a real opening loads the page.
        isOpening = !IsVisible;
    }

    /// <summary>The opening has finished: the page of the current tab, and the filter lists the first time.</summary>
    public void Init()
    {
        if (!isFilterLoaded)
        {
            isFilterLoaded = true;
            // Without the lists the dropdowns stay as they are; the page request beside it speaks of a lost connection.
            ServerCall.For(this, GameCenter.Instance.GetAllCardFilter).Silent().Send(OnReceivedCardFilterData);
            ResetValueDropDown();
        }

        LoadBreedingCard(currentSelectTabIndex);
    }

    private void OnOpen(IUIScreenController window)
    {
        if (!isOpening)
            return;

        isOpening = false;
        Init();
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnCloseMenu);

    private void ShowTitle() =>
        m_title.Text = LocalizationManager.GetText(currentSelectTabIndex == SireTab ? "BREEDING_PICK_SIRE_TITLE" : "BREEDING_PICK_DAM_TITLE");

    public void OnReceivedCardFilterData()
    {
        if (GameCenter.Instance.GameData.CardFilter is not { status: ReplyStatus.Success, data: { } lists })
            return;

        dropdownCardCollectionFilterHandlerRef.SetRealityFilterData(lists.cardTypes, false);
        dropdownCardCollectionFilterHandlerRef.SetStatFilterData(lists.statMasters, true);
        dropdownCardCollectionFilterHandlerRef.SetAbilityFilterData(lists.ability_filter.ability, true);
    }

    private void SaveFilter()
    {
        if (currentSelectTabIndex != DamTab)
            savedSireLastFilterContent = _lastCardFilterSearchContent;
        else
            savedMareLastFilterContent = _lastCardFilterSearchContent;
    }

    private void GetBreedingCardWithFilter(CardFilterContent filter, int page)
    {
        // The page's handler tells a time-out and a reply it cannot read as "network_error", so both too reload the scene
        // once reconnected.
        ServerCall.For(this, GameCenter.Instance.GetBreedingCard(
                filter.gendeFilter, -1, filter.realityFilter, filter.statFilter, filter.statRankFilter, filter.ability, PageSize, page))
            .UnreadableAsLost().ThenOnReconnect(OnReconnectClicked).Send(OnReceivedBreedingCard);
    }

    /// <summary>After a lost page: the scene again, on the tab that was open.</summary>
    public void OnReconnectClicked()
    {
        lastSelectTab = currentSelectTabIndex;
        GameSceneManager.Instance.ReloadScene();
    }

    public void OnShowCardComplete()
    {
        breedingCardContent.ClearSelected();
        breedingCardContent.HighlightSelectedCard();
    }

    public void OnReceivedBreedingCard()
    {
        Signals.Get<ListBreedCardLoadedSignal>().Dispatch();
        breedingCardContent.ClearListSlot();
        var page = CurrentPage.data;
        m_empty.SetActive(page is null || page.content.Length == 0);
        if (page is null)
            return;

        breedingCardContent.ShowCards(page.content, OnShowCardComplete);
        m_textCardTotal.Text = $"{page.total_elements}";
        pagingHandler.Initialize(page.total_page);
        pagingHandler.SetCurrentPage(currentPageIndex);
        // The ends lead somewhere only from another page, as Previous and Next do.
        btnFirstPage?.Interactable = currentPageIndex > 0;
        btnLastPage?.Interactable = currentPageIndex < page.total_page - 1;
    }

    private void OnSignalListCardLoaded() => OnShowCardComplete();
}
