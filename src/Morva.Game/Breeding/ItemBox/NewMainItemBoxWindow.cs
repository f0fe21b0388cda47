using Morva.Game.Gacha;

namespace Morva.Game.Breeding;

/// <summary>
/// The item box: owned items on one tab, the card collection on the other, a page of 20 at a time with filters that the
/// server applies. Cards ticked on any page can be converted together. The waiting popup covers each page and detail from
/// its request: a card page until its reply, an item page and a card's detail two seconds past it. Outside the tutorial the
/// filter lists raise it half a second after the window opens and take it down four seconds past their reply. The window
/// has no control of its own for the tab: whoever sends the player here sets it in the game data first, and within the
/// window the bars turn it (<see cref="OpenTab"/>).
/// </summary>
public sealed class NewMainItemBoxWindow : AWindowController, IListViewDataSource, ICardCollectionDelegate
{
    public const int PageSize = 20;
    private const int ItemsTab = 0;
    private const int CardsTab = 1;
    private const int PlayerBred = 1;
    private const float SettleSeconds = 2;
    private const float FiltersCoverAfter = 0.5f;
    private const float FiltersSettleSeconds = 4;

    public required NewPagingHandler pagingHandler;
    public required BreedingCardInfo cardInfo;
    public required DropdownCardCollectionFilterHandler cardCollectionFilter;
    public required DropdownItemFilterHandler itemBoxFilter;
    public required Func<SceneObject> cardItemPrefab;
    public required Func<SceneObject> boxItemPrefab;
    public required SceneObject itemViewContent;
    public required Sprite[] sprFrames2D;
    public required Sprite[] sprFrames3D;
    public required Label m_textCardTotal;
    public required SceneObject m_panelCardTotal;
    public required Button m_btnConvert;
    public required Label m_convertCount;
    public required SceneObject m_emptyItem;
    public required SceneObject m_emptyCard;
    public required ModifiedDropdown[] m_modified;
    public required Button m_btnSearch;
    public required ModifiedDropdown[] m_modifiedCard;
    public required Button m_btnSearchCard;

    private readonly List<UserItem> listUserItem = [];
    private readonly List<CardHorse> listCardHorse = [];
    private CardCollectionDelegate? cardCollectionDelegate;
    private ListItemView? listItemView;
    private int currentTabSelect = -1;
    private int currentItemPageIndex;
    private int currentCardPageIndex;
    private int maxItemPageCount;
    private int maxCardPageCount;

    // The pages that the list shows: a page that was refused leaves the index there, so that paging goes on from it.
    private int shownItemPageIndex;
    private int shownCardPageIndex;
    private bool isDelayClick;

    public BreedingCardInfo CardInfo => cardInfo;

    public int CurrentTab => currentTabSelect;

    public void ActiveTab(int tab)
    {
        if (tab == currentTabSelect)
            return;

        currentTabSelect = tab;
        cardCollectionFilter.Owner.SetActive(tab == CardsTab);
        itemBoxFilter.Owner.SetActive(tab == ItemsTab);
        m_btnConvert.Owner.SetActive(tab == CardsTab);
        m_panelCardTotal.SetActive(false);
        m_emptyItem.SetActive(false);
        m_emptyCard.SetActive(false);

        // The other tab's tiles go before the new tab's page is asked for, so that a refused page leaves the tab empty, as
        // it opens with the same refusal, and none of their buttons stays live under the new tab's filters.
        listUserItem.Clear();
        listCardHorse.Clear();
        listItemView?.ClearListView();
        pagingHandler.Initialize(0);
        pagingHandler.SetCurrentPage(0);
        if (tab == CardsTab)
            LoadCardCollectionWithFilter();
        else
            LoadItemBoxWithFilter();
    }

    /// <summary>Turns to a tab as the window opens on it, with the tab's guide; the tab on show stays as it is.</summary>
    public void OpenTab(int tab)
    {
        if (tab == currentTabSelect)
            return;

        ActiveTab(tab);
        if (tab == CardsTab)
            OnGetCardCollectionUserGuide();
        else
            OnGetInventoryUserGuide();
    }

    public void OnButtonItemTabClicked() => ActiveTab(ItemsTab);

    public void OnButtonCardTabClicked() => ActiveTab(CardsTab);

    public void LoadItemBoxWithFilter()
    {
        var filter = itemBoxFilter.GetFilterContent();
        LoadItemBox(currentItemPageIndex, PageSize, filter.category, filter.rarity, -1);
    }

