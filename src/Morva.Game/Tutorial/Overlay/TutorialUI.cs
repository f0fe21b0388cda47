using static Morva.Game.Tutorial.TutDescript;

namespace Morva.Game.Tutorial;

/// <summary>The tour's overlay above every window: the dialogue box, the mask with its holes and hands, and the skip popup.</summary>
public sealed class TutorialUI : Component, ITutorialOverlay
{
    public required TutDescript _TutDescript;
    public required TutorialMask _TutMask;
    public required TutSkipPopup _TutSkipPopup;

    /// <summary>The overlay's main part, hidden while a popup about the reward stands in front.</summary>
    public required SceneObject tutorialMain;

    /// <summary>A hole picture kept beside the others; nothing shows it.</summary>
    public required Sprite defaultMask;

    /// <summary>The hole picture for cards.</summary>
    public required Sprite card3dMask;

    /// <summary>The overlay's own canvas.</summary>
    public Canvas _Canvas => Owner.Require<Canvas>();

    /// <summary>
    /// Gives the overlay the main canvas's geometry, so that holes and hands land on the elements beneath. Every canvas
    /// here draws straight onto the screen, so there is no mode or camera to share.
    /// </summary>
    public void SetCanvas()
    {
        if (UIManager.Instance.OrNull()?.UIFrame.OrNull()?.MainCanvas is { } main)
            _Canvas.ReferenceSize = main.ReferenceSize;
    }

    /// <summary>The main hole takes the picture made for cards.</summary>
    public void Set3DCardMask() => _TutMask._mask.Owner.Require<Image>().Sprite = card3dMask;

    public Vector2 CanvasSize() => _Canvas.Owner.Rect.Size;

    public void Present(TutStep step)
    {
        SetCanvas();
        var plan = step.Plan;
        if (plan.Ending == StepEnding.Claim)
            Show(true);

        _TutMask.WhiteMask();
        _TutDescript.SetText(TutStep.GetDescriptTxt(), step.GetDetailText());
        var elements = Scenes.Find<BasicElementTutManager>();
        var element = plan.Element is { } pick && elements is not null ? pick(elements) : null;
        if (element is not null)
            _TutMask.Active(true);

        _TutDescript.SetImageNPC(plan.Picture, plan.PicturePlace, plan.Mirrored, PictureRoom);

        // Each hand keeps clear of the others, except that where the pointer and the mask's hand both tap one element they
        // take the same spot with the same picture and show as one hand. On such a step (Race, then Mail) the pointer moves
        // on to the lit element the step asks to tap rather than staying where the step before left it, so that no tapping
        // hand is left over an element that is not the one to tap.
        var oneHand = plan.MaskHand && plan.Pointer == StepPointer.Tap && element is not null;
        _TutMask.OtherHands = oneHand ? [_TutDescript._SkeletonHand.Owner.Rect, _TutMask._handPointer2]
            : [_TutDescript._pointerHand, _TutDescript._SkeletonHand.Owner.Rect, _TutMask._handPointer2];

        // The mask's hand shows only on a step that sends it; the box's shows on every step that waits for a tap.
        _TutMask._handPointer.Owner.SetActive(plan.MaskHand && _TutMask._handPointer.Owner.ActiveSelf);
        // The box shows its hand as it appears, later in this frame, so the choice waits until then.
        var boxHand = plan.Ending == StepEnding.Tap;
        Tween.Delay(0, () => _TutDescript.ActiveHand(boxHand && _TutDescript.IsActive));
        Place(plan, element);
        Point(plan, element);
        if (element?.rectTransform is { } target)
        {
            _TutMask.ShowMask(target, false, elements!.OffsetScale, plan.MaskHand, plan.HoleTurnsHand, MaskHole.DarkAlpha);
            foreach (var added in (plan.Added ?? []).Select(pick => pick(elements).rectTransform).OfType<SceneObject>())
                _TutMask.ShowMaskAdd(added, false, elements.OffsetScale, false, MaskHole.DarkAlpha);
        }

        switch (plan.Ending)
        {
            case StepEnding.Tap:
                _TutMask.SetTapToContinueClickBasic(step.Advance, isActivehande: plan.MaskHand && element is null);
                break;
            case StepEnding.ThankYou or StepEnding.Claim:
                // A step that waits for a button of the box has nothing on the screen to tap.
                _TutMask._handPointer.Owner.SetActive(false);
                break;
        }

        // A step begun again without ending, as after a refused claim, finds its button still bound; binding it once more
        // would send the request twice a press, so the button keeps only the action bound last.
        switch (plan.Ending)
        {
            case StepEnding.ThankYou:
                _TutDescript.AnimTut(0, () =>
                {
                    _TutDescript._ThankYouBtn.Clicked.RemoveAll();
                    _TutDescript.ActiveThankYouBtn(step.ThankYou);
                }, PictureRoom, StepPlan.SlideTop, true);
                break;
            case StepEnding.Claim:
                _TutDescript.AnimTut(0, () =>
                {
                    _TutDescript._ClaimBtn.Clicked.RemoveAll();
                    _TutDescript.ActiveClaimBtn(step.Claim);
                }, PictureRoom, StepPlan.SlideTop, true);
                break;
        }
    }

