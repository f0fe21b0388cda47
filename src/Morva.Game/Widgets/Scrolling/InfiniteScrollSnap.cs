using System.Collections;

namespace Morva.Game.Widgets;

/// <summary>A carousel of ten buttons, five in sight, that comes to rest on whole pages with the middle button largest.</summary>
public sealed class InfiniteScrollSnap : Component, IDragHandler
{
    private const int RingSize = 10;
    private const int CentreOffset = 2;
    private const float RestyleSeconds = 0.1f;
    private const float QuickSwipeSeconds = 0.15f;
    private const float LongestQuickSwipe = 0.4f;
    private const float NearScale = 1.2f;
    private const float CentreScale = 1.5f;

    public float scrollSpeed = 0.2f;

    /// <summary>As a fraction of the screen's width.</summary>
    public float minQuickSwipeAmount = 0.05f;

    public float movementTreshold = 0.002f;
    public readonly OnPageChangedEvent OnCompleteEvent = new();

    /// <summary>The content's children in ring order.</summary>
    public required SceneObject[] childsRect;

    private Button[] horseBtns = [];
    private int LastPage;
    private float accumulatedSwipe;
    private float accumulatedSwipeTime;

    // The running scale tweens of the centre and of the places one to three to its right and left.
    private Tween? twScaleMid;
    private Tween? twScaleR1;
    private Tween? twScaleR2;
    private Tween? twScaleL1;
    private Tween? twScaleL2;
    private Tween? twScaleR3;
    private Tween? twScaleL3;

    /// <summary>The page that the row is at or moving to. It is not wrapped.</summary>
    public int currentPage { get; private set; }

    public int totalPages { get; private set; }

    /// <summary>The normalised scroll distance of one page.</summary>
    public float step { get; private set; }

    public bool isScrolling { get; private set; }

    private ScrollView scroll => Owner.Require<ScrollView>();

    public void MoveRight() => TurnPage(1);

    public void MoveLeft() => TurnPage(-1);

    public void InitScroll(int page)
    {
        totalPages = scroll.Content.Owner.ChildCount;
        step = 2f / totalPages;
        DLog.Log(step);
        OnCompleteEvent.Invoke(GetRelativePage());
        if (page < 1)
            return;

        currentPage = page;
        scroll.NormalizedX = step * page;
    }

    public int GetRelativePage(int? page = null) => Wrap(page ?? currentPage, totalPages);

    /// <summary>Scales and stacks the ring for a page, and lets only its centre be clicked.</summary>
    public void OnComplete(int page)
    {
        var centre = Wrap(page + CentreOffset, RingSize);
        foreach (var (index, button) in horseBtns.Index())
            button.Target?.BlocksPointer = index == centre;

        // From the back to the front.
        Place(ref twScaleR3, centre + 3, 1f);
        Place(ref twScaleL3, centre - 3, 1f);
        Place(ref twScaleR2, centre + 2, 1f);
        Place(ref twScaleL2, centre - 2, 1f);
        Place(ref twScaleR1, centre + 1, NearScale);
        Place(ref twScaleL1, centre - 1, NearScale);
        Place(ref twScaleMid, centre, CentreScale);
    }

    public void ShowInfo()
    {
    }

    public void OnDragStart(PointerEvent pointer)
    {
        StopAllRoutines();
        isScrolling = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isScrolling)
            return;

        accumulatedSwipe += pointer.Delta.X;
        accumulatedSwipeTime += Time.Delta;
        var page = Maths.RoundToInt(scroll.NormalizedX / step);
        if (page != LastPage)
            currentPage = page;
        OnComplete(GetRelativePage());
        LastPage = page;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        var swipe = accumulatedSwipe / Screen.Width;
        var isQuick = accumulatedSwipeTime < QuickSwipeSeconds;
        accumulatedSwipe = accumulatedSwipeTime = 0f;
        if (isScrolling)
            return;

        scroll.StopMovement();
        if (isQuick && Math.Abs(swipe) > minQuickSwipeAmount && Math.Abs(swipe) < LongestQuickSwipe)
            TurnPage(-Math.Sign(swipe));
        else if (scroll.NormalizedX < step * currentPage)
            StartRoutine(MoveScrollRight(align: true));
        else if (scroll.NormalizedX > step * currentPage)
            StartRoutine(MoveScrollLeft(align: true));
    }

    protected override void Awake()
    {
        horseBtns = [.. childsRect.Select(child => child.Require<Button>())];
        Owner.GetOrAdd<LoopingContent>().Init();
    }

    protected override void OnEnable()
    {
        isScrolling = false;
        InitScroll(0);
    }

    protected override void OnDestroy() => Array.ForEach(horseBtns, button => button.Clicked.RemoveAll());

    private static int Wrap(int value, int count) => (value % count + count) % count;

    private void Place(ref Tween? tween, int index, float scale)
    {
        var child = childsRect[Wrap(index, RingSize)];
        child.SetAsLastSibling();
        tween?.Kill();
        tween = child.TweenScale(scale, RestyleSeconds).Late();
    }

    private void TurnPage(int direction)
    {
        if (isScrolling)
            return;

        var move = direction > 0 ? MoveScrollRight(align: false) : MoveScrollLeft(align: false);
        currentPage += direction;
        StartRoutine(move);
    }

    // Both start from the page before the turn; aligning moves back onto the current page instead.
    private IEnumerator MoveScrollRight(bool align) => Snap(1, step * (align ? currentPage : currentPage + 1));

    private IEnumerator MoveScrollLeft(bool align) => Snap(-1, step * (align ? currentPage : currentPage - 1));

    private IEnumerator Snap(int direction, float target)
    {
        isScrolling = true;
        while ((target - scroll.NormalizedX) * direction > movementTreshold)
        {
            scroll.NormalizedX = Maths.Lerp(scroll.NormalizedX, target, scrollSpeed);
            OnComplete(GetRelativePage());
            yield return null;
        }

        isScrolling = false;
        OnCompleteEvent.Invoke(GetRelativePage());
    }
}
