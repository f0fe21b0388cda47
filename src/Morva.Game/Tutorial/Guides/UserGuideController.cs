/*
 * Shows the guide grid and switches to the slide viewer when a guide is opened, by a tap on its
 * tile or by a signal from elsewhere. Enabling the window builds the tiles anew and disabling it
 * destroys them. Closing either just closes the window or finishes the opened guide, depending on
 * IsCompleted and on how far the viewer got.
 */
namespace Morva.Game.Tutorial;

/// <summary>The guide window: a grid of all guides, or the slides of one.</summary>
public sealed class UserGuideController : AWindowController
{
    /// <summary>
    /// Divides the sizing width for both sides of a cell: a width of 1615 gives cells of 500 by
    /// 323.
    /// </summary>
    private static readonly Vector2 TilesPerWidth = new(3.23f, 5);

    public required Func<GuideGridItemUI> tileTemplate;
    public required GridLayout gridHolder;
    public required SceneObject gridObject;
    public required MainGuideSlideController slideViewer;
    public required Button btnCloseRef;
    public required UIRect sizingRect;

    private bool _isGuideLoadComplete;

    /// <summary>A guide was opened, so closing the window completes it.</summary>
    public bool IsCompleted { get; set; }

    public int GuideId { get; set; }

    public void ActiveMainGuide(Guide guide)
    {
        slideViewer.Active(guide);
        gridObject.SetActive(false);
    }

    public void UpdateIsCompleted(bool isCompleted, int guideId) => (IsCompleted, GuideId) = (isCompleted, guideId);

    public void OnCloseBtn()
    {
        // OnFinishBtn closes the window itself, so UI_Close is needed only when no guide was
        // opened.
        if (slideViewer.IsFinished || IsCompleted)
            slideViewer.OnFinishBtn();
        else
            UI_Close();
        IsCompleted = false;
    }

    public void OnGuideLoadComplete()
    {
        // Every filled tile sends this signal; the first one ends the waiting display.
        if (_isGuideLoadComplete)
            return;

        _isGuideLoadComplete = true;
        UIManager.Instance.HideWaiting();
    }

    public void InitGuideItems(IEnumerable<Guide> guides)
    {
        foreach (var guide in guides)
        {
            var tile = tileTemplate().Named(guide.code);
            // Placed before its picture arrives, so the grid keeps the order of the guides
            // whichever picture loads first.
            gridHolder.Owner.Holding(tile);
            UserGuideTexturesManager.GetTexture(guide.code, picture =>
            {
                if (tile.IsAlive())
                    tile.SetInfo(guide, picture, this);
            });
        }
    }

    protected override void AddListeners()
    {
        Listen(btnCloseRef.Clicked, OnCloseBtn);
        Listen(Signals.Get<AutoClickGuideSignal>(), ActiveMainGuide);
        Listen(Signals.Get<IsCompletedSinal>(), UpdateIsCompleted);
    }

    protected override void OnEnable()
    {
        // Listens before the tiles are asked for, so that no tile's signal is missed.
        Signals.Get<GuideLoadCompleteSignal>().AddListener(OnGuideLoadComplete);
        slideViewer.Owner.SetActive(false);
        gridObject.SetActive(true);
        InitGuideItems(UserGuides.Stored.Where(guide => slideViewer.SlideCount(guide) > 0));

        var cell = new Vector2(sizingRect.Width) / TilesPerWidth;
        gridHolder.Owner.Cells(cell.X, cell.Y);
        // UserGuides.Open sends its signals after opening the window, so this reset does not undo
        // them.
        IsCompleted = false;
    }

    protected override void OnDisable()
    {
        Signals.Get<GuideLoadCompleteSignal>().RemoveListener(OnGuideLoadComplete);
        // Copies the children first, as destroying tiles may change the list being walked.
        foreach (var tile in gridHolder.Owner.Children.ToArray())
            tile.Destroy();
    }
}
