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

    private readonly NewOnPagingChanged onPagingChanged = new();
    private readonly UIEvent onSelectFirstPage = new();
    private readonly UIEvent onSelectLastPage = new();
    private readonly GoToPageEvent onGoToPage = new();

    /// <summary>For listeners that an owner may add; the bar never raises it itself.</summary>
    public NewOnPagingChanged OnPagingChanged => onPagingChanged;

    public UIEvent OnSelectFirstPage => onSelectFirstPage;

    public UIEvent OnSelectLastPage => onSelectLastPage;

    public GoToPageEvent OnGoToPage => onGoToPage;

    /// <summary>Takes the page count; the label shows only when there are pages.</summary>
    public void Initialize(int pageCount)
    {
        maxPage = pageCount;
        WriteLabel();
        textPagination.Owner.SetActive(maxPage > 0);
    }

    /// <summary>Shows the owner's page as it is: the owner keeps its index within the pages.</summary>
    public void SetCurrentPage(int currentPage)
    {
        currentPageIndex = currentPage;
        WriteLabel();
        buttonPrevious.Interactable = currentPage >= 1 && maxPage != 1;
        buttonNext.Interactable = maxPage != 1 && currentPage < maxPage - 1;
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

        // Until the owner's first page arrives the bar reads as having none.
        Initialize(maxPage);
        SetCurrentPage(currentPageIndex);
    }

    private void WriteLabel() => textPagination.Text = $"{currentPageIndex + 1}/{maxPage}";
}
