namespace Morva.Content.Race;

/// <summary>
/// Where the race camera can sit, in metres from a horse: x to its right, y up, z ahead. All are above a rider's cap.
/// </summary>
internal sealed class CameraAnchors(string code, TrackShape track)
{
    /// <summary>What the camera looks at, above the horse's hooves.</summary>
    public static readonly Vector3 LookAt = new(0, 1.9f, 0);

    /// <summary>The chase view passes under the gate's gantry as it drifts to one of these when the race is on.</summary>
    public static readonly Vector3 AtTheGate = new(0, 3.2f, -7.5f);

    public static readonly Vector3 StoryChase = new(0, 3.1f, -5.2f);
    public static readonly Vector3 WatchedChase = new(0, 3.4f, -7);

    /// <summary>High over the distance poles, and far enough ahead to be clear of the gate's roof.</summary>
    private static readonly Vector3 Side = new(27, 5.7f, 3);

    private static readonly Vector3 Front = new(0, 3, 5.8f);
    private static readonly Vector3 Finish = new(7, 3, 2.5f);

    private const float FarthestSideMetres = 33;

    /// <summary>The driver mirrors the finish anchor on this course.</summary>
    private const string MirroredCourse = "r_02";

    /// <summary>Gives a lane holder its anchors.</summary>
    public HorseObjectHolder AddTo(SceneObject lane, SceneObject? loseControlIcon)
    {
        SceneObject Anchor(string name, Vector3 at) => lane.AddChild(new SceneObject(name).At(at));
        SceneObject Beside(string name, bool isLeft) => Anchor(name, Side with { X = isLeft ? -Side.X : Side.X })
            .With(new CameraPlayerAdjust { isLeft = isLeft, maxMetres = FarthestSideMetres });

        // The finish is seen from the stands' side, with the winning post behind the horse.
        float towardsTheStands = code == MirroredCourse ? -track.Heading : track.Heading;
        return lane.Add(new HorseObjectHolder
        {
            _HorseCameraFollow = Anchor("CameraFollow", AtTheGate),
            _HorseCameraFollowFront = Anchor("CameraFront", Front),
            _HorseCameraSide = Beside("CameraSide", isLeft: false),
            HorseCameraSideTokyo = Beside("CameraSideTokyo", isLeft: false),

            // Watched races run in this view on every course but the first, and should see the field from the stands.
            _HorseCameraSideLeft = Beside("CameraSideLeft", isLeft: track.Heading < 0),
            _HorseCameraFinish = Anchor("CameraFinish", Finish with { X = Finish.X * towardsTheStands }),
            Hooves = Anchor("Hooves", Kickback.Hooves),
            _LoseCtrlInc = loseControlIcon,
        });
    }
}
