/*
 * Drives two tabs from one window: the cached item page, loaded once, and a card collection that
 * is asked for again on each search, page turn or conversion. Awake prepares the tab, the cell
 * binding and the defaults, and OnOpen fills both lists once the opening transition ends. A card
 * reply runs through RequestCards, ShowCards, LoadCardPictures and CompleteCards in that order, so
 * the list is refreshed only after its pictures are in the tables. Cells read the page lists, the
 * picture tables and the loaded flags through the static instance, so these must be set before a
 * refresh.
 */
using Morva.Game.Gacha;
using static Morva.Game.Gacha.DropdownCardCollectionFilterHandler;

namespace Morva.Game.Breeding;

/// <summary>
/// The item box from before the current one. It shows the item page and the card page that whoever opened the scene left in
/// the cache, draws both in looping lists whose cells take their pictures from tables the window fills first, pages and
/// searches the card collection only, and opens the reveal's card detail. Its cells and paging bars reach it through
/// <see cref="I"/>.
/// </summary>
public sealed class MainItemBoxWindowController : AWindowController
{
    public const int PageSize = 20;

    /// <summary>The window's filter sends ages counted from 3.</summary>
    public const int AgeBase = 3;

    /// <summary>
    /// Indexed by tab number; Awake opens entry 0 or 1, so both must be there.
    /// </summary>
    public required SceneObject[] lsTabGo;
    public required RecyclingList itemScrollRect;
    public required RecyclingList cardScrollRect;
    public required PagingHandler itemBoxPaging;
    public required PagingHandler _cardCollectionPaging;
    public required DropdownCardCollectionFilterHandler dropdownCardCollectionFilterHandlerRef;
    public required Button searchCardButton;
    /// <summary>
    /// Indexed by rarity less one through RarityIndex. It needs at least one entry, because
    /// Math.Clamp throws when its upper bound falls below 0.
    /// </summary>
    public required Sprite[] _sprFrame2d;
    public required Sprite[] _sprFrame3d;
    public required GachaCardInfo _gachaCardInfo;
    public required GachaEffect _cardDetailEfx;
    public required Color[] _colorEfxs;
    public required SceneObject _completeConvert;
    public required Image _imgTicket;
    public required Label _txtValue;
    public required Button _closeCplConvert;
    public Button[] tabButtons = [];

    /// <summary>The faces of the chosen tab's button and of the other.</summary>
    public Sprite? sprTabActive;

    public Sprite? sprTabInactive;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so callers must allow for null.
    /// </summary>
    public static MainItemBoxWindowController? I { get; private set; }

    public SceneObject? currentTabGo { get; private set; }

    public List<CardHorse> cardHorses { get; private set; } = [];

    public List<UserItem> itemBoxs { get; private set; } = [];

    /// <summary>
    /// Keyed by the bare item code, while the three card tables use the image name behind a "2d_",
    /// "3d_" or "ava_" prefix.
    /// </summary>
    public Dictionary<string, Sprite> SprItems { get; } = [];

    public Dictionary<string, Sprite> Spr2ds { get; } = [];

    public Dictionary<string, Sprite> Spr3ds { get; } = [];

    public Dictionary<string, Sprite> SprAvas { get; } = [];

    /// <summary>
    /// Item cells draw nothing while this is false.
    /// </summary>
    public bool isLoadItemDataCpl { get; private set; }

    public bool isLoadCardDataCpl { get; private set; }

    public bool isInit { get; private set; }

    /// <summary>Set by the conversion's confirmation once a card is converted; the window reloads on the next frame.</summary>
    public bool isCovertSuccess { get; set; }

    /// <summary>The card that a conversion would take. Nothing in this window chooses one, so it stays 0.</summary>
    public int curClickId { get; set; }

    public Sprite[] _SprFrame3d => _sprFrame3d;

    /// <summary>
    /// The filter of the last search. Page turns send this one and not the dropdowns' present
    /// state, so a choice not yet searched for can't change the list halfway through paging.
    /// </summary>
    public CardFilterContent _lastSearchCardFilterContent { get; private set; }

