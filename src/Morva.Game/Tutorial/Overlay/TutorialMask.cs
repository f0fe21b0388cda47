namespace Morva.Game.Tutorial;

/// <summary>
/// Darkens the screen round the holes that a step opens over the elements it talks about, moves the hand pointer onto them
/// and decides which press moves the tour on. While it is shown it takes every press, whether or not one may move the tour on
/// yet, so nothing beneath it can be reached during a step.
/// </summary>
public sealed class TutorialMask : Component
{
    /// <summary>Far larger than any screen, so that a hole seems to close in from outside it.</summary>
    public const float OpenSize = 5000;

    public const float MoveSeconds = 0.15f;
    public const float StepDelay = 0.75f;

    private const float HandSeconds = 0.2f;

    /// <summary>The space that the holes are placed in; it covers the screen.</summary>
    public required UIRect space;

    /// <summary>Takes every press that lands on the overlay.</summary>
    public required Image blocker;

    public required HoleShade _darkBgr;
    public required UIRect _mask;
    public required Func<UIRect> _maskTemplate;
    public required Button _taptoContinueBtn;
    public required UIRect _handPointer;
    public required UIRect _rtfTutHand;
    public required UIRect _handTaptoContinuePos;

    private readonly List<UIRect> _listMaskAdd = [];
    private Tween? _pendingTap;

    /// <summary>Width added to a target's width before scaling.</summary>
    public float WidthExpand { get; set; }

    /// <summary>Between a show and the hole closing in, and between a binding and its taking effect.</summary>
    public float DelayTimeShowMask { get; set; }

    public UIRect ImgMask => _mask;

    public IReadOnlyList<UIRect> AddedHoles => _listMaskAdd;

    /// <summary>Whether a press on the tap area moves the tour on.</summary>
    public bool TakesTaps => _taptoContinueBtn.Interactable;

    public void Active(bool isActive) => Owner.SetActive(isActive);

    public void WhiteMask() => _darkBgr.Alpha = 0;

    public void ShowMask(SceneObject rect, bool isNotTween, float offsetScale, bool isActiveHandPointer, bool isRotation,
        float alphaColorValue, Action? callback = null)
    {
        _darkBgr.Alpha = alphaColorValue;
        StartRoutine(CloseIn(_mask, rect, isNotTween, offsetScale, () =>
        {
            if (isActiveHandPointer)
                ActiveHandPointer(rect, isRotation);
            callback?.Invoke();
        }));
    }

    public void ShowMaskAdd(SceneObject rect, bool isNotTween, float offsetScale, float alphaColorValue)
    {
        _darkBgr.Alpha = alphaColorValue;
        var hole = _maskTemplate();
        space.Owner.Holding(hole.Owner);
        _listMaskAdd.Add(hole);
        _darkBgr.Holes.Add(hole);
        StartRoutine(CloseIn(hole, rect, isNotTween, offsetScale, null));
    }

    /// <summary>Sends the hand pointer onto an element, turned about the vertical axis when asked.</summary>
    public void ActiveHandPointer(SceneObject target, bool isRotation = false) =>
        MoveHand(OverlayPlace.Of(_handPointer, target), isRotation);

    public void ResetTutHand() => MoveHand(_handTaptoContinuePos.Position, isRotation: false);

    /// <summary>After the step's delay, a press anywhere on the overlay plays the button sound and runs the action.</summary>
    public void SetTapToContinueClickBasic(Action onclick, bool isActivehande)
    {
        _pendingTap?.Kill();
        _pendingTap = Tween.Delay(DelayTimeShowMask, () =>
        {
            if (!this.IsAlive())
                return;

            _taptoContinueBtn.Clicked.RemoveAll();
            if (isActivehande)
                ResetTutHand();
            _taptoContinueBtn.Clicked.Add(() =>
            {
                ClickSound.Play();
                onclick();
            });
            _taptoContinueBtn.Interactable = true;
        });
    }

    /// <summary>Takes back what a step showed; the main hole keeps its place and the hand its place.</summary>
    public void Reset()
    {
        _pendingTap?.Kill();
        _taptoContinueBtn.Clicked.RemoveAll();
        _taptoContinueBtn.Interactable = false;
        WhiteMask();
        WidthExpand = 0;
        DelayTimeShowMask = StepDelay;
        _rtfTutHand.Owner.LocalRotation = Quaternion.Identity;
        _handPointer.Owner.LocalScale = Vector3.One;
        foreach (var hole in _listMaskAdd)
        {
            _darkBgr.Holes.Remove(hole);
            hole.Owner.Destroy();
        }

        _listMaskAdd.Clear();
    }

    /// <summary>Ends the tour's last step: the overlay goes and the top bar reads the balances again.</summary>
    public void CompleteTut()
    {
        TutorialManager.Instance?.Overlay?.Reset();
        Active(false);
        _handPointer.Owner.SetActive(false);
        TutorialManager.Instance?._UITopBarHandle?.UpdatePoint();
    }

    // The mask may first wake after a step has bound its tap, when a popup hid the tour as the step began, so waking
    // leaves the binding alone: the layout makes the tap area dead and the hand hidden.
    protected override void Awake()
    {
        if (!_darkBgr.Holes.Contains(_mask))
            _darkBgr.Holes.Add(_mask);
    }

    private IEnumerator CloseIn(UIRect hole, SceneObject target, bool isNotTween, float offsetScale, Action? opened)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (!target.IsAlive())
            yield break;

        var size = OverlayPlace.SizeOf(hole, target);
        var centre = OverlayPlace.Of(hole, target);
        size = new Vector2((size.X + WidthExpand) * offsetScale, size.Y * offsetScale);
        hole.Owner.SetActive(true);
        hole.Size = isNotTween ? size : new Vector2(OpenSize);
        hole.Position = isNotTween ? centre : hole.Position;
        Tween.Delay(DelayTimeShowMask, () =>
        {
            if (!target.IsAlive() || !hole.Owner.IsAlive())
                return;

            centre = OverlayPlace.Of(hole, target);
            var seconds = isNotTween ? 0 : MoveSeconds;
            hole.TweenPosition(centre, seconds);
            Tween.To(() => hole.Size, value => hole.Size = value, size, seconds);
            opened?.Invoke();
        });
    }

    private void MoveHand(Vector2 end, bool isRotation)
    {
        var hand = _handPointer.Owner;
        Tween.KillAll(_handPointer);
        hand.SetActive(true);
        hand.LocalRotation = isRotation ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        _handPointer.TweenPosition(end, HandSeconds).Unscaled();
    }
}

/// <summary>The dark layer of the tour: it shades the whole screen but for its holes.</summary>
public abstract class HoleShade : Component
{
    public List<UIRect> Holes { get; } = [];

    public abstract float Alpha { get; set; }
}
