namespace Morva.Game.Breeding;

/// <summary>Previous and Next with the page shown as "2/5". Without pages the text hides and both buttons are off.</summary>
public sealed class NewPagingHandler : Component
{
    public required Label textPagination;
    public required Button buttonPrevious;
    public required Button buttonNext;

    /// <summary>The owner whose pages the bar turns: the breeding card picker before the item box when both are set.</summary>
    public CardHorseBreedingWindowController? _cardHorseBreedingWindowController;
    public NewMainItemBoxWindow? _newMainItemBoxWindow;

    public int currentPageIndex;
    public int maxPage;
    public bool delayToClickButton;

    private readonly UIEvent<bool> onPagingChanged = new();
    private readonly UIEvent onSelectFirstPage = new();
    private readonly UIEvent onSelectLastPage = new();
    private readonly UIEvent<int> onGoToPage = new();

    /// <summary>For listeners that an owner may add; the bar never raises it itself.</summary>
    public UIEvent<bool> OnPagingChanged => onPagingChanged;

    public UIEvent OnSelectFirstPage => onSelectFirstPage;

    public UIEvent OnSelectLastPage => onSelectLastPage;

    public UIEvent<int> OnGoToPage => onGoToPage;

    public void Initialize(int pageCount)
    {
        maxPage = Math.Max(0, pageCount);
        Refresh();
    }

    public void SetCurrentPage(int currentPage)
    {
        currentPageIndex = Math.Clamp(currentPage, 0, Math.Max(0, maxPage - 1));
        Refresh();
    }

    /// <summary>True for the next page, false for the one before; the owner asks for it.</summary>
    public void ChangePage(bool direct)
    {
        if (_cardHorseBreedingWindowController is { } picker)
            picker.OnPageChanged(direct);
        else
            _newMainItemBoxWindow?.OnPagingChanged(direct);
    }

    protected override void Awake()
    {
        buttonPrevious.Clicked.Add(() => ChangePage(false));
        buttonNext.Clicked.Add(() => ChangePage(true));
        Refresh();
    }

    private void Refresh()
    {
        textPagination.Owner.SetActive(maxPage > 0);
        textPagination.Text = $"{currentPageIndex + 1}/{maxPage}";
        buttonPrevious.Interactable = maxPage != 1 && currentPageIndex >= 1;
        buttonNext.Interactable = maxPage != 1 && currentPageIndex < maxPage - 1;
    }
}