    public void ActiveTab(int tabType)
    {
        // Hiding comes before showing, so that choosing the tab already open still leaves it
        // visible.
        currentTabGo?.SetActive(false);
        currentTabGo = lsTabGo[tabType];
        currentTabGo.SetActive(true);
        foreach (var (index, button) in tabButtons.Index())
        {
            // A face that was not supplied leaves the button's picture as it is.
            if ((index == tabType ? sprTabActive : sprTabInactive) is { } face)
                button.Owner.Require<Image>().Sprite = face;
        }
    }

    public void OnSearchCardCollectionButtonClick()
    {
        _lastSearchCardFilterContent = dropdownCardCollectionFilterHandlerRef.GetFilterContent();
        RequestCards(0, _lastSearchCardFilterContent, () => ShowCards(0, initialise: true));
    }

    public void BtnPage(int page, bool isNext)
    {
        // Paging wraps at both ends. With 5 pages, back from page 0 gives -1 and so page 4, while
        // next from page 4 gives 5, which the overload below turns into 0.
        var target = isNext ? page + 1 : page - 1;
        if (target < 0)
            target = GameCenter.Instance.User.PageTotal - 1;
        BtnPage(target);
    }

    public void BtnPage(int page)
    {
        var total = GameCenter.Instance.User.PageTotal;
        // The check on the total avoids a division by zero when the last reply had no pages.
        page = total > 0 ? page % total : page;
        DLog.Log($"filter content: {_lastSearchCardFilterContent}");
        // The bar moves only in ShowCards, after the reply, so until then it keeps showing the old
        // page.
        RequestCards(page, _lastSearchCardFilterContent, () => ShowCards(page, initialise: false));
    }

    /// <summary>
    /// The id is the cell's position in the current page, not the card's own id; a position outside
    /// the page is ignored.
    /// </summary>
    public void OnCardElementClick(int id)
    {
        if (cardHorses.ElementAtOrDefault(id) is not { } card)
            return;

        // The detail's handler counts a refusal as a network error too, so the popup says the same for it.
        ServerCall.For(this, GameCenter.Instance.GetCardDetail(card.id)).WithoutReconnect()
            .OnRefused(static _ => UIManager.Instance.ShowMessagePopup(useLocalize: true, FailureKey.Network)).Send(() =>
        {
            var view = _gachaCardInfo;
            var rarity = RarityIndex(card, _colorEfxs.Length);
            view.Show(() =>
            {
                view.Behind(_cardDetailEfx.Owner);
                _cardDetailEfx.Owner.SetActive(true);
                _cardDetailEfx.Play(_colorEfxs[rarity], 1, loop: true);
            });
            (view.hideAction, view.rotateAction) = (null, null);
            // The card art and portrait are looked up without waiting, so either may be passed as
            // null if it has not arrived.
            view.SetInfo(card, Spr2ds.GetValueOrDefault($"2d_{card.imgName}"), _sprFrame2d[RarityIndex(card, _sprFrame2d.Length)],
                SprAvas.GetValueOrDefault($"ava_{card.imgName}"));
            view.hideAction = () => _cardDetailEfx.Owner.OrNull()?.SetActive(false);
            // Turns the effect by the same angles as the card, so the two stay aligned.
            view.rotateAction = angles => _cardDetailEfx.Owner.LocalRotation = Rotations.Euler(angles.X, angles.Y, angles.Z);
        });
    }

    public void SetConvertTicketCpl(Sprite spr, string value)
    {
        _imgTicket.Sprite = spr;
        _txtValue.Text = value;
    }

    /// <summary>Kept for the search notice's OK, which asks nothing more of this window.</summary>
    public void OnCardCollectionSearchOKConfirm()
    {
    }

    public void OnClose() => GameSceneManager.Instance.GoBackScene();