    /// <summary>
    /// One page of the owned items; the request counts pages from 1. A page that does not come, or cannot be read, offers
    /// to reconnect and load the scene again; a time-out is told, as a refusal is, and the shown page stays.
    /// </summary>
    public void LoadItemBox(int pageIndex, int pageSize, int category, int rarity, int type) =>
        ServerCall.For(this, ItemBoxAPIHelper.Instance.GetListItems(category, pageIndex + 1, pageSize, rarity, type))
            .CoverTimed(0, SettleSeconds).TimeoutTold().UnreadableAsLost().ThenOnReconnect(OnReloadItems)
            .OnFailure(() => currentItemPageIndex = shownItemPageIndex).Send(OnReceiveItemBox);

    public void LoadCardCollectionWithFilter()
    {
        var filter = cardCollectionFilter.GetFilterContent();
        LoadCardCollection(currentCardPageIndex, PageSize, filter.ageFilter, filter.gendeFilter, filter.realityFilter,
            filter.skillsFilter, filter.statFilter, filter.statRankFilter, filter.ability);
    }

    /// <summary>One page of the card collection, its failures told as those of the items.</summary>
    public void LoadCardCollection(
        int pageIndex, int pageSize, int age, int gender, int reality, int skill, int stat, int statRank, int ability) =>
        ServerCall.For(this, GameCenter.Instance.GetFilterCardCollection(
                pageIndex, pageSize, age, gender, reality, skill, stat, statRank, ability))
            .TimeoutTold().UnreadableAsLost().ThenOnReconnect(OnReloadCard)
            .OnFailure(() => currentCardPageIndex = shownCardPageIndex).Send(OnReceiveCardCollection);

    /// <summary>After a lost item page: the scene again, on the items.</summary>
    public void OnReloadItems()
    {
        GameCenter.Instance.GameData.ItemBoxTabSelect = ItemsTab;
        GameSceneManager.Instance.ReloadScene();
    }

    /// <summary>After a lost card page: the scene again, on the cards.</summary>
    public void OnReloadCard()
    {
        GameCenter.Instance.GameData.ItemBoxTabSelect = CardsTab;
        GameSceneManager.Instance.ReloadScene();
    }

    public void OnGetInventoryUserGuide() => UserGuides.Ask(this).TextAsItCame().Send(() => UserGuides.OpenFirstUnread("item_box"));

    public void OnGetCardCollectionUserGuide() => UserGuides.Ask(this).TextAsItCame().Send(() => UserGuides.OpenFirstUnread("card_collection"));

    public void OnReceiveItemFilterData(FeedingItemFilter lists)
    {
        itemBoxFilter.SetCategoryFilterData(lists.categories, useLocalize: false);
        itemBoxFilter.SetRarityFilterData(lists.rarities, useLocalize: false);
    }

    public void OnSearchItemBox()
    {
        currentItemPageIndex = 0;
        LoadItemBoxWithFilter();
    }

    public void OnSearchCardCollection()
    {
        if (isDelayClick)
            return;

        StartRoutine(GlobalVariable.DelayClick(blocked => isDelayClick = blocked));
        currentCardPageIndex = 0;
        LoadCardCollectionWithFilter();
    }

    public void OnPagingChanged(bool isForward) => GoTo(PageIndex + (isForward ? 1 : -1));

    public void OnGoToPageIndex(int index) => GoTo(index);

    public void OnSelectFirstPage() => GoTo(0);

    public void OnSelectLastPage() => GoTo(PageCount - 1);

    public void ShowCardInfo(int cardIndex)
    {
        if (listCardHorse.ElementAtOrDefault(cardIndex) is not { } card)
            return;

        ServerCall.For(this, GameCenter.Instance.NewGetCardDetail(card.id)).CoverTimed(0, SettleSeconds).WithoutRetry().TimeoutTold().UnreadableAsLost().Send<CardHorseDetailData>(_ =>
        {
            card.is_new = false;
            OnGetCardDefault();
        });
    }

    /// <summary>The detail of the card asked for, in the detail popup.</summary>
    public void OnGetCardDefault()
    {
        DLog.Log($"cardInfo is null : {!cardInfo.IsAlive()}");
        if (GameCenter.Instance.GameData.DetailCard.data is { } detail)
            cardInfo.Open(detail);
    }

    /// <summary>The tour's collection: the sample dam and sire that its gacha drew.</summary>
    public void OldGacha13() => ShowSampleCards(bothParents: true);

    /// <summary>The tour's collection with the sample dam alone.</summary>
    public void OldGacha16() => ShowSampleCards(bothParents: false);

    /// <summary>The tour's detail of its sample dam, without a running style.</summary>
    public void Gacha17()
    {
        if (TutorialManager.Instance?._TutData is not { } samples)
            return;

        var card = samples.GetDamCardBreedingInfo();
        cardInfo.SetHorseBasicInfo(card.CardInfoOrDefaults, card.card_type, card.created_by, card.breed_bonus_rank);
        cardInfo.SetCardSkills(card.card_skills);
        cardInfo.SetCardAbility(card.card_abilities);
        cardInfo.SetPedigreeAbility(card.card_pedigree);
        cardInfo.SetCardStat(card.card_stats);
        cardInfo.SetCardRaceHistory(card.race_histories);
        cardInfo.Show();
    }

