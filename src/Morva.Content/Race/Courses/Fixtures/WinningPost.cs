/*
 * Builds the finish of a course: the decorated post, the small marker across the track from it,
 * and the white line on the ground. Build looks up the CourseDesign by its code, and that design
 * settles the side, the accent colour, the title, the bushes and the frame. Ornament assembles the
 * post around its own origin and has AddFrame put the shape on top, then Build moves and turns the
 * result into place. Line needs only the width it is given.
 */
using SkiaSharp;

namespace Morva.Content.Race;

/// <summary>The shape of the ornament around a winning post.</summary>
public enum PostFrame
{
    Horseshoe,
    Ring,
    Diamond,
    Gateway,
}

/// <summary>The finish. Its origin is on the left rail, with +x across the track and +z the way the field runs.</summary>
public static class WinningPost
{
    private const float MiddleHeight = 4.6f;
    private const float FrameRadius = 2.3f;

    /// <summary>The course's own post on the infield side, and a plain one across from it.</summary>
    public static SceneObject Build(string code)
    {
        const float Across = 2 * TrackShape.RailOffset;
        const float SetBack = 1.3f;
        var design = CourseDesign.Of(code);
        var marker = new MeshBuilder()
            .Cylinder(Vector3.Zero, Plan.Up(1.2f), 0.06f, sides: 6)
            .Paint(Color.Hex(0xD8384A)).Sphere(Plan.Up(1.3f), 0.13f, 8);
        // The rails are 26 apart. A left-handed course has its infield beyond the left rail, so
        // the ornament stands at x = -1.3 there and at 27.3 on a right-handed course, with the
        // marker 0.3 outside the opposite rail.
        return new SceneObject(
            "Winning post",
            Ornament(design).At(design.LeftHanded ? -SetBack : Across + SetBack, 0, 0).Turned(0, design.LeftHanded ? -90 : 90, 0),
            marker.ToObject("Marker", Fences.Paint).At(design.LeftHanded ? Across + 0.3f : -0.3f, 0, 0));
    }

    /// <summary>The white line on the ground, from the origin along +x.</summary>
    public static SceneObject Line(float width) => new MeshBuilder()
        .Paint(Color.White.WithAlpha(0.85f))
        .Floor(new(width / 2, 0.008f, 0), new(width, 0.35f))
        .ToObject("Finish line", new Material { Blend = SurfaceBlend.Alpha, Decal = true, Order = -1 });

    private static SceneObject Ornament(CourseDesign design)
    {
        var builder = new MeshBuilder();
        builder.Paint(design.Accent).Box(Plan.Up(1.75f), new(7.2f, 1.15f, 0.5f));
        builder.Paint(Lettering.Ivory).Box(Plan.Up(0.6f), new(7.6f, 1.2f, 0.7f)).Box(Plan.Up(2.38f), new(7.6f, 0.14f, 0.7f));
        builder.Box(Plan.Up(MiddleHeight - 0.3f), new(0.62f, 3.9f, 0.3f));
        // The stripe is 0.34 deep against 0.3 for the ivory post, so it stands out 0.02 on both
        // faces instead of lying in the same plane.
        builder.Paint(Color.Hex(0xD8384A)).Box(Plan.Up(MiddleHeight - 0.3f), new(0.12f, 3.9f, 0.34f));
        builder.Cylinder(new(0, MiddleHeight + 1, -0.2f), new(0, MiddleHeight + 1, 0.2f), 0.72f, sides: 16);
        builder.Paint(Lettering.Ivory).Cylinder(new(0, MiddleHeight + 1, -0.23f), new(0, MiddleHeight + 1, 0.23f), 0.44f, sides: 16);
        AddFrame(builder, design);

        var flowers = new Planting(seed: 1);
        foreach (float x in Plan.Steps(-6.5f, 6.5f, 1.3f))
            flowers.Add(design.Bushes[0], new(x, 0, MathF.Abs(x) > 4 ? 0.3f : -0.6f), MathF.Abs(x) > 4 ? 1.5f : 0.95f);

        // The canvas of 512 by 80 has the same 6.4 to 1 shape as the panel below, which keeps the
        // letters unstretched; change both together.
        var name = Lettering.Sign(512, 80, canvas => canvas.Letter(design.Title, new SKRect(10, 4, 502, 76), Lettering.Ivory));
        return new SceneObject(
            "Ornament",
            builder.ToObject("Frame", Towers.Painted with { Sheen = 0.3f }),
            new MeshBuilder().TwoSidedPanel(Plan.Up(1.78f), new(6.4f, 1), 0.52f)
                .ToObject("Name", name with { Blend = SurfaceBlend.Alpha }),
            flowers.Build("Flowers"));
    }

    private static void AddFrame(MeshBuilder builder, CourseDesign design)
    {
        static Vector3[] Arc(float from, float to, float step, float radius) =>
            [
                .. Plan.Steps(from, to, step)
                    .Select(angle => Plan.Polar(angle, radius))
                    .Select(point => new Vector3(point.X, MiddleHeight + point.Z * 1.12f, 0)),
            ];

        if (design.Post == PostFrame.Gateway)
        {
            using (builder.At(Plan.Up(2.4f), scale: 0.3f))
                OldTown.AddGateway(builder);
            return;
        }

        // The path runs from -sweep to sweep: 148 leaves 64 degrees open for the horseshoe, while
        // 180 closes the loop. Steps of 15 look round, and steps of 90 give only four straight
        // sides, the diamond.
        var (sweep, step) = design.Post switch { PostFrame.Horseshoe => (148f, 14f), PostFrame.Ring => (180, 15), _ => (180, 90) };
        float radius = design.Post == PostFrame.Diamond ? FrameRadius * 1.2f : FrameRadius;
        foreach (var (color, outset, thickness) in ((Color, float, float)[])[(Lettering.Gold, 0, 0.28f), (design.Accent, 0.38f, 0.18f)])
            builder.Paint(color).Tube(Arc(-sweep, sweep, step, radius + outset), _ => thickness, sides: 6);
        foreach (var stud in Arc(-135, 135, 45, radius))
        {
            // Studs lie on the circle through the corners, but at 45 degrees a diamond's side is
            // only about 0.71 of that radius out, so they would float beside it.
            if (design.Post != PostFrame.Diamond)
                builder.Paint(Lettering.Ivory).Ellipsoid(stud, new(0.11f, 0.11f, 0.33f), sides: 5);
        }
    }
}