    protected override void Awake()
    {
        base.Awake();
        I = this;
        isLoadCardDataCpl = false;
        // Any value other than 0 opens the card tab.
        ActiveTab(GameCenter.Instance.GameData.ItemBoxTabSelect == 0 ? 0 : 1);
        _gachaCardInfo.Owner.SetActive(false);
        _cardDetailEfx.Owner.SetActive(false);
        (isInit, isCovertSuccess) = (false, false);
        // Filling the lists waits for the end of the transition; OnDestroy takes this handler off
        // again.
        InTransitionFinished += OnOpen;
        _closeCplConvert.Clicked.Add(() =>
        {
            _completeConvert.SetActive(false);
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        });
        // Page turns made before the first search need a filter to send.
        _lastSearchCardFilterContent = DefaultContent();
        // A recycled cell is told only its index and looks the item up in the window itself; a
        // cell without the component is passed over.
        itemScrollRect.CellBound.Add((cell, index) => cell.Get<ScrollIndexCallbackItem>()?.ScrollCellIndex(index));
        cardScrollRect.CellBound.Add((cell, index) => cell.Get<ScrollIndexCallback1>()?.ScrollCellIndex(index));
    }

    protected override void AddListeners()
    {
        Signals.Get<CardCollectionSearchOKConfirmSignal>().AddListener(OnCardCollectionSearchOKConfirm, true);
        Listen(searchCardButton.Clicked, OnSearchCardCollectionButtonClick);
        // The index is a fresh variable on each turn of the loop, so each button keeps its own tab
        // number.
        foreach (var (index, button) in tabButtons.Index())
            Listen(button.Clicked, () => ActiveTab(index));
    }

    protected override void RemoveListeners() =>
        Signals.Get<CardCollectionSearchOKConfirmSignal>().RemoveListener(OnCardCollectionSearchOKConfirm);

