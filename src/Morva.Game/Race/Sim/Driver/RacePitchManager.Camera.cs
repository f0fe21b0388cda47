using static Morva.Game.Race.HorseRaceCamViewType;

namespace Morva.Game.Race;

// Chooses what the race camera follows, and switches the wind of the player's horse.
public sealed partial class RacePitchManager
{
    private const string TokyoCode = "r_01";
    private const string SapporoCode = "r_02";

    private HorseRaceCamViewType _lastCamType = InvalidView;

    /// <summary>The story finish view runs: the camera button, the wind and the bubbles are off for the rest of the race.</summary>
    public bool _IsFinishCamera { get; private set; }

    private static RaceCameraFollow? m_CameraFollow => RaceCameraFollow.Instance;

    /// <summary>Cuts to a view of a horse. Nothing moves the camera once it stands at the finish of a watched race.</summary>
    public void SetupCameraFollow(HorseControlHandle? horse, HorseRaceCamViewType view)
    {
        if (_lastCamType == ReplayFinishView)
            return;
        _lastCamType = view;
        if (m_CameraFollow is not { } camera)
            return;
        camera.CamType = view;
        if (horse == null)
            return;

        camera.CamInfo = horse.CameraInfo;
        horse.CameraInfo.cameraViewType = view;
        var replay = ReplaySlowmoManager.Instance;
        if (view == ReplayingView)
            replay.ResetCam();
        var anchor = view is ReplayFinishView or ReplayingView
            ? replay.ReplaySlowmoCam
            : horse.m_horseObjectReference.GetCameraTransform(view);
        if (anchor == null)
            return;

        camera.RaceType = m_raceType;
        camera.horse = horse.objetHolder;
        camera.SetTargetFollow(anchor, lockRotation: view == ReplayingView);
    }

    /// <summary>The side from which this course is filmed.</summary>
    public HorseRaceCamViewType GetSideCamType()
    {
        if (RaceCode == TokyoCode && FollowedHorse?.m_horseObjectReference is { } anchors)
            anchors.m_horseCameraSide = anchors.m_horseCameraSideTokyo;
        return RaceCode != TokyoCode && RaceCourses.Scenes.ContainsKey(RaceCode) ? SideLeftView : SideView;
    }

    public HorseRaceCamViewType GetSideCamTypeFinish() => RaceCode is "r_03" or "r_07" or "r_09" or "r_10" ? SideLeftView : SideView;

    /// <summary>The story HUD's camera button.</summary>
    public void ChangeCameraView()
    {
        if (_IsFinishCamera || m_CameraFollow is not { } camera)
            return;
        var isStory = m_raceType == RaceType.Story;
        if (ToggleView(isStory ? BehindView : GetSideCamType()) is { } anchor)
            camera.ChangeCameraSide(anchor, useSmooth: !isStory);
    }

    /// <summary>The watched-race HUD's camera button.</summary>
    public void ChangeCameraViewPublic()
    {
        if (m_CameraFollow is not { IsChangingCam: false } camera || m_raceState != RaceState.Playing)
            return;
        if (!ReplaySlowmoManager.Instance.LockChangeCam)
            camera.ChangeCameraSidePublic(ToggleView(GetSideCamType()));
    }

    public void ChangeCameraToSideView()
    {
        if (FollowedHorse is { } horse && SwitchView(horse, GetSideCamType()) is { } anchor)
            m_CameraFollow?.ChangeCameraSide(anchor, useSmooth: true);
    }

    public void ChangeCameraPublic()
    {
        if (m_raceState == RaceState.Playing)
            SetupCameraFollow(FollowedHorse, _lastCamType == BehindView ? GetSideCamType() : FrontView);
    }

    public void ChangeCameraFinish()
    {
        if (FollowedHorse is not { } horse)
            return;

        ShowWindEfx(false);
        _IsFinishCamera = true;
        horse._HorseRacingHandle.skillHandle?.HideCurrent();
        var anchor = horse.m_horseObjectReference.m_horseCameraFinish;
        if (RaceCode == SapporoCode)
            anchor.LocalPosition *= new Vector3(-1, 1, 1);
        m_CameraFollow?.ChangeCameraFinish(anchor);
    }

    public void ShowWindEfx(bool isActive)
    {
        if (!_IsFinishCamera)
            m_horsePlayer?._HorseRacingHandle.ActiveWindEff(isActive);
    }

    public void ShowSkillWinEfx(bool isActive) => ShowWindEfx(isActive);

    /// <summary>Turns the wind on now and again at every interval, until the scene ends.</summary>
    public void ShowSkillWinEfxInterval(float countdown)
    {
        if (!_IsFinishCamera)
            InvokeRepeating(RepeatWindVfx, 0, countdown);
    }

    private void RepeatWindVfx()
    {
        ShowWindEfx(true);
        DLog.Log("Repeat wind vfx interval");
    }

    /// <summary>Swaps the chase view with another one and gives the new anchor; none when the camera is in neither.</summary>
    private SceneObject? ToggleView(HorseRaceCamViewType other)
    {
        if (FollowedHorse is not { } horse)
            return null;
        var current = horse.CameraInfo.cameraViewType;
        if (current == FrontView)
            return SwitchView(horse, other);
        return current == other ? SwitchView(horse, FrontView) : null;
    }

    private static SceneObject? SwitchView(HorseControlHandle horse, HorseRaceCamViewType view)
    {
        horse.CameraInfo.cameraViewType = view;
        m_CameraFollow?.CamInfo = horse.CameraInfo;
        return horse.m_horseObjectReference.GetCameraTransform(view);
    }
}
