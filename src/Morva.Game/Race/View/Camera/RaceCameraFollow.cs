namespace Morva.Game.Race;

/// <summary>The view in which a horse is, or was last, followed.</summary>
public sealed class CameraFollowInfomation : Component
{
    public HorseRaceCamViewType cameraViewType;
}

/// <summary>The race camera. It sits on an anchor that hangs below a horse and looks at the horse.</summary>
public sealed partial class RaceCameraFollow : TSingleton<RaceCameraFollow>
{
    /// <summary>Off until the opening film ends.</summary>
    public required Camera _camera;

    /// <summary>Added to the horse's position to give the point looked at.</summary>
    public required Vector3 offset;

    /// <summary>Lifts the camera during the blends of a watched race.</summary>
    public Vector3 offsetCam = new(0, 0.4f, 0.6f);

    public float m_timeChange = 4.5f;
    public Ease easeType = Ease.Linear;

    /// <summary>A wind effect that the driver hangs on the player's horse.</summary>
    public ParticleSystem? _winParticle;

    public SceneObject? targetFollow;
    public SceneObject? horse;

    /// <summary>A blend or a finish move owns the camera, so it does not follow.</summary>
    public bool isChangeTarget;

    private bool _lockRotation;
    private Vector3 _lift;
    private Tween? _tweenChangeCam;

    public RaceCameraFollow() => m_IsNeedDestroy = true;

    private RaceType _raceType;
    public RaceType RaceType { get => _raceType; set => _raceType = value; }
    public HorseRaceCamViewType CamType { get; set; }
    public CameraFollowInfomation? CamInfo { get; set; }

    public bool IsChangingCam => _tweenChangeCam is { IsPlaying: true };

    public void Show() => _camera.Enabled = true;

    public bool Sees(Vector3 point) => _camera.WorldToViewport(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: >= 0 };

    /// <summary>Cuts to an anchor.</summary>
    public void SetTargetFollow(SceneObject target, bool lockRotation)
    {
        // A blend left running would take the camera off this anchor as it ends, as when a watched race's finish stand is cut
        // to while the camera button's blend still runs.
        _tweenChangeCam?.Kill();
        Release(target);
        _lockRotation = lockRotation;
        Owner.Position = target.Position;
        Owner.Rotation = target.Rotation;
    }

    /// <summary>Blends to another anchor. With a callback the camera stays the caller's afterwards.</summary>
    public void ChangeCameraSmooth(SceneObject target, Ease ease, float time, Action? onComplete)
    {
        var from = targetFollow ?? target;
        Blend(() => from.Position, target, ease, time, RaceType != RaceType.Story, onComplete);
    }

    /// <summary>As <see cref="ChangeCameraSmooth"/>, but a blend that interrupts another goes on from where the camera is.</summary>
    public void ChangeCameraSmoothPublic(SceneObject? target, Ease ease, float time, Action? onComplete)
    {
        if (targetFollow == null || target == null)
            return;
        // Read from the camera, the start already carries the lift that every step adds; left on, it would climb at every step.
        var from = IsChangingCam ? Owner : targetFollow;
        Blend(() => from == Owner ? from.Position - _lift : from.Position, target, ease, time, RaceType != RaceType.Story, onComplete);
    }

    public void ChangeCameraSidePublic(SceneObject? target) => ChangeCameraSmoothPublic(target, easeType, m_timeChange * 0.5f, null);

    public void ChangeCameraSide(SceneObject target, bool useSmooth) =>
        ChangeCameraSmooth(target, easeType, useSmooth ? m_timeChange : 0, null);

    public void SetWindColor(float r, float g, float b, float a) => _winParticle?.OtherStartColor = new Color(r, g, b, a);

    public void SetParentWind(SceneObject parent)
    {
        _winParticle?.Owner.SetParent(parent);
        _winParticle?.Owner.At(0, 0.03f, -1.95f).Turned(90, 0, 0);
    }

    protected override void OnRegistered() => _camera.Enabled = false;

    protected override void OnDisable() => DLog.Log("on disable");

    protected override void LateUpdate()
    {
        if (RacePitchManager.Instance is null or { m_raceState: RaceState.Pause } || !targetFollow.IsAlive() || isChangeTarget)
            return;
        Owner.Position = targetFollow.Position;
        if (!_lockRotation)
            LookAtHorse();
    }

    /// <summary>Both ends move with their horses, so each is asked for its position at every step.</summary>
    private void Blend(Func<Vector3> from, SceneObject target, Ease ease, float time, bool isLifted, Action? onComplete)
    {
        _tweenChangeCam?.Kill();
        isChangeTarget = true;
        _tweenChangeCam = Tween.Value(0, 1, time, t =>
            {
                var point = Maths.Slerp(from(), target.Position, t);
                _lift = isLifted ? offsetCam : Vector3.Zero;
                Owner.Position = point + _lift;
                LookAtHorse();
            })
            .SetEase(ease).Late().SetTarget(this).OnComplete(onComplete ?? (() => Release(target)));
    }

    private void Release(SceneObject target)
    {
        isChangeTarget = false;
        targetFollow = target;
    }

    private void LookAtHorse()
    {
        if (horse.IsAlive())
            Owner.LookAt(horse.Position + offset);
    }
}
