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

    /// <summary>The size of a copied hole over its target's.</summary>
    public const float CopyScale = 1.2f;

    private const float HandSeconds = 0.2f;

    /// <summary>The space that the holes are placed in; it covers the screen.</summary>
    public required UIRect space;

    /// <summary>Takes every press that lands on the overlay.</summary>
    public required Image blocker;

    public required HoleShade _darkBgr;
    public required UIRect _mask;
    public required UIRect _mask2;
    public required Func<UIRect> _maskTemplate;
    public required Button _taptoContinueBtn;
    public required UIRect _handPointer;
    public required UIRect _handPointer2;
    public required UIRect _rtfTutHand;
    public required UIRect _handTaptoContinuePos;
    public required UIRect _tempMaskPos;
    public required Sprite normalMaskSprite;
    public required UIRect _rtfPivotHandTapContinue;

    private readonly List<UIRect> _listMaskAdd = [];

    /// <summary>The pending tap-to-continue binding, so that a newer one cancels it.</summary>
    private Tween? tweenSetTapToContinue;

    /// <summary>Width added to a target's width before scaling.</summary>
    public float WidthExpand { get; set; }

    /// <summary>Between a show and the hole closing in, and between a binding and its taking effect.</summary>
    public float DelayTimeShowMask { get; set; }

    public UIRect ImgMask => _mask;

    /// <summary>The hole's own button, over the highlighted element; it takes presses only while interactable.</summary>
    public Button _maskBtn => field ??= _mask.Owner.GetInChildren<Button>(includeInactive: true)
        ?? throw new InvalidOperationException("The tour's hole has no button.");

    public Button _TaptoContinueBtn => _taptoContinueBtn;

    public UIRect _TempMaskPos => _tempMaskPos;

    public IReadOnlyList<UIRect> AddedHoles => _listMaskAdd;

    /// <summary>Whether a press on the tap area moves the tour on.</summary>
    public bool TakesTaps => _taptoContinueBtn.Interactable;

    /// <summary>Whether a press on the main hole runs the hole's actions.</summary>
    public bool HoleTakesTaps => _maskBtn.Interactable;

    public void Active(bool isActive) => Owner.SetActive(isActive);

    public void WhiteMask() => _darkBgr.Alpha = 0;

    public void ShowMask(SceneObject rect, bool isNotTween, float offsetScale, bool isActiveHandPointer, bool isRotation,
        float alphaColorValue, Action? callback = null)
    {
        _mask2.Owner.SetActive(false);
        _darkBgr.Alpha = alphaColorValue;
        StartRoutine(CloseIn(_mask, rect, isNotTween, offsetScale, frames: 2, movesAfter: false, () =>
        {
            if (isActiveHandPointer)
                ActiveHandPointer(rect, isRotation);
            callback?.Invoke();
        }, callback));
    }

    /// <summary>The main hole with its own timing: it waits a fixed step delay and moves in unscaled time.</summary>
    public void ShowMaskWithPivot(SceneObject rect, bool isNotTween, float offsetScale, bool isActiveHandPointer, bool isRotation,
        float alphaColorValue, Action? callBack = null)
    {
        _mask2.Owner.SetActive(false);
        _darkBgr.Alpha = alphaColorValue;
        if (!rect.IsAlive())
        {
            _mask.Size = Vector2.Zero;
            return;
        }

        var size = TargetSize(_mask, rect, offsetScale);
        _mask.Owner.SetActive(true);
        _mask.Size = isNotTween ? size : new Vector2(OpenSize);
        Tween.Delay(StepDelay, () =>
        {
            if (!rect.IsAlive() || !_mask.Owner.IsAlive())
                return;

            var seconds = isNotTween ? 0 : MoveSeconds;
            Tween.To(() => _mask.Pivot, value => _mask.Pivot = value, rect.Rect.Pivot, seconds).Unscaled();
            _mask.TweenPosition(OverlayPlace.AtPivot(_mask, rect), seconds).Unscaled();
            Tween.To(() => _mask.Size, value => _mask.Size = value, size, seconds).Unscaled();
            if (isActiveHandPointer)
                ActiveHandPointer(rect, isRotation);
            callBack?.Invoke();
        });
    }

    /// <summary>The second hole; it has no hand of its own.</summary>
    public void ShowMask2(SceneObject rect, bool isNotTween, float offsetScale, bool isActiveHandPointer, float alphaColorValue)
    {
        _darkBgr.Alpha = alphaColorValue;
        StartRoutine(CloseIn(_mask2, rect, isNotTween, offsetScale, frames: 1, movesAfter: true));
    }

    public void ShowMaskAdd(SceneObject rect, bool isNotTween, float offsetScale, bool isActiveHandPointer, float alphaColorValue)
    {
        _darkBgr.Alpha = alphaColorValue;
        var hole = _maskTemplate();
        space.Owner.Holding(hole.Owner);
        hole.Position = Vector2.Zero;
        _listMaskAdd.Add(hole);
        _darkBgr.Holes.Add(hole);
        StartRoutine(CloseIn(hole, rect, isNotTween, offsetScale, frames: 1, movesAfter: true));
    }

    /// <summary>
    /// A copy of the main hole over an element, 1.2 times its size and placed at once. Resets leave it alone: the caller owns
    /// it and destroys it when done.
    /// </summary>
    public Image AddMask(SceneObject rect)
    {
        var copy = _maskTemplate();
        _mask.Owner.Parent!.Holding(copy.Owner);
        var image = copy.Owner.Require<Image>();
        image.Sprite = _mask.Owner.Require<Image>().Sprite;
        copy.Pivot = rect.Rect.Pivot;
        copy.Size = OverlayPlace.SizeOf(copy, rect) * CopyScale;
        copy.Position = OverlayPlace.AtPivot(copy, rect);
        _darkBgr.Holes.Add(copy);
        return image;
    }

    /// <summary>Moves the main hole at once so that its pivot lies on a screen point.</summary>
    public void SetMaskPosition(Vector2 position) => _mask.Position = OverlayPlace.At(_mask, position);

    /// <summary>The overlay's other hands, which the hand pointer keeps clear of as it does words and badges.</summary>
    public IReadOnlyList<UIRect> OtherHands { get; set; } = [];

    /// <summary>Sends the hand pointer to touch an element, turned about the vertical axis when asked.</summary>
    public void ActiveHandPointer(SceneObject target, bool isRotation = false)
    {
        _handPointer.Owner.LocalRotation = isRotation ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        var touch = OverlayPlace.TouchPoint(_rtfTutHand, target, OverlayPlace.InSight(OtherHands), ringed: true);
        ActiveHandPointer(touch.Tip, 0, 0, isRotation);
        OverlayPlace.Hang(_rtfTutHand, touch.Hangs);
    }

    /// <summary>Sends the hand pointer to a screen point shifted by the offsets, after turning and flipping it as asked.</summary>
    public void ActiveHandPointer(Vector2 endpos, float offsetX, float offsetY, bool isRotation, float offsetZRotation = 0,
        bool isFlipYHand = false)
    {
        var hand = _handPointer.Owner;
        if (isFlipYHand)
            hand.LocalScale = new Vector3(1, -1, 1);
        Tween.KillAll(_handPointer);
        hand.SetActive(true);
        _rtfTutHand.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, offsetZRotation * MathF.PI / 180);
        OverlayPlace.Hang(_rtfTutHand, hangs: false);
        if (hand.ChildCount > 0)
            hand.Children[0].SetActive(true);
        MoveHand(_handPointer, endpos + new Vector2(offsetX, offsetY), isRotation);
    }

    /// <summary>The same for the second hand, without flip, inner turn or child.</summary>
    public void ActiveHandPointer2(Vector2 endpos, float offsetX, float offsetY, bool isRotation)
    {
        Tween.KillAll(_handPointer2);
        _handPointer2.Owner.SetActive(true);
        MoveHand(_handPointer2, endpos + new Vector2(offsetX, offsetY), isRotation);
    }

    public void ResetTutHand() => ActiveHandPointer(OverlayPlace.PivotPoint(_handTaptoContinuePos.Owner), 0, 0, isRotation: false);

    /// <summary>
    /// After the step's delay, a press anywhere on the overlay plays the button sound and runs the action. A newer binding
    /// cancels one still pending. <paramref name="completeTut"/> has no effect here.
    /// </summary>
    public void SetTapToContinueClickBasic(Action onclick, bool isActivehande, bool completeTut = false)
    {
        tweenSetTapToContinue?.Kill();
        tweenSetTapToContinue = BindTap(onclick, isActivehande, ResetTutHand);
    }

    /// <summary>As the basic binding; after the action a binding that completes the tour ends it, once the server has.</summary>
    public void SetTapToContinueClick(Action onclick, bool isActivehande, bool completeTut)
    {
        tweenSetTapToContinue?.Kill();
        tweenSetTapToContinue = BindTap(AndComplete(onclick, completeTut), isActivehande, ResetTutHand);
    }

    /// <summary>As <see cref="SetTapToContinueClick"/>, with the hand at the second tap spot; it neither cancels nor can be cancelled.</summary>
    public void SetTapToContinueClick2(Action onclick, bool isActivehande, bool completeTut) =>
        BindTap(AndComplete(onclick, completeTut), isActivehande,
            () => ActiveHandPointer(OverlayPlace.PivotPoint(_rtfPivotHandTapContinue.Owner), 0, 0, isRotation: false));

    /// <summary>
    /// After the step's delay only the hole takes presses. A press runs the action and completes the step; then the tour
    /// ends when the server has completed it or the next step is not to start by itself, else the next step starts.
    /// </summary>
    public void SetMaskClick(Action? action, bool isAutoStart) => Tween.Delay(DelayTimeShowMask, () =>
    {
        if (!this.IsAlive())
            return;

        HoleTakes(true);
        TapAreaTakes(false);
        _maskBtn.Clicked.RemoveAll();
        _maskBtn.Clicked.Add(() =>
        {
            action?.Invoke();
            if (TutorialManager.Instance is not { } manager)
                return;

            manager._CurTutStep.Complete();
            if (manager.isCompleteTutorialFromServer || !isAutoStart)
                CompleteTut();
            else
                manager._CurTutStep.Start();
        });
    });

    /// <summary>The same, a press on the hole pressing another button.</summary>
    public void SetMaskClick(Button actionBtn, bool isAutoStart) => SetMaskClick(actionBtn.Click, isAutoStart);

    /// <summary>Adds an action to the hole and lets it take presses at once, leaving the step as it is.</summary>
    public void SetMaskClickButStayCurrentTutorial(Action action)
    {
        AddActionForMaskClick(action);
        HoleTakes(true);
    }

    /// <summary>The same as <see cref="SetMaskClickButStayCurrentTutorial"/>: the action goes on the hole's button.</summary>
    public void SetTapToContinueClickButStayCurrentTutorial(Action action) => SetMaskClickButStayCurrentTutorial(action);

    public void AddActionForMaskClick(Action action) => _maskBtn.Clicked.Add(action);

    public void RemoveActionForMaskClick(Action action) => _maskBtn.Clicked.Remove(action);

    public void RemoveMaskClickAction(Action action) => RemoveActionForMaskClick(action);

    /// <summary>Takes back what a step showed; the main hole keeps its place, the second hole its state and the hand its place.</summary>
    public void Reset()
    {
        // A binding still waiting when its step ends would otherwise bind the ended step's action to the next step's tap.
        tweenSetTapToContinue?.Kill();
        _maskBtn.Clicked.RemoveAll();
        _taptoContinueBtn.Clicked.RemoveAll();
        HoleTakes(false);
        TapAreaTakes(false);
        WhiteMask();
        _mask.Owner.Require<Image>().Sprite = normalMaskSprite;
        WidthExpand = 0;
        DelayTimeShowMask = StepDelay;
        _handPointer2.Owner.SetActive(false);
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
        TutorialManager.Instance?.HideTutorial();
        Active(false);
        _handPointer.Owner.SetActive(false);
        _handPointer2.Owner.SetActive(false);
        TutorialManager.Instance?._UITopBarHandle?.UpdatePoint();
    }

    // The mask may first wake after a step has bound its tap, when a popup hid the tour as the step began, so waking
    // leaves the binding alone: the layout makes the tap area dead and the hand hidden.
    protected override void Awake()
    {
        foreach (var hole in new[] { _mask, _mask2 }.Where(hole => !_darkBgr.Holes.Contains(hole)))
            _darkBgr.Holes.Add(hole);
    }

    private Vector2 TargetSize(UIRect hole, SceneObject target, float offsetScale)
    {
        var size = OverlayPlace.SizeOf(hole, target);
        return new Vector2((size.X + WidthExpand) * offsetScale, size.Y * offsetScale);
    }

    // A hole takes the target's pivot and opens wide (or at once at its size); after the delay it closes in on the target.
    // The main hole moves onto the target as it closes in, and the others once they have closed in. The first callback
    // runs as the hole starts to close in, the second when the move ends.
    private IEnumerator CloseIn(UIRect hole, SceneObject target, bool isNotTween, float offsetScale, int frames, bool movesAfter,
        Action? opened = null, Action? moved = null)
    {
        for (var i = 0; i < frames; i++)
            yield return Wait.EndOfFrame;
        if (!target.IsAlive())
            yield break;

        Tween.To(() => hole.Pivot, value => hole.Pivot = value, target.Rect.Pivot, MoveSeconds).Scaled();
        var size = TargetSize(hole, target, offsetScale);
        hole.Owner.SetActive(true);
        hole.Size = isNotTween ? size : new Vector2(OpenSize);
        Tween.Delay(DelayTimeShowMask, () =>
        {
            if (!target.IsAlive() || !hole.Owner.IsAlive())
                return;

            var seconds = isNotTween ? 0 : MoveSeconds;
            void Move() => hole.TweenPosition(OverlayPlace.AtPivot(hole, target), seconds).Scaled().OnComplete(moved);
            var closing = Tween.To(() => hole.Size, value => hole.Size = value, size, seconds).Scaled();
            if (!movesAfter)
                Move();
            else
                closing.OnComplete(() => { if (target.IsAlive() && hole.Owner.IsAlive()) Move(); });
            opened?.Invoke();
        });
    }

    // After the step's delay the tap area takes presses and the hole does not; a press plays the button sound first.
    private Tween BindTap(Action onclick, bool isActivehande, Action sendHand) => Tween.Delay(DelayTimeShowMask, () =>
    {
        if (!this.IsAlive())
            return;

        HoleTakes(false);
        TapAreaTakes(true);
        _taptoContinueBtn.Clicked.RemoveAll();
        if (isActivehande)
            sendHand();
        _taptoContinueBtn.Clicked.Add(() =>
        {
            ClickSound.Play();
            onclick();
        });
    });

    private Action AndComplete(Action onclick, bool completeTut) => () =>
    {
        onclick();
        if (completeTut && TutorialManager.Instance is { isCompleteTutorialFromServer: true })
            CompleteTut();
    };

    private void HoleTakes(bool takes)
    {
        _maskBtn.Interactable = takes;
        _mask.Owner.Require<Image>().BlocksPointer = takes;
    }

    private void TapAreaTakes(bool takes)
    {
        _taptoContinueBtn.Interactable = takes;
        if (_taptoContinueBtn.Owner.Get<Image>() is { } image)
            image.BlocksPointer = takes;
    }

    private void MoveHand(UIRect hand, Vector2 end, bool isRotation)
    {
        hand.Owner.LocalRotation = isRotation ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        hand.TweenPosition(OverlayPlace.At(hand, end), HandSeconds).Unscaled();
    }
}

/// <summary>The dark layer of the tour: it shades the whole screen but for its holes.</summary>
public abstract class HoleShade : Component
{
    public List<UIRect> Holes { get; } = [];

    public abstract float Alpha { get; set; }
}
