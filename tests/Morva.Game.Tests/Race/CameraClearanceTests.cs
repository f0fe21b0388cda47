/*
 * Runs races and their opening film and checks at every watched frame that the camera's eye is in
 * free air, clear of the horses, and not filming a gate it cuts into. Survey has to come first,
 * because it samples the course into line, against which Outward measures the eye. A test then
 * loads or starts a race and advances it with Watch, which makes the checks and stops at the given
 * condition. The boxes below lie in the local space of a horse or of the gate, so the eye is
 * transformed into that space before it is measured. The chase-view test runs the rig directly and
 * looks only for the gate in the picture.
 */
using System.Numerics;
using Morva.Catalog;
using Morva.Content.Race;
using Morva.Dev;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Game.Race;

namespace Morva.Game.Tests.Race;

/// <summary>
/// Follows the live camera frame by frame. The courses' own tests show that the air allowed here is free of scenery.
/// </summary>
public sealed class CameraClearanceTests : IDisposable
{
    /// <summary>
    /// Distances across the track are positive outwards and negative towards the infield, so this
    /// allows the eye up to 50 m inside the surveyed line.
    /// </summary>
    private const float InfieldLimit = -50;
    /// <summary>
    /// The room kept round the eye: a box counts as met once it is within 0.3 of the eye, not only
    /// when the eye is inside it.
    /// </summary>
    private const float Lens = 0.3f;

    private static readonly Bounds Mount = Bounds.Between(new(-0.5f, 0, -1.6f), new(0.5f, 2.5f, 1.7f));
    /// <summary>
    /// The beam over the stalls, from the headroom up to 6.1, with a margin beyond the gate at both
    /// ends, front and back.
    /// </summary>
    private static readonly Bounds Gantry = Bounds.Between(
        new(-StartingGateModel.Width / 2 - 0.7f, StartingGateModel.Headroom, StartingGateModel.Back - 0.25f),
        new(StartingGateModel.Width / 2 + 0.7f, 6.1f, StartingGateModel.Front + 0.25f));

    /// <summary>
    /// Only the frame at the positive end is described. AssertNothingCutInto takes the absolute X
    /// of the eye, so the same box serves the other end.
    /// </summary>
    private static readonly Bounds EndFrame = Bounds.Between(
        new(StartingGateModel.Width / 2 + 0.2f, 0, StartingGateModel.Back - 0.5f),
        new(StartingGateModel.Width / 2 + 0.65f, StartingGateModel.Headroom, StartingGateModel.Front + 0.5f));

    /// <summary>
    /// The frame rate sets how densely the camera's path is sampled, as Watch checks once a frame.
    /// </summary>
    private readonly RaceRig rig = new(framesPerSecond: 10);
    private readonly ViewCollector pictures = new();
    /// <summary>
    /// Filled by Survey; Outward throws while this is empty, since Max has nothing to choose from.
    /// </summary>
    private (Vector3 Point, Vector3 Outward)[] line = [];

    public static TheoryData<string> Codes => [.. GameCatalog.Courses.Select(course => course.Code)];

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_film_is_clear_wherever_the_gate_stands(string course)
    {
        Survey(course);
        // The entry is handed over before the film is loaded, because the load itself is given
        // only the course.
        new RaceEntry { Course = course }.HandOver();
        var race = rig.LoadFilm(course);
        Watch(() => race.m_raceState == RaceState.Ready);

        // The last two shots go with the gate, so they are tried again at every start on both tracks.
        var shots = race.m_cutScreenHandle!.m_cutScenesData;
        var gate = race.m_gateHanlde.Owner;
        // Each shot is sampled at 11 points from 0 to 1 along its cart track and turned into the
        // gate's own space. That is what allows the same views to be set down again wherever the
        // gate may stand.
        var views = shots[2..].SelectMany(shot => Enumerable.Range(0, 11).Select(step => shot.cart.Track.PointAt(step / 10f)))
            .Select(gate.InverseTransformPoint).ToList();
        foreach (var path in race.m_pathMovements)
        {
            // The views go back into the world with the rotation and the point of the path at the
            // start for this distance.
            foreach (var start in ClassEntry.PoolDistances.Select(metres => path.StartOffset(metres)))
                views.ForEach(view => AssertInFreeAir(path.pathSpline.PointAt(start) + path.pathSpline.RotationAt(start).Rotate(view)));
        }
    }

