/*
 * Checks the geometry of the catalogued courses without playing a race. The track test walks the
 * turf and dirt lines metre by metre, while the scenery tests build a course in full inside a
 * headless loop and measure mesh vertices in world space. Scenery is judged from stations along
 * the lap: by its distance outward from the track, or by its angle above the ground as a camera
 * sees it.
 */
using Morva.Catalog;
using Morva.Content.Race;
using Morva.Content.Scenery;
using Morva.Engine;
using Morva.Engine.Graphics;

namespace Morva.Content.Tests;

public class CourseTests
{
    public static TheoryData<string> Codes => [.. GameCatalog.Courses.Select(course => course.Code)];

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_track_is_a_smooth_lap_of_its_length_that_finishes_along_z(string code)
    {
        var track = TrackShapes.Of(code);
        var entry = GameCatalog.Courses[code];
        Assert.Equal(entry.LapMetres, track.Lap, tolerance: 0.5f);
        // A closed lap drawn a constant distance d inside another is 2πd shorter, whatever the
        // shape of its bends, so the dirt's length follows from the lap and the inset alone.
        Assert.Equal(track.Lap - MathF.Tau * TrackShape.DirtInset, track.Dirt.Path.Length, tolerance: 0.5f);
        foreach (var (path, curves) in (TrackLine[])[track.Turf, track.Dirt])
        {
            // What is left of the path after its last bend is the home straight, so distance 0 has
            // to be the finish.
            Assert.Equal(entry.HomeStraightMetres, path.Length - curves[^1].End, tolerance: 0.5f);
            Assert.Equal(track.Heading, path.DirectionAt(0).Z, tolerance: 1e-4f);
            for (float distance = 0; distance < path.Length; distance++)
            {
                // For unit directions a metre apart, the Y of their cross product is the sine of
                // the turn, close to 1 / radius: a 100 m bend gives about 0.01. Multiplying by
                // Heading makes a turn into the lap positive whichever way the course is run.
                float inwards = Vector3.Cross(path.DirectionAt(distance + 1), path.DirectionAt(distance)).Y * track.Heading;
                // A step counts as bending when it overlaps a curve at all, so one that straddles
                // the start or end of a bend is not held to the limit for straights.
                bool bends = curves.Any(curve => distance + 1 > curve.Start && distance < curve.End);
                Assert.InRange(inwards, -1e-3f, bends ? 1f / 50 : 1e-3f);
            }
        }
    }

    // Each course's film opens on a flight of its own, which stays in the air kept free for cameras.
    [Fact]
    public void Every_course_is_flown_over_its_own_way()
    {
        var flights = CourseDesign.All.Select(design => design.Flight).ToList();
        Assert.Equal(flights.Count, flights.Distinct().Count());
        // The ends are not world positions: their Y is held to the outward limits and their Z to
        // the height, the same bounds that the scenery test keeps clear.
        Assert.All(flights.SelectMany(flight => (Vector3[])[flight.From, flight.To]), end =>
            Assert.True(end.Y is > -50 and < CourseScenery.ClearOutward && end.Z > CourseScenery.ClearHeight, $"{end}"));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_air_over_and_beside_the_tracks_is_free_for_cameras(string code)
    {
        const float LowestBalloon = 40;
        using var loop = GameLoop.Headless();
        var track = TrackShapes.Of(code);
        var line = Plan.Steps(0, track.Lap, 8).Select(distance => (Point: track.At(distance), Outward: track.Outward(distance))).ToArray();
        foreach (var renderer in CourseScenery.BuildInFull(code).GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Owner.Parent?.Name == "Distance poles" || renderer.Material.TurnsCards)
                continue;

            foreach (var point in renderer.Mesh!.Vertices.ToArray().Select(vertex => renderer.Owner.TransformPoint(vertex.Position)).Distinct())
            {
                if (point.Y is <= CourseScenery.ClearHeight or > LowestBalloon)
                    continue;

                // The lap is convex, so a point is as far out as the tangent that it is farthest beyond says.
                float outward = line.Max(station => Vector3.Dot(point - station.Point, station.Outward));
                // Outward is negative inside the lap. A vertex 10 m inside fails, while one 60 m
                // inside passes, since the infield deeper than 50 m may hold scenery.
                Assert.False(outward is > -50 and < CourseScenery.ClearOutward, $"{renderer.Owner.Path} stands at {outward:0} m.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Something_stands_on_the_horizon_all_round(string code)
    {
        const int Sectors = 60;
        const float HighestCamera = 45, LeastDegrees = 0.5f;
        using var loop = GameLoop.Headless();
        var track = TrackShapes.Of(code);
        var parts = CourseScenery.BuildInFull(code).Children;
        Vector3[] PointsOf(string part) =>
        [
            .. parts.Single(child => child.Name == part).GetAllInChildren<MeshRenderer>(includeInactive: true)
                .SelectMany(renderer => renderer.Mesh!.Vertices.ToArray().Select(vertex => renderer.Owner.TransformPoint(vertex.Position))),
        ];
        Vector3[] skyline = PointsOf("Horizon"), ground = PointsOf("Surfaces");

        // The view is tried every 200 m along the lap, from 1 m up and from the highest camera, as
        // a skyline that covers the ground's edge from low down may sink below it from above.
        foreach (var eye in Plan.Steps(0, track.Lap, 200).SelectMany(at => (Vector3[])[track.At(at, 0, 1), track.At(at, 0, HighestCamera)]))
        {
            float Degrees(Vector3 point) => MathF.Asin(Vector3.Normalize(point - eye).Y) * Maths.RadToDeg;
            float groundEdge = ground.Max(Degrees);
            // A skyline vertex counts only if it rises half a degree above the highest ground
            // vertex seen from this eye. Its bearing becomes one of 60 sectors of 6°; adding 1
            // keeps the number positive before the remainder is taken. Due +X gives (0.25 + 1) *
            // 60 = 75, sector 15, and due -X gives 0.75 * 60 = 45.
            var covered = skyline.Where(point => Degrees(point) > groundEdge + LeastDegrees)
                .Select(point => (int)((MathF.Atan2(point.X - eye.X, point.Z - eye.Z) / MathF.Tau + 1) * Sectors) % Sectors);
            Assert.Empty(Enumerable.Range(0, Sectors).Except(covered));
        }
    }
}
