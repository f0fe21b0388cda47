namespace Morva.Content.Race;

/// <summary>Where the race camera can sit, in metres from a horse: x to its right, y up, z ahead.</summary>
internal static class CameraAnchors
{
    /// <summary>What the camera looks at, above the horse's hooves.</summary>
    public static readonly Vector3 LookAt = new(0, 2.1f, 0);

    /// <summary>The chase view passes under the gate's gantry as it drifts to one of these when the race is on.</summary>
    public static readonly Vector3 AtTheGate = new(0, 3.3f, -7.5f);

    public static readonly Vector3 StoryChase = new(0, 3.4f, -6);
    public static readonly Vector3 WatchedChase = new(0, 3.5f, -8);

    private const float SideMetres = 11;
    private const float FarthestSideMetres = 16;

    /// <summary>Gives a lane holder its anchors.</summary>
    public static HorseObjectHolder AddTo(SceneObject lane, SceneObject? loseControlIcon)
    {
        SceneObject Anchor(string name, Vector3 at) => lane.AddChild(new SceneObject(name).At(at));
        SceneObject Side(string name, bool isLeft) => Anchor(name, new Vector3(isLeft ? -SideMetres : SideMetres, 4.5f, 2))
            .With(new CameraPlayerAdjust { isLeft = isLeft, maxMetres = FarthestSideMetres });

        return lane.Add(new HorseObjectHolder
        {
            _HorseCameraFollow = Anchor("CameraFollow", AtTheGate),
            _HorseCameraFollowFront = Anchor("CameraFront", new Vector3(0, 2.8f, 6.5f)),
            _HorseCameraSide = Side("CameraSide", isLeft: false),
            HorseCameraSideTokyo = Side("CameraSideTokyo", isLeft: false),
            _HorseCameraSideLeft = Side("CameraSideLeft", isLeft: true),
            _HorseCameraFinish = Anchor("CameraFinish", new Vector3(5, 2.6f, 5)),
            _LoseCtrlInc = loseControlIcon,
        });
    }
}