    /// <summary>Turns the shown card over, as its info button does.</summary>
    public void Gacha18() => cardInfo.ButtonInfo.Click();

    public void Gacha19() => cardInfo.ButtonInfo.Click();

    public void OpenConvertCard(int indexCard)
    {
    }

    public void AddCardHorse(bool isAdd, CardHorse card)
    {
        GameCenter.Instance.AddingCardHorse(isAdd, card);
        UpdateConvertButton();
    }

    public void ResetCardHorse()
    {
        GameCenter.Instance.ResetCardHorseSelecting();
        UpdateConvertButton();
    }

    public void ConvertCard() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.ConvertGachaTicketPopup, new ConvertGachaTicketWindowProperties
    {
        cardHorses = GameCenter.Instance.CardHorseSelecting,
        OnConvertGachaSuccess = OnConvertGachaSuccess,
    });

    public void OnConvertGachaSuccess(List<ConvertDto> convertDtos) => UIManager.Instance.UIFrame.OpenWindow(
        WindowKeys.ConvertGachaTicketSuccessPopup,
        new ConvertGachaTicketSuccessPopupWindowProperties { convertDtos = convertDtos, confirmAction = ReloadConvertCardPage });

    /// <summary>Runs while the selection still holds the converted cards, so that the page left can be worked out.</summary>
    public void ReloadConvertCardPage()
    {
        if (listCardHorse.Count < PageSize)
            currentCardPageIndex--;
        maxCardPageCount -= GameCenter.Instance.CardHorseSelecting.Count / PageSize;
        currentCardPageIndex = Clamp(currentCardPageIndex, maxCardPageCount - 1);
        LoadCardCollectionWithFilter();
    }

    public void UpdateCard(int _) => LoadCardCollectionWithFilter();

    public void OnClose() => GameSceneManager.Instance.GoBackScene();

    public int NumberOfItem()
    {
        DLog.Log($"listCardHorse.Count : {listCardHorse.Count} && listUserItem.Count :{listUserItem.Count}");
        return currentTabSelect switch
        {
            ItemsTab => listUserItem.Count,
            CardsTab => listCardHorse.Count,
            _ => 0,
        };
    }

    public object ItemDataForIndex(int index)
    {
        if (currentTabSelect == ItemsTab)
            return listUserItem[index];

        var card = listCardHorse[index];
        var frame = card.Create_By == PlayerBred ? sprFrames2D.Length - 1 : Math.Clamp((int)card.Horse_Reality - 1, 0, sprFrames2D.Length - 1);
        return new CardCollectItemData { cardHorse = card, imageCardReality2D = sprFrames2D[frame], imageCardReality3D = sprFrames3D[frame] };
    }

    public Func<SceneObject> ItemTemplateForIndex(int index) => currentTabSelect == ItemsTab ? boxItemPrefab : cardItemPrefab;

    public IListViewItemDelegate? GetDelegateForItem(int index) => currentTabSelect == CardsTab ? cardCollectionDelegate : this;

    protected override void Awake()
    {
        cardCollectionDelegate = new CardCollectionDelegate(this);
        listItemView = new ListItemView { ItemHolderContent = itemViewContent, DataSource = this };
        GameCenter.Instance.ResetCardHorseSelecting();
        m_panelCardTotal.SetActive(false);
        base.Awake();
        var inventory = InScene(SceneNameType.InventoryBox);
        foreach (var control in inventory ? [.. m_modified, m_btnSearch] : (Control[])[.. m_modifiedCard, m_btnSearchCard])
            control.Interactable = false;

        // Without the lists the filter keeps the options it has; the player is not told.
        var filters = ServerCall.For(this, GameCenter.Instance.GetAllCardFilter).Silent();
        if (!TutorialManager.IsShowTutorial)
            filters.CoverTimed(FiltersCoverAfter, FiltersSettleSeconds);
        filters.OnFailure(() => DLog.Log("Get data filter error")).Send(OnReceivedCardFilterData);
        ServerCall.For(this, FeedingAPIHelper.Instance.GetItemFilterData).Uncovered().Silent()
            .Send<FeedingItemFilter>(OnReceiveItemFilterData);
    }

    protected override void AddListeners()
    {
        m_btnConvert.Clicked.Add(ConvertCard);
        m_btnSearch.Clicked.Add(OnSearchItemBox);
        m_btnSearchCard.Clicked.Add(OnSearchCardCollection);
        pagingHandler._newMainItemBoxWindow = this;
        pagingHandler.OnGoToPage.Add(OnGoToPageIndex);
        Listen(Signals.Get<ChangeCardConvert>(), AddCardHorse);
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnClose);
        Listen(Signals.Get<ResetCardConvert>(), ResetCardHorse);
        Listen(Signals.Get<UpdateCardData>(), UpdateCard);
    }

    protected override void Start()
    {
        UpdateConvertButton();
        OpenTab(GameCenter.Instance.GameData.ItemBoxTabSelect != ItemsTab ? CardsTab : ItemsTab);
    }

    private int PageIndex => currentTabSelect == ItemsTab ? currentItemPageIndex : currentCardPageIndex;

    private int PageCount => currentTabSelect == ItemsTab ? maxItemPageCount : maxCardPageCount;

    /// <summary>Below 0 is 0; otherwise above the upper bound is the bound, even when that bound is -1.</summary>
    private static int Clamp(int value, int upper) => value < 0 ? 0 : Math.Min(value, upper);

    private void GoTo(int index)
    {
        if (currentTabSelect == ItemsTab)
        {
            currentItemPageIndex = Clamp(index, maxItemPageCount - 1);
            LoadItemBoxWithFilter();
        }
        else if (currentTabSelect == CardsTab)
        {
            currentCardPageIndex = Clamp(index, maxCardPageCount - 1);
            LoadCardCollectionWithFilter();
        }
    }

    public void OnReceivedCardFilterData()
    {
        var lists = GameCenter.Instance.GameData.CardFilter.data;
        if (lists is null)
            return;

        cardCollectionFilter.SetRealityFilterData(lists.cardTypes, false);
        cardCollectionFilter.SetSkillFilterData(lists.skillMasters, false);
        cardCollectionFilter.SetStatFilterData(lists.statMasters, true);
        cardCollectionFilter.SetAbilityFilterData(lists.ability_filter.ability, true);
    }

    // Each scene locks, and tells the emptiness of, its own list: the items in the inventory, the cards in the collection.
    private static bool InScene(SceneNameType scene) => GameSceneManager.Instance.currentSceneNameType == scene;

    private void OnReceiveItemBox()
    {
        listUserItem.Clear();
        listUserItem.AddRange(GameCenter.Instance.GameData.ItemBoxData?.user_items ?? []);
        var any = listUserItem.Count > 0;
        if (any)
        {
            foreach (var control in (Control[])[.. m_modified, m_btnSearch])
                control.Interactable = true;
        }

        shownItemPageIndex = currentItemPageIndex;
        if (InScene(SceneNameType.InventoryBox))
            m_emptyItem.SetActive(!any);
        maxItemPageCount = any ? GameCenter.Instance.GameData.ItemBoxData?.total_page ?? 0 : 0;
        pagingHandler.Initialize(maxItemPageCount);
        pagingHandler.SetCurrentPage(any ? currentItemPageIndex : 0);
        listItemView?.RefreshListView();
    }

    private void OnReceiveCardCollection()
    {
        var user = GameCenter.Instance.User;
        m_panelCardTotal.SetActive(true);
        m_textCardTotal.Text = $"{user.CardTotal}";
        listCardHorse.Clear();
        listCardHorse.AddRange(user.CardHorseCollections);
        var any = listCardHorse.Count > 0;
        if (any)
        {
            foreach (var control in (Control[])[.. m_modifiedCard, m_btnSearchCard])
                control.Interactable = true;
        }

        shownCardPageIndex = currentCardPageIndex;
        if (InScene(SceneNameType.ItemBox))
            m_emptyCard.SetActive(!any);
        maxCardPageCount = any ? user.PageTotal : 0;
        pagingHandler.Initialize(maxCardPageCount);
        pagingHandler.SetCurrentPage(any ? currentCardPageIndex : 0);
        listItemView?.RefreshListView();
    }

    private void UpdateConvertButton()
    {
        var count = GameCenter.Instance.CardHorseSelecting.Count;
        m_btnConvert.Interactable = count > 0;
        (m_convertCount.Owner.Parent ?? m_convertCount.Owner).SetActive(count > 0);
        m_convertCount.Text = $"{count}";
    }

    private void ShowSampleCards(bool bothParents)
    {
        if (TutorialManager.Instance?._TutData is not { } samples)
            return;

        var user = GameCenter.Instance.User;
        CardHorse[] cards = bothParents ? [samples.GetCardDamHorse(), samples.GetCardSireHorse()] : [samples.GetCardDamHorse()];
        m_panelCardTotal.SetActive(true);
        m_textCardTotal.Text = $"{cards.Length}";
        user.CardHorseCollections = [.. cards];
        listCardHorse.Clear();
        listCardHorse.AddRange(cards);
        user.PageTotal = maxCardPageCount = 1;
        pagingHandler.Initialize(1);
        pagingHandler.SetCurrentPage(currentCardPageIndex);
        listItemView?.RefreshListView();
    }
}