    public void Reset()
    {
        _TutMask.Reset();
        _TutDescript.Reset();
    }

    public void ShowMask(MaskHole hole)
    {
        if (hole.FollowsPivot)
            _TutMask.ShowMaskWithPivot(hole.Target.Owner, false, hole.Scale, hole.HasHand, false, MaskHole.DarkAlpha, hole.Opened);
        else
            _TutMask.ShowMask(hole.Target.Owner, false, hole.Scale, hole.HasHand, false, MaskHole.DarkAlpha, hole.Opened);
    }

    public void ShowGuide(bool visible)
    {
        _TutDescript.Active(visible);
        _TutMask.Active(visible);
    }

    public void Show(bool visible) => tutorialMain.SetActive(visible);

    protected override void Awake()
    {
        _TutDescript.Init();
        // The pointer keeps clear of the mask's hands; which hands the mask's keeps clear of depends on the step.
        _TutDescript.OtherHands = [_TutMask._rtfTutHand, _TutMask._handPointer2];
        _TutDescript.Active(false);
        _TutMask.Active(false);
        _TutSkipPopup.Active(false);
    }

    private void Place(StepPlan plan, ElementTut? element)
    {
        switch (plan.Box)
        {
            case StepBox.Left:
                _TutDescript.SetTutPos(ETutPos.Left, StepPlan.BoxOffset);
                break;
            case StepBox.Right:
                _TutDescript.SetTutPos(ETutPos.Right, StepPlan.BoxOffset);
                break;
            case StepBox.Level when element?.rectTransform is { } target:
                _TutDescript.SetTutY(target, StepPlan.LevelOffset);
                break;
        }
    }

    private void Point(StepPlan plan, ElementTut? element)
    {
        if (plan.Pointer == StepPointer.Unchanged)
        {
            _TutDescript._pointerHand.Owner.SetActive(false);
            return;
        }

        if (plan.Pointer == StepPointer.Point)
            _TutDescript.HandPointBasic();
        else
            _TutDescript.HandTapBasic();
        if (element?.handPos is { } spot)
            _TutDescript.SetHandPos(spot, plan.PointerFlipped);
    }
}

/// <summary>Asks whether to skip the current step. The tour never shows it.</summary>
public sealed class TutSkipPopup : Component
{
    public required Button _noBtn;
    public required Button _yesBtn;

    public void Active(bool isActive) => Owner.SetActive(isActive);

    protected override void Awake()
    {
        foreach (var button in Owner.GetAllInChildren<Button>(includeInactive: true))
            button.Clicked.Add(ClickSound.Play);
        _noBtn.Clicked.Add(() => Active(false));
        _yesBtn.Clicked.Add(() =>
        {
            TutorialManager.Instance?._CurTutStep.Advance();
            Active(false);
        });
    }

    protected override void OnDestroy()
    {
        foreach (var button in Owner.GetAllInChildren<Button>(includeInactive: true))
            button.Clicked.RemoveAll();
    }
}
