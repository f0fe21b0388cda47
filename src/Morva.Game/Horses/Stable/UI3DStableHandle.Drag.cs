namespace Morva.Game.Horses;

// Moving along the row. Distances are in the row's own units, measured from a stall.
public sealed partial class UI3DStableHandle
{
    public const float RestOffset = -100;

    private const float NextOffset = 90;
    private const float PreviousOffset = -110;
    private const float MoveSeconds = 0.3f;
    private const float ReturnSeconds = 0.2f;
    private const float DragPauseSeconds = 0.1f;

    /// <summary>False while a screen has turned dragging off.</summary>
    public bool detech = true;

    public Vector3 touchStart;

    private Tween? _glide;
    private bool _isDragging;

    /// <summary>Whether something lies over the row, such as a popup whose OK acts on the horse on show.</summary>
    public Func<bool> IsCovered { get; set; } = () => false;

    private bool CanMove => detech && horseInforPanel is not null && !IsCovered();

    private float CameraX
    {
        get => uiCamera.Owner.LocalPosition.X;
        set => uiCamera.Owner.LocalPosition = uiCamera.Owner.LocalPosition with { X = value };
    }

    /// <summary>Where the pointer's ray meets the plane z = 0, the stalls' fronts.</summary>
    public Vector3 GetWorldPosition()
    {
        var origin = uiCamera.Owner.Position;
        var direction = uiCamera.ViewportToWorld(new Vector3(Input.Pointer / uiCamera.PixelSize, 1)) - origin;
        return direction.Z == 0 ? origin : origin - direction * (origin.Z / direction.Z);
    }

    /// <summary>Goes one stall forward (1) or back (-1), as a long enough drag does.</summary>
    public void Step(int direction) => GoToStall(i + direction);

    public void GoToStall(int stall)
    {
        if (CanMove && !_isDragging && stall >= 0 && stall < instanceHorseInfor.Length && stall != i)
            MoveTo(stall);
    }

    public void GoToHorse(int horseId)
    {
        if (StallOf(horseId) is >= 0 and var stall && stall != i)
            MoveTo(stall);
    }

    protected override void Update()
    {
        if (Input.PointerPressed)
        {
            touchStart = GetWorldPosition();
            _isDragging = CanMove && UIInput.HitAt(Input.Pointer) is null;
        }

        if (!_isDragging)
            return;

        // A cover ends the drag where it is: the camera stays where the drag left it.
        if (!CanMove)
            _isDragging = false;
        else if (Input.PointerHeld)
        {
            Drag();
        }
        else
        {
            Release();
        }
    }

    private float StallX(int stall) => instanceHorseInfor[stall].Owner.LocalPosition.X;

    private void Drag()
    {
        // A press that catches the camera on its way lets it arrive first, or the release would judge a half-made move.
        if (Tween.IsTweening(uiCamera.Owner))
            touchStart = GetWorldPosition();
        else if (CameraX >= StallX(0) + PreviousOffset && CameraX <= StallX(instanceHorseInfor.Length - 1) + RestOffset)
            CameraX += (touchStart.X - GetWorldPosition().X) / Owner.WorldScale.X;
    }

    private void Release()
    {
        _isDragging = false;
        if (Tween.IsTweening(uiCamera.Owner))
            return;

        detech = false;
        Tween.Delay(DragPauseSeconds, () => detech = true);
        if (CameraX > StallX(i) + NextOffset && i < instanceHorseInfor.Length - 1)
            MoveTo(i + 1);
        else if (CameraX < StallX(i) + PreviousOffset && i >= 1)
            MoveTo(i - 1);
        else
            Glide(ReturnSeconds);
    }

    private void MoveTo(int stall)
    {
        i = stall;
        if (!IsOutOfHorse(i))
        {
            horseInforPanel?.idHorse = i;
            Select(i);
        }

        ImportDataStable();
        Signals.Get<SwitchHorseSkillSignal>().Dispatch();
        horseInforPanel?.PopUp();
        Glide(MoveSeconds);
    }

    private void Glide(float seconds)
    {
        _glide?.Kill();
        if (seconds == 0)
            CameraX = StallX(i) + RestOffset;
        else
            _glide = uiCamera.Owner.TweenLocalMoveX(StallX(i) + RestOffset, seconds);
    }
}
