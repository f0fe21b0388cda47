namespace Morva.Game.Breeding;

/// <summary>
/// The older paging bar: First, Previous, Next and Last around "page / pages". Its page count is the one of the last card
/// list reply, so on either tab it pages the card collection of the older item box.
/// </summary>
public sealed class PagingHandler : Component
{
    public required Button _btnNext;
    public required Button _btnPrevious;
    public required Button _btnLast;
    public required Button _btnFirst;
    public required Label _txtPage;

    private readonly OnPagingChangedEvent onPagingChangedEvent = new();

    /// <summary>Raised on every press with the page shown and whether the press goes forward.</summary>
    public OnPagingChangedEvent OnChangePage => onPagingChangedEvent;

    public int _CurPage { get; set; }

    public int _PageCount => GameCenter.Instance.User.PageTotal;

    public void SetPage(int page)
    {
        if (_PageCount < 1)
        {
            _txtPage.Text = "";
            foreach (var button in Buttons)
                button.Interactable = false;
            return;
        }

        _CurPage = page;
        _txtPage.Text = $"{_CurPage + 1}/{_PageCount}";
        _btnNext.Interactable = _btnLast.Interactable = _CurPage != _PageCount - 1;
        _btnFirst.Interactable = _btnPrevious.Interactable = _CurPage != 0;
    }

    /// <summary>The argument is not read: the bar's count is the collection's.</summary>
    public void Init(int pageCount)
    {
        foreach (var button in Buttons)
            button.Interactable = _PageCount >= 2;
    }

    protected override void Awake()
    {
        _btnNext.Clicked.Add(() => Press(true, window => window.BtnPage(_CurPage, true)));
        _btnPrevious.Clicked.Add(() => Press(false, window => window.BtnPage(_CurPage, false)));
        _btnFirst.Clicked.Add(() => Press(false, window => window.BtnPage(0)));
        _btnLast.Clicked.Add(() => Press(false, window => window.BtnPage(_PageCount - 1)));
    }

    protected override void OnDestroy()
    {
        foreach (var button in Owner.GetAllInChildren<Button>(includeInactive: true))
            button.Clicked.RemoveAll();
    }

    private Button[] Buttons => [_btnNext, _btnPrevious, _btnLast, _btnFirst];

    private void Press(bool isForward, Action<MainItemBoxWindowController> turn)
    {
        OnChangePage.Invoke(_CurPage, isForward);
        if (MainItemBoxWindowController.I is { } window)
            turn(window);
    }
}

/// <summary>Fills one item cell of the older item box from the window's page and picture table.</summary>
public sealed class ScrollIndexCallbackItem : Component
{
    public ItemBoxHandler? itemBoxUI { get; private set; }

    public MainItemBoxWindowController? ownWindow { get; private set; }

    public void ScrollCellIndex(int idx)
    {
        ownWindow = MainItemBoxWindowController.I;
        if (ownWindow is not { isLoadItemDataCpl: true } || ownWindow.itemBoxs.ElementAtOrDefault(idx) is not { } held)
            return;

        // The server sends an item's name and description as finished text in the player's language, so they are shown as
        // they came: keys built from them would find nothing and leave the cell blank.
        itemBoxUI?.SetData(ItemBoxHandler.CountOf(held), held.item.Name, held.item.Description, ownWindow.SprItems.GetValueOrDefault(held.item.code));
    }

    protected override void Awake() => itemBoxUI = Owner.Get<ItemBoxHandler>();
}