    /// <summary>
    /// Paired with WhileHiding, which stops the top bar's close from reaching this window.
    /// </summary>
    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, true);

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    protected override void Update()
    {
        if (!isCovertSuccess)
            return;

        // Cleared before the request, so that one conversion causes one reload and not one per
        // frame.
        isCovertSuccess = false;
        // A page with a single card would be empty once that card is converted, so the bar steps
        // back: page 3 becomes 2, and page 0 stays 0.
        if (GameCenter.Instance.User.CardHorseCollections.Count == 1)
            _cardCollectionPaging._CurPage = Math.Max(0, _cardCollectionPaging._CurPage - 1);
        var filter = dropdownCardCollectionFilterHandlerRef.GetFilterContent();
        DLog.Log($"filter content: {filter}");
        var page = _cardCollectionPaging._CurPage;
        RequestCards(page, filter, () => ShowCards(page, initialise: true, () => _completeConvert.SetActive(true)));
    }

    protected override void OnDestroy()
    {
        InTransitionFinished -= OnOpen;
        Spr2ds.Clear();
        SprAvas.Clear();
        Spr3ds.Clear();
        // Another window may have taken the static reference in its own Awake, and that one must
        // not be wiped.
        if (I == this)
            I = null;
        // Inactive children are included because the buttons of the hidden tab have handlers too.
        foreach (var button in Owner.GetAllInChildren<Button>(includeInactive: true))
            button.Clicked.RemoveAll();
        base.OnDestroy();
    }

    // The detail shows every card, bred or drawn, by its rarity; an unknown rarity takes the nearest entry.
    private static int RarityIndex(CardHorse card, int count) => Math.Clamp((int)card.horseReality - 1, 0, count - 1);

    private void OnOpen(IUIScreenController _)
    {
        // The transition can finish more than once in the window's life, but the first fill must
        // not be repeated.
        if (isInit)
            return;

        isInit = true;
        // A copy, so later changes to the user's collection don't alter the page on show.
        cardHorses = [.. GameCenter.Instance.User.CardHorseCollections];
        itemBoxs = [.. GameCenter.Instance.GameData.ItemBoxData?.user_items ?? []];
        // An empty page is completed directly, because the picture loader reports only from a
        // picture's callback and would have none to wait for.
        if (itemBoxs.Count == 0)
        {
            CompleteItems();
            itemBoxPaging.SetPage(0);
        }
        else
        {
            LoadItemPictures(() =>
            {
                CompleteItems();
                itemBoxPaging.Init(0);
                itemBoxPaging.SetPage(0);
            });
        }

        ShowCards(0, initialise: true);
        ServerCall.For(this, GameCenter.Instance.GetAllCardFilter).Uncovered().Silent()
            .OnFailure(() => DLog.Log("Get data filter error"))
            .Send(FillCardFilter);
    }

    private void FillCardFilter()
    {
        // Without the lists the dropdowns keep the options they have.
        if (GameCenter.Instance.GameData.CardFilter.data is not { } lists)
            return;

        var filter = dropdownCardCollectionFilterHandlerRef;
        filter.SetRealityFilterData(lists.cardTypes, true);
        filter.SetSkillFilterData(lists.skillMasters, false);
        filter.SetStatFilterData(lists.statMasters, true);
        filter.SetAbilityFilterData(lists.ability_filter.ability, true);
    }

    private void RequestCards(int page, CardFilterContent filter, Action shown) =>
        ServerCall.For(this, GameCenter.Instance.GetFilterCardCollection(
                page, PageSize, filter.ageFilter - AgeBase, filter.gendeFilter, filter.realityFilter, filter.skillsFilter,
                filter.statFilter, filter.statRankFilter, filter.ability))
            .WithoutReconnect()
            .Send(() =>
            {
                // A new list object for each reply also marks the page: picture callbacks compare
                // against it to tell whether they are out of date.
                cardHorses = [.. GameCenter.Instance.User.CardHorseCollections];
                shown();
            });

    /// <summary>The card page in <see cref="cardHorses"/>: its pictures first, then the list, the bar and <paramref name="shown"/>.</summary>
    private void ShowCards(int page, bool initialise, Action? shown = null)
    {
        if (cardHorses.Count == 0)
        {
            CompleteCards();
            _cardCollectionPaging.SetPage(0);
            return;
        }

        LoadCardPictures(() =>
        {
            CompleteCards();
            // Init enables all four buttons when there are two pages or more, and SetPage then
            // disables those at the ends, so SetPage has to come last.
            if (initialise)
                _cardCollectionPaging.Init(0);
            _cardCollectionPaging.SetPage(page);
            shown?.Invoke();
        });
    }

    private void CompleteItems()
    {
        // Set before the refresh, since the cells check it as they are bound.
        isLoadItemDataCpl = true;
        Complete(itemScrollRect, itemBoxs.Count);
    }

    private void CompleteCards()
    {
        isLoadCardDataCpl = true;
        Complete(cardScrollRect, cardHorses.Count);
    }

    private static void Complete(RecyclingList list, int count)
    {
        list.Count = count;
        // Brings the list back to its start, so a new page is not shown at the old page's scroll
        // position.
        list.Offset = Vector2.Zero;
        list.Refresh();
    }

    private void LoadItemPictures(Action done)
    {
        SprItems.Clear();
        var page = itemBoxs;
        var arrived = 0;
        foreach (var held in page)
        {
            var code = held.item.code;
            TexturesManager.GetSprite(code, sprite =>
            {
                if (!this.IsAlive() || page != itemBoxs)
                    return;

                SprItems.TryAdd(code, sprite);
                // Counts callbacks, not table entries: three items of which two share a code give
                // two entries but three arrivals. Comparing with the whole page keeps callbacks
                // that run inside the loop from finishing early.
                if (++arrived == page.Count)
                    done();
            });
        }
    }

    /// <summary>Only the collection pictures are waited for; the card art and the portrait are there by the time a detail opens.</summary>
    private void LoadCardPictures(Action done)
    {
        // Lowered while the tables are refilled, and raised again by CompleteCards.
        isLoadCardDataCpl = false;
        Spr2ds.Clear();
        SprAvas.Clear();
        Spr3ds.Clear();
        var page = cardHorses;
        var arrived = 0;
        foreach (var card in page)
        {
            Fetch(Spr3ds, $"3d_{card.imgName}", () =>
            {
                if (++arrived == page.Count)
                    done();
            });
            // Passes no callback, so a slow portrait does not hold up the list.
            Fetch(SprAvas, $"ava_{card.imgName}", null);
            Fetch(Spr2ds, $"2d_{card.imgName}", null);
        }

        void Fetch(Dictionary<string, Sprite> table, string name, Action? arrivedOne) => TexturesManager.GetSprite(name, sprite =>
        {
            // A picture asked for by an earlier page is dropped here; otherwise it would land in
            // the new page's tables and could complete the old load.
            if (!this.IsAlive() || page != cardHorses)
                return;

            table.TryAdd(name, sprite);
            arrivedOne?.Invoke();
        });
    }
}
