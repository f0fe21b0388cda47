namespace Morva.Game.Breeding;

/// <summary>Previous and Next with the page shown as "2 / 5". Without pages the text hides and both buttons are off.</summary>
public sealed class NewPagingHandler : Component
{
    public required Button previous;
    public required Button next;
    public required Label pageText;

    private int pageCount;
    private int currentPage;

    public UIEvent<bool> OnPagingChanged { get; } = new();

    public UIEvent<int> OnGoToPage { get; } = new();

    public void Initialize(int pages)
    {
        pageCount = Math.Max(0, pages);
        Refresh();
    }

    public void SetCurrentPage(int index)
    {
        currentPage = Math.Clamp(index, 0, Math.Max(0, pageCount - 1));
        Refresh();
    }

    protected override void Awake()
    {
        previous.Clicked.Add(() => OnPagingChanged.Invoke(false));
        next.Clicked.Add(() => OnPagingChanged.Invoke(true));
        Refresh();
    }

    private void Refresh()
    {
        pageText.Owner.SetActive(pageCount > 0);
        pageText.Text = $"{currentPage + 1} / {pageCount}";
        previous.Interactable = pageCount > 0 && currentPage > 0;
        next.Interactable = currentPage < pageCount - 1;
    }
}
