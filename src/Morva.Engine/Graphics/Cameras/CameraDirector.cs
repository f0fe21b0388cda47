namespace Morva.Engine.Graphics;

/// <summary>Moves the <see cref="Camera"/> on its object to the live <see cref="VirtualCamera"/>.</summary>
public sealed class CameraDirector : Component
{
    private CameraPose _shown;
    private CameraPose _blendStart;
    private float _blendElapsed;

    /// <summary>How long a change of live camera takes; 0 cuts.</summary>
    public float BlendSeconds { get; set; }

    /// <summary>The virtual camera being shown or blended to.</summary>
    public VirtualCamera? Live { get; private set; }

    /// <summary>Whether a change of camera is under way.</summary>
    public bool IsBlending => Live is not null && _blendElapsed < BlendSeconds;

    /// <inheritdoc/>
    protected override void OnDisable() => Live = null;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (VirtualCamera.Top is not { } top)
            return;

        if (top != Live)
        {
            _blendElapsed = Live is null ? float.PositiveInfinity : 0;
            _blendStart = _shown;
            Live = top;
        }
        _blendElapsed += Time.Delta;
        float progress = IsBlending ? _blendElapsed / BlendSeconds : 1;
        _shown = IsBlending ? CameraPose.Lerp(_blendStart, top.Pose, progress * progress * (3 - 2 * progress)) : top.Pose;

        Owner.Position = _shown.Position;
        Owner.Rotation = _shown.Rotation;
        if (Owner.Get<Camera>() is { } camera)
            camera.FieldOfView = _shown.FieldOfView;
    }
}
