namespace Morva.Game.Race;

// The camera's moves at the finish.
public sealed partial class RaceCameraFollow
{
    private const float BaseTweenDuration = 1.5f;
    private const float DefaultResetDuration = 2;
    private const float BackAwayMetres = 10;
    private const float BackAwaySeconds = 5;

    /// <summary>How far along the straight from the line the camera of a watched race comes to stand.</summary>
    public const float FinishStandMetres = 28.8f;

    public float m_timeChangeFinsh = 2.25f;
    public Ease easeTypeFinish = Ease.Linear;

    private bool _isDoneRotateFinish;
    private Vector3 _originalRot;
    private float _delayResetCam;
    private Action? _actionOnFinishCamReset;
    public bool IsDoneRotateFinish { get => _isDoneRotateFinish; private set => _isDoneRotateFinish = value; }

    /// <summary>Blends to a horse's finish anchor, then backs away from the horse for five seconds.</summary>
    public void ChangeCameraFinish(SceneObject target)
    {
        var previous = targetFollow ?? target;
        ChangeCameraSmooth(target, easeTypeFinish, m_timeChangeFinsh, () =>
        {
            previous.Position = target.Position;
            target.Position = Owner.Position - BackAwayMetres * Owner.Forward * new Vector3(1, 0.7f, 1);
            Blend(() => previous.Position, target, Ease.Linear, BackAwaySeconds, isLifted: true, onComplete: null);
        });
    }

    /// <summary>Swings round to a spot beyond the winning post and looks back at it.</summary>
    public void RotateAtFinish()
    {
        if (RacePitchManager.Required._FinishObject is not { } post)
            return;

        isChangeTarget = true;
        var goal = (post.Position + post.Forward * 45) with { Y = Owner.Position.Y };
        Tween.Value(0, 1, 6.5f, _ =>
            {
                Owner.Position = Maths.Lerp(Owner.Position, goal, 0.02f);
                Owner.Rotation = Rotations.Slerp(Owner.Rotation, Rotations.Look(post.Position - Owner.Position), 0.03f);
            })
            .Unscaled().Late().SetTarget(this).OnComplete(() => isChangeTarget = false);
    }

    /// <summary>Looks after the followed horse for a moment, unless it was last, then turns back to the line.</summary>
    public void ResetToFinishView(Vector3 originalRot, bool isHorseFinishLast, Action? actionOnFinishReset)
    {
        _actionOnFinishCamReset = actionOnFinishReset;
        IsDoneRotateFinish = false;
        _originalRot = originalRot;
        _delayResetCam = isHorseFinishLast ? 0 : DefaultResetDuration;
        ReplaySlowmoManager.Instance.DelayCall(_delayResetCam, () =>
        {
            if (this.IsAlive())
                ResetCam();
        });
    }

    private void ResetCam()
    {
        _lockRotation = true;
        Owner.TweenRotate(_originalRot, BaseTweenDuration).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            DLog.Log("finish rotate cam");
            IsDoneRotateFinish = true;
            _actionOnFinishCamReset?.Invoke();
        });

        var race = RacePitchManager.Required;
        var side = race.GetSideCamType();
        var along = side == HorseRaceCamViewType.SideView ? -FinishStandMetres : FinishStandMetres;
        DLog.Log($"finish side view {side}, gate {race.m_horsePlayer?._HorseRacingHandle._gateIndex}, rotation {_originalRot}");
        DLog.Log($"z off set {Owner.Position}");
        targetFollow?.TweenMove(Owner.Position with { Z = race.m_finishHandle.FinishPosCamZ + along }, BaseTweenDuration)
            .SetEase(Ease.InOutQuad).OnComplete(() => DLog.Log("complete pos"));
    }
}