    [Theory]
    [InlineData("r_01", false, DirectControlDrag.Left)]
    [InlineData("r_02", false, DirectControlDrag.Left)]
    [InlineData("r_02", true, DirectControlDrag.Right)]
    public void A_story_race_is_clear_along_either_rail_and_ends_on_the_stands_side(string course, bool onDirt, DirectControlDrag steering)
    {
        Survey(course);
        var race = rig.Start(new RaceEntry { Course = course, OnDirt = onDirt, Stats = 120 });
        // Eight legs of 125 m: each holds the steering until 50 m past its beginning and then
        // switches the view. The loop runs up to 875, so the last switch comes just after 925 m
        // and that view is watched to the finish.
        for (var metres = 0; metres < 1000; metres += 125)
        {
            Watch(() =>
            {
                // The steering is sent again in each frame, from within the stop condition.
                rig.Player.UpdateDirInput(steering);
                return rig.Player.distanceTravelled > metres + 50;
            });
            race.ChangeCameraView();
        }

        Watch(() => race.m_raceState == RaceState.Finish);
        // The camera must end up more than 5 m beyond the horse in X, which is the side of the
        // stands.
        Assert.True(Camera.Main!.Owner.Position.X > rig.Player.objetHolder.Position.X + 5);
        // The horse runs on after the finish, and the camera has to stay clear there as well.
        Watch(() => rig.Player.distanceTravelled > 1500);
    }

    /// <summary>
    /// Stalls count from 0, so 0 and 17 are the two ends of the gate. A null for liveSeconds sets
    /// no live time, which differs from a live time of 0.
    /// </summary>
    [Theory]
    [InlineData("r_01", 0, null)]
    [InlineData("r_01", 17, null)]
    [InlineData("r_08", 0, null)]
    [InlineData("r_08", 17, 0)]
    public void A_watched_race_is_clear_from_the_outermost_stalls(string course, int stall, int? liveSeconds)
    {
        Survey(course);
        new WatchedRace { Course = course, OwnGate = stall, LiveSeconds = liveSeconds }.HandOver();
        var race = rig.Load(course);
        Watch(() => race.FollowedHorse!.distanceTravelled > 400);
        race.ChangeCameraViewPublic();
        Watch(() => race.m_raceState is RaceState.Finish or RaceState.ReplayDone);
    }

    [Fact]
    public void The_chase_view_passes_under_the_gantry_with_the_gate_in_the_picture()
    {
        new WatchedRace { Course = "r_08", OwnGate = 8 }.HandOver();
        var race = rig.Load("r_08");
        var gate = race.m_gateHanlde.Gate;
        // The frame's mesh serves to recognise the gate among the drawn items.
        var stalls = gate.Find("Frame")!.Require<MeshRenderer>().Mesh;
        var framesUnder = 0;

        rig.RunUntil(() =>
        {
            // Between back and front in the gate's own Z means that the eye is passing through the
            // gate at this moment.
            if (race.m_raceState == RaceState.Playing && Camera.Main?.Owner.Position is { } eye
                && gate.InverseTransformPoint(eye).Z is > StartingGateModel.Back and < StartingGateModel.Front)
            {
                Assert.Contains(pictures.Collect()[^1].Opaque, item => item.Mesh == stalls);
                framesUnder++;
            }
            return race.FollowedHorse!.distanceTravelled > 20;
        });

        // Without this the test would pass if no frame happened to fall under the gantry.
        Assert.True(framesUnder > 0);
    }

