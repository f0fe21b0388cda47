namespace Morva.Game.Race;

/// <summary>The half of the screen in which a drag steers, and the arrows that show where the horse is being sent.</summary>
public sealed class InputScreenHandle : Component, IPressHandler, IDragHandler
{
    public const string _rightAnimName = "move_Right";
    public const string _leftAnimName = "move_Left";

    /// <summary>The most pixels by which the anchor trails the pointer, and so the longest way back to the other side.</summary>
    private const float DistanceReset = 300;

    private const float ArrowsAbovePointer = 150;

    /// <summary>Placed from the middle of this object. Where the layout puts them is where the keys show them.</summary>
    public required UIRect m_groupBtnNav;

    public required ClipPlayer arrowAnimation;

    private HorseControlHandle? player;
    private DirectControlDrag _keyDirect = DirectControlDrag.Invalid;
    private Vector2 _restPosition;
    private bool IsDown;

    private DirectControlDrag m_directControlDrag = DirectControlDrag.Invalid;
    public DirectControlDrag DirectControlDrag { get => m_directControlDrag; private set => m_directControlDrag = value; }

    /// <summary>Where the touch came down; it trails the finger by at most <see cref="DistanceReset"/>.</summary>
    public Vector3 PosDown { get; private set; }

    public Vector3 PosUp { get; private set; }

    /// <summary>Where the finger last was.</summary>
    public Vector3 PosDragCurrent { get; private set; }

    public void Setup(HorseControlHandle horse) => player = horse;

    public void OnPointerDown(PointerEvent pointer)
    {
        var middle = Screen.Width / 2;
        if (RaceActionWindowController.SteersOnRight ? pointer.Position.X < middle : pointer.Position.X > middle)
            return;

        // A new touch steers from where it lands. Measured from where an earlier touch's drag ended, a finger that has not
        // moved yet would already steer, towards a point that it never touched.
        IsDown = true;
        PosDown = PosDragCurrent = new Vector3(pointer.Position, 0);
        var area = Owner.Rect.Local;
        var point = Owner.Rect.PixelToLocal(pointer.Position);
        if (point.Y + ArrowsAbovePointer < area.YMax)
            point.Y += ArrowsAbovePointer;
        m_groupBtnNav.Position = point - area.Center;
    }

    public void OnDrag(PointerEvent pointer) => PosDragCurrent = new Vector3(pointer.Position, 0);

    public void OnPointerUp(PointerEvent pointer)
    {
        PosUp = new Vector3(pointer.Position, 0);
        Lift();
    }

    protected override void Awake()
    {
        _restPosition = m_groupBtnNav.Position;
        Signals.Get<ActiveLeftSignal>().AddListener(ActiveLeft);
        Signals.Get<ActiveRightSignal>().AddListener(ActiveRight);
        Signals.Get<Deactiveignal>().AddListener(Deactive);
    }

    protected override void OnDestroy()
    {
        Signals.Get<ActiveLeftSignal>().RemoveListener(ActiveLeft);
        Signals.Get<ActiveRightSignal>().RemoveListener(ActiveRight);
        Signals.Get<Deactiveignal>().RemoveListener(Deactive);
    }

    protected override void OnDisable() => Lift();

    protected override void Update()
    {
        var pointerX = PosDragCurrent.X;
        PosDown = PosDown with { X = Math.Clamp(PosDown.X, pointerX - DistanceReset, pointerX + DistanceReset) };
        if (!IsDown)
            DirectControlDrag = DirectControlDrag.Invalid;
        else if (pointerX != PosDown.X) // a finger at rest keeps the way it went
            DirectControlDrag = pointerX > PosDown.X ? DirectControlDrag.Right : DirectControlDrag.Left;
        ShowArrows(IsDown ? DirectControlDrag : _keyDirect);
    }

    private void ActiveLeft() => _keyDirect = DirectControlDrag.Left;

    private void ActiveRight() => _keyDirect = DirectControlDrag.Right;

    private void Deactive() => _keyDirect = DirectControlDrag.Invalid;

    private void Lift()
    {
        IsDown = false;
        DirectControlDrag = DirectControlDrag.Invalid;
        m_groupBtnNav.Position = _restPosition;
    }

    // A horse that is out of control goes the other way.
    private void ShowArrows(DirectControlDrag direction)
    {
        m_groupBtnNav.Owner.SetActive(direction != DirectControlDrag.Invalid);
        var isReversed = player is { _IsLoseControl: true };
        var clip = (direction == DirectControlDrag.Right) != isReversed ? _rightAnimName : _leftAnimName;
        if (direction != DirectControlDrag.Invalid && arrowAnimation.Current != clip)
            arrowAnimation.Play(clip, loop: true);
    }
}
