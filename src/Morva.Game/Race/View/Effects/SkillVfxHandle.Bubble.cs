namespace Morva.Game.Race;

// A bubble over the horse with a skill's name and percent. Each bubble is a short-lived copy of the horse's handle, made
// with its bubble parts and with the effect slots left unmade; the horse's own handle shows no bubble itself. The bubbles
// of one horse queue, so that one at a time moves up.
public partial class SkillVfxHandle
{
    private const float DelayFollowMoveUp = 2;
    private const float RiseMetres = 0.5f;
    private const float RiseSeconds = 0.25f;

    /// <summary>Real seconds after a story bubble shows before its texts do.</summary>
    private const float TextRevealSeconds = 0.2f;

    /// <summary>The bubble with a name and a percent.</summary>
    public BubbleBody skel = null!;

    public Text3D _nameSkill = null!;
    public Text3D _percentSkill = null!;

    /// <summary>The second copy of the name and of the percent, which a played-back race empties.</summary>
    public Text3D _nameInverseSkill = null!;

    public Text3D _percentInverseSkill = null!;

    /// <summary>The single-line bubble for a skill without a percent.</summary>
    public BubbleBody skelSingle = null!;

    /// <summary>The scale of a bubble that has moved up.</summary>
    public float scaleTo = 1;

    public Color negativeColor = Color.Red;

    private bool _forceOnTop;
    private bool _isStartDash;
    private bool _isRunning;
    private Tween? _textReveal;

    // Put away for a forced bubble or the finish view: it keeps its turn in the queue, but unseen.
    private bool _isHidden;

    public string _CurSkill { get; private set; } = "";
    private bool _movedUp;
    public bool HasMovedUp => _movedUp;

    /// <summary>No bubble but the start dash's own shows before the start dash is over.</summary>
    private bool IsHeldBack => !_isStartDash && _horseRacingHandle is { IsCompleteStartDash: false } or { IsStartDash: true };

    public void Show(string nameSkill, float percent, bool forceOnTop, bool isStartDash) =>
        Show(nameSkill, percent, forceOnTop, isStartDash, isPublic: false);

    /// <summary>A played-back race's bubble: never held back for the start, and a loss shows in red.</summary>
    public void ShowPublic(string nameSkill, float percent, bool forceOnTop) =>
        Show(nameSkill, percent, forceOnTop, isStartDash: false, isPublic: true);

    private void Show(string nameSkill, float percent, bool forceOnTop, bool isStartDash, bool isPublic)
    {
        if (_horseRacingHandle is not { } horse || RacePitchManager.Instance is { _IsFinishCamera: true })
        {
            Owner.Destroy();
            return;
        }

        (_isRunning, _forceOnTop, _isStartDash, _CurSkill) = (true, forceOnTop, isStartDash, nameSkill);
        horse._countSequenceSkill++;
        DLog.Log($"CountSequence >> {horse._countSequenceSkill}");
        _nameSkill.Text = _nameInverseSkill.Text = nameSkill;
        if (skelSingle.Owner.Get<BubbleUIHandle>() is { } single)
            single.NameSkill.Text = single.NameInverseSkill.Text = nameSkill;
        _percentSkill.Text = _percentInverseSkill.Text = $"{percent}%";
        if (isPublic)
        {
            _nameSkill.Owner.Name = nameSkill;
            // The second percent text is the percent's shade, which a played-back race empties, so the loss reddens the
            // percent that shows.
            if (percent < 0)
                _percentSkill.Tint = negativeColor;
        }
        if (percent == 0)
        {
            skel = skelSingle;
            _percentSkill.Text = _percentInverseSkill.Text = "";
        }

        if (!isPublic && IsHeldBack)
        {
            // Shown in place, without its entrance, until the start dash lets it move up.
            skel.SetActive(true);
            return;
        }
        if (!isPublic)
            RevealTextsLater();
        skel.Appear();
        if (horse._countSequenceSkill < 2 || forceOnTop)
            MoveUp(horse);
    }

    public void Hide()
    {
        _isHidden = true;
        skel.SetActive(false);
    }

    public void DisableInverseText() => _nameInverseSkill.Text = _percentInverseSkill.Text = "";

    /// <summary>Ends the bubble, whichever skill is named, and lets the next one come up.</summary>
    public void Hide(string nameSkill)
    {
        DLog.Log("Hide skill vfx");
        if (_horseRacingHandle is { } horse && _isRunning)
        {
            _isRunning = false;
            horse._countSequenceSkill--;
            // Only a bubble that has risen holds the place above the horse; one that never rose leaves the place to the bubble
            // that did, which would otherwise be overlaid by the next.
            horse._showingVfx &= !HasMovedUp;
            horse.IsStartDash &= !_isStartDash;
        }
        Owner.Destroy();
    }

    private void UpdateBubble()
    {
        if (_isRunning && !HasMovedUp && !IsHeldBack && _horseRacingHandle is { } horse && (!horse._showingVfx || _forceOnTop))
            MoveUp(horse);
    }

    // A change of model hides the old one with its bubbles, which must not hold up the queue.
    protected override void OnDisable()
    {
        if (_isRunning && !IsDestroyed)
            Hide(_CurSkill);
    }

    // The percent's second text shows at once; the other three come a moment later.
    private void RevealTextsLater()
    {
        Text3D[] texts = [_nameSkill, _percentSkill, _nameInverseSkill];
        _percentInverseSkill.Owner.SetActive(true);
        ShowTexts(false);
        _textReveal?.Kill();
        _textReveal = this.AfterRealSeconds(TextRevealSeconds, () => ShowTexts(true));

        void ShowTexts(bool shown)
        {
            foreach (var text in texts)
                text.Owner.SetActive(shown);
        }
    }

    private void MoveUp(HorseRacingHandle horse)
    {
        _movedUp = horse._showingVfx = true;
        if (!skel.Owner.ActiveSelf && !_isHidden)
            skel.Appear();
        Owner.TweenLocalMoveY(Owner.LocalPosition.Y + RiseMetres, RiseSeconds);
        Owner.TweenScale(scaleTo, RiseSeconds);
        DLog.Log("Move up skill vfx");
        this.AfterRealSeconds(DelayFollowMoveUp, () => Hide(""));
    }
}

/// <summary>A bubble copy of a horse's handle.</summary>
public sealed class SkillBubble : SkillVfxHandle
{
}