    // The side view hangs beside its own horse, so only some stalls take the camera across the line of poles on the dirt. The
    // outermost stalls swing it up through the gantry and past an end frame while the horse is still leaving the gate.
    [Theory]
    [InlineData("r_01", 0, false)]
    [InlineData("r_01", 17, true)]
    [InlineData("r_08", 0, true)]
    [InlineData("r_08", 17, false)]
    public void A_camera_button_held_from_the_gate_never_films_the_inside_of_the_gate_or_meets_the_line_of_poles(
        string course, int stall, bool crossesThePoles)
    {
        Survey(course);
        new WatchedRace { Course = course, OwnGate = stall, OnDirt = true }.HandOver();
        var race = rig.Load(course);
        var crossings = 0;

        Watch(() =>
        {
            // Switching in each frame stands for a held button. It happens after this frame's
            // checks, so the next frame is the first in which Watch sees its effect.
            race.ChangeCameraViewPublic();
            var eye = Camera.Main!.Owner.Position;
            // The poles stand at an outward distance of minus the inset, so the sum is the eye's
            // distance from their line. Closer than half a disc plus the lens, the eye must be
            // above the poles.
            if (MathF.Abs(Outward(eye) + DistancePole.Inset) < DistancePole.DiscWidth / 2 + Lens)
            {
                Assert.True(eye.Y > DistancePole.Height + Lens, $"Among the poles at {eye}.");
                crossings++;
            }
            return race.FollowedHorse!.distanceTravelled > 500;
        });

        // The expected crossing is stated per stall, so a case cannot pass merely because the
        // camera stayed away from the poles.
        Assert.Equal(crossesThePoles, crossings > 0);
    }

    /// <summary>
    /// Each station measures how far the eye lies along its outward direction, and the largest
    /// value counts. For an eye 3 m inside the nearest stretch that stretch gives -3, while the far
    /// side gives a much lower number, so the result is -3.
    /// </summary>
    private float Outward(Vector3 eye) => line.Max(station => Vector3.Dot(eye - station.Point, station.Outward));

    private void Survey(string course)
    {
        var track = TrackShapes.Of(course);
        // One station every 8 m. The lap is cut to whole metres and divided as an integer, so a
        // lap of 1604 gives 200 stations, the last at 1592.
        line = [.. Enumerable.Range(0, (int)track.Lap / 8).Select(station => (track.At(station * 8), track.Outward(station * 8)))];
    }

    /// <summary>
    /// The stop condition runs after the checks, so the last frame is checked too. Until there is a
    /// main camera, only the condition is asked.
    /// </summary>
    private void Watch(Func<bool> isOver) => rig.RunUntil(() =>
    {
        if (Camera.Main?.Owner.Position is not { } eye)
            return isOver();

        AssertInFreeAir(eye);
        foreach (var horse in rig.Race.m_listHorse.Where(horse => horse.Owner.ActiveSelf))
            Assert.True(Mount.DistanceTo(horse.objetHolder.InverseTransformPoint(eye)) > Lens, $"In a horse at {eye}.");
        if (rig.Race.m_gateHanlde.Gate is { ActiveSelf: true } gate)
            AssertNothingCutInto(gate, gate.InverseTransformPoint(eye));
        return isOver();
    });

    // Once the eye is in the gate, or too near it for the lens, the gate is left out of the picture, shadow and all.
    private void AssertNothingCutInto(SceneObject gate, Vector3 eye)
    {
        if (Gantry.DistanceTo(eye) > Lens && EndFrame.DistanceTo(eye with { X = MathF.Abs(eye.X) }) > Lens)
            return;
        // The gate is recognised by the meshes of its parts, and neither the drawn items nor the
        // shadow casters may contain one of them.
        var parts = gate.GetAllInChildren<MeshRenderer>().Select(part => part.Mesh).ToHashSet();
        var picture = pictures.Collect()[^1];
        Assert.DoesNotContain(picture.Opaque.Concat(picture.Casters), item => parts.Contains(item.Mesh));
    }

    private void AssertInFreeAir(Vector3 eye)
    {
        var outward = Outward(eye);
        // There are two running lines, at 0 and at minus the dirt inset, and the nearer one
        // counts. Between its rails the eye may come down to the lens distance above the ground;
        // elsewhere it has to stay above the height up to which scenery may stand.
        var fromARunningLine = MathF.Min(MathF.Abs(outward), MathF.Abs(outward + TrackShape.DirtInset));
        var floor = fromARunningLine < TrackShape.RailOffset - Lens ? Lens : CourseScenery.ClearHeight + Lens;
        Assert.True(outward is > InfieldLimit and < CourseScenery.ClearOutward && eye.Y > floor, $"{outward:0.0} m out, {eye.Y:0.0} m up.");
    }
}
