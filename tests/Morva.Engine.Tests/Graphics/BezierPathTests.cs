/*
 * Checks distances along Bezier paths: the rule at the ends, an even pace, the closest point and a
 * path without length. A straight line of 10 m gives easy figures, and a closed circle has a known
 * length and direction.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public class BezierPathTests
{
    private const float Radius = 100;

    // The handles crowd towards the start, so equal steps of the curve's parameter are far from equal in metres.
    private static BezierPath UnevenLine() => new([Vector3.Zero, new(0, 0, 1), new(0, 0, 2), new(0, 0, 10)]);

    private static BezierPath Circle() => BezierPath.Through(
        [.. Enumerable.Range(0, 24).Select(i => Rotations.Euler(0, i * 15, 0).Rotate(new(0, 0, Radius)))], closed: true);

    /// <summary>
    /// Reverse runs to and fro: 12 is 2 back from the end at 10, so 8, and 23 is once there and
    /// back and then 3 more.
    /// </summary>
    [Theory]
    [InlineData(2.5f, PathEnd.Stop, 2.5f)]
    [InlineData(12, PathEnd.Stop, 10)]
    [InlineData(-3, PathEnd.Stop, 0)]
    [InlineData(23, PathEnd.Loop, 3)]
    [InlineData(-3, PathEnd.Loop, 7)]
    [InlineData(12, PathEnd.Reverse, 8)]
    [InlineData(23, PathEnd.Reverse, 3)]
    public void Distances_are_metres_and_follow_the_end_rule(float distance, PathEnd end, float expectedZ) =>
        Assert.Equal(expectedZ, UnevenLine().PointAt(distance, end).Z, tolerance: 0.01f);

    [Fact]
    public void A_closed_path_is_travelled_at_an_even_pace_across_its_seam()
    {
        var path = Circle();
        Assert.True(path.IsClosed);
        Assert.Equal(MathF.Tau * Radius, path.Length, tolerance: 0.2f);
        for (float distance = -20; distance < path.Length + 20; distance += 3.7f)
        {
            // On so wide a circle, points 0.5 m apart along the path are almost 0.5 m apart in a
            // straight line, even with the seam between them.
            var step = path.PointAt(distance + 0.25f) - path.PointAt(distance - 0.25f);
            Assert.Equal(0.5f, step.Length(), tolerance: 0.005f);
            Assert.True(Vector3.Dot(step.Normalized(), path.RotationAt(distance).Rotate(Vector3.UnitZ)) > 0.9999f);
        }
    }

    [Fact]
    public void The_closest_distance_is_found_from_beside_the_path()
    {
        var path = Circle();
        // Scaling by 1.05 and lifting by 1 keeps the angle around the circle, and so the nearest
        // distance.
        Assert.Equal(217, path.ClosestDistance(path.PointAt(217) * 1.05f + Vector3.UnitY), tolerance: 0.1f);
    }

    [Fact]
    public void A_path_without_length_stays_on_its_point()
    {
        var path = BezierPath.Through([Vector3.One, Vector3.One]);
        Assert.Equal(Vector3.One, path.PointAt(5));
        Assert.Equal(Vector3.UnitZ, path.DirectionAt(5));
    }
}
