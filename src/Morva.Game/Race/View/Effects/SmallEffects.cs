namespace Morva.Game.Race;

/// <summary>The bubble over the player's horse while it is out of control. Its body starts hidden.</summary>
public sealed class LoseControlVfxHandle : Component
{
    private const float TextRevealSeconds = 0.2f;

    public required BubbleBody _skel;
    public required Text3D _percentSkill;

    /// <summary>The dark copy of the percent, which lifts it off the balloon.</summary>
    public required Text3D _percentInverseSkill;

    /// <summary>The red of both percent texts, which they take when the bubble wakes.</summary>
    public required Color red;

    // The percent comes up once the balloon has opened.
    private Tween? hideTW;

    public bool _CurActive { get; private set; } = true;

    protected override void Awake() => _percentSkill.Tint = _percentInverseSkill.Tint = red;

    public void Show(float percent)
    {
        if (RacePitchManager.Instance is { _IsFinishCamera: true })
            return;
        _percentSkill.Text = _percentInverseSkill.Text = Percent(percent);
        ShowTexts(false);
        hideTW?.Kill();
        hideTW = Tween.Delay(TextRevealSeconds, () => ShowTexts(true)).SetTarget(this);
        _skel.Appear();
        _CurActive = true;
    }

    /// <summary>Paints the percent before its first showing, which comes in the middle of a race.</summary>
    public void PaintAhead(float percent)
    {
        _percentSkill.PaintAhead(Percent(percent));
        _percentInverseSkill.PaintAhead(Percent(percent));
    }

    private static string Percent(float percent) => $"{percent}%";

    public void Hide()
    {
        hideTW?.Kill();
        _skel.SetActive(false);
        ShowTexts(false);
    }

    /// <summary>The bubble flinches while a whip of the right kind holds the horse.</summary>
    public new void SetActive(bool isActive)
    {
        if (isActive == _CurActive)
            return;
        _CurActive = isActive;
        if (isActive)
            _skel.Loop();
        else
            _skel.Tap();
    }

    /// <summary>Turns the bubble to face along the line from the race camera, so that its texts read the right way round.</summary>
    public void OnUpdate()
    {
        if (RaceCameraFollow.Instance is not { } camera)
            return;
        var sight = Owner.Position - camera.Owner.Position;
        if (sight != Vector3.Zero)
            Owner.Rotation = Rotations.Look(sight, camera.Owner.Up);
    }

    private void ShowTexts(bool shown)
    {
        _percentSkill.SetActive(shown);
        _percentInverseSkill.SetActive(shown);
    }
}

/// <summary>The HUD's badge for the speed bonus.</summary>
public sealed class SpeedFx : Component
{
    public required Label _percent;

    private int? _shown;

    /// <summary>Takes a fraction. It is called every frame, so the text is only rebuilt when the whole percent changes.</summary>
    public void SetPercent(float fraction)
    {
        var percent = Maths.RoundToInt(fraction * 100);
        if (percent == _shown)
            return;
        _shown = percent;
        _percent.Text = percent switch
        {
            0 => "",
            > 0 => $"+{percent}%",
            _ => $"{percent}%",
        };
    }
}

/// <summary>Keeps a ground effect under its target, at the height at which it started.</summary>
public sealed class DustUpdate : Component
{
    public required SceneObject m_taget;

    private float originPosY;

    protected override void Start() => originPosY = Owner.Position.Y;

    protected override void Update() => Owner.Position = m_taget.Position with { Y = originPosY };
}

/// <summary>A set of track walls, unseen until asked for.</summary>
public sealed class WallHandle : Component
{
    public void ActiveRender() => SetRendered(true);

    public void DeactiveRender() => SetRendered(false);

    protected override void Awake() => DeactiveRender();

    private void SetRendered(bool isRendered)
    {
        foreach (var wall in Owner.Children)
            wall.Get<MeshRenderer>()?.Enabled = isRendered;
    }
}

/// <summary>The marker that spins over the player's horse in a watched race.</summary>
public sealed class UserIndicator : Component
{
    private const float DegreesPerSecond = 120;

    protected override void Start() => Owner.LocalPosition = new Vector3(0.004f, 2.59f, 0.512f);

    protected override void Update() => Owner.Rotate(0, DegreesPerSecond * Time.Delta, 0);
}
