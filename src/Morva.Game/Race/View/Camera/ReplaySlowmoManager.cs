namespace Morva.Game.Race;

/// <summary>The slow motion, the fixed camera and the view lock at the finish of a watched race.</summary>
public sealed class ReplaySlowmoManager : Singleton<ReplaySlowmoManager>
{
    /// <summary>At this speed in km/h the time scale falls to <see cref="TimeScaleSlowBase"/> for five real seconds.</summary>
    private const float BaseSpeed = 40;

    private const float TimeScaleSlowBase = 0.2f;
    private const float BaseSlowSeconds = 5;

    /// <summary>Turns km/h into the stride's playback speed under a slowed clock.</summary>
    private const float StridePerKmh = 0.36f;

    /// <summary>A finished horse is hidden this far past the line.</summary>
    private const float PullUpMetres = 100;

    private Vector3 _originalRotation;
    private bool _isStopSlowmo;
    private Tween? _slowmoTween;

    private SceneObject? _replaySlowmoCam;

    /// <summary>Where the camera stands once the followed horse is home. It goes with the scene.</summary>
    public SceneObject? ReplaySlowmoCam { get => _replaySlowmoCam.OrNull(); private set => _replaySlowmoCam = value; }

    private bool _lockChangeCam;
    public bool LockChangeCam { get => _lockChangeCam; private set => _lockChangeCam = value; }
    private HorseControlHandle? _slowmoHorse;
    public HorseControlHandle? SlowmoHorse { get => _slowmoHorse; set => _slowmoHorse = value; }
    private bool _isSlowing;
    public bool IsSlowing { get => _isSlowing; private set => _isSlowing = value; }

    private static RacePitchManager Race => RacePitchManager.Required;

    /// <summary>The driver's finished horses, taken again at each use since the driver's list outlives no race.</summary>
    private static List<HorseControlHandle> _listHorseFinalFinished => Race.ListHorseFinalFinished;

    /// <summary>Goes by the runners on the track, since the count of registrations may differ from the replays sent.</summary>
    public static bool IsLastHorseFinished(List<HorseControlHandle> horses) => horses.TrueForAll(horse => horse.m_isFinishRace);

    /// <summary>Runs the callback after some seconds of game time.</summary>
    public void DelayCall(float duration, Action? callback) => Invoke(() => callback?.Invoke(), duration);

    public void ResetForNewRace()
    {
        LockChangeCam = false;
        SlowmoHorse = null;
    }

    public void DoSlowmo()
    {
        if (_isStopSlowmo || IsSlowing || Race.IsLive || SlowmoHorse is not { } horse)
            return;

        IsSlowing = true;
        var kmPerHour = MathF.Max(horse.GetCurrentSpeed(), BaseSpeed * TimeScaleSlowBase);
        var slowdown = BaseSpeed / kmPerHour;
        Time.Scale = slowdown * TimeScaleSlowBase;

        // The stride keeps a natural pace under the slowed clock; the rig blends it back to its own as it runs.
        horse.GetHorseAnimationControl()?._AnimatorHorse.Speed = kmPerHour * Time.Scale * StridePerKmh;
        _slowmoTween?.Kill();
        _slowmoTween = Race.AfterRealSeconds(slowdown * BaseSlowSeconds, () =>
        {
            Time.Scale = 1;
            IsSlowing = false;
        });
    }

    /// <summary>Ends slow motion for the rest of the replay. The caller sets the time scale.</summary>
    public void StopSlowmoTimescale()
    {
        _slowmoTween?.Kill();
        _isStopSlowmo = true;
    }

    public void InitPosReplayFinish(List<HorseControlHandle> horses)
    {
        _isStopSlowmo = false;
        IsSlowing = false;
        foreach (var horse in horses)
            horse.RollbackPosReplay();
    }

    /// <summary>Leaves the camera where the side anchor was as the horse crossed the line.</summary>
    public void SaveCamPos(HorseControlHandle horse, RaceCameraFollow camera)
    {
        if (ReplaySlowmoCam != null || SideAnchor(horse) is not { } anchor)
            return;

        ReplaySlowmoCam = Scenes.Add(new SceneObject("camViewTarget").At(anchor.Position));
        _originalRotation = camera.Owner.EulerAngles;
        camera.ResetToFinishView(_originalRotation, horse.IsHorseFinishLast(Race.m_listHorse), OnDoneResetCam);
    }

    public void EnableListHorseFinished()
    {
        if (Race.m_raceType == RaceType.Story)
            return;
        foreach (var horse in _listHorseFinalFinished)
        {
            horse.SetActive(horse.distanceTravelled <= horse.m_pathLenght + PullUpMetres);
            horse._HorseRacingHandle.PlayGallop();
        }
    }

    public void ResetCam()
    {
        ReplaySlowmoCam?.EulerAngles = _originalRotation;
        DLog.Log($"_replaySlowmoCam {ReplaySlowmoCam?.EulerAngles} - {_originalRotation}");
    }

    public void ResetToSideView(RaceCameraFollow? camera, HorseControlHandle playerHorse)
    {
        LockChangeCam = true;

        // A horse that turns into a pig from here on is followed again in this view.
        playerHorse.CameraInfo.cameraViewType = Race.GetSideCamType();
        camera?.ChangeCameraSidePublic(SideAnchor(playerHorse));
    }

    private static SceneObject? SideAnchor(HorseControlHandle horse) =>
        horse.m_horseObjectReference.GetCameraTransform(Race.GetSideCamType());

    private void OnDoneResetCam()
    {
        DLog.Log("OnDoneResetCam");
        if (Race.m_raceState == RaceState.Playing)
            EnableListHorseFinished();
    }
}
