/*
 * Models one bay of the barn and hands out scene objects for it. The geometry is made once, when
 * the type is initialised: BuildFrame runs the Add methods over one Joinery and keeps the factory
 * that Finish returns, while the aisle floor and the glow are baked as separate meshes. Build then
 * calls the factory and attaches renderers for the two shared meshes. X runs to the right, Y up
 * and Z from the doorway at 0 to the back wall at BayDepth, with the aisle at negative Z.
 */
using Morva.Content.Scenery;
using static Morva.Content.Horses.Joinery;

namespace Morva.Content.Horses;

/// <summary>One bay of the timber frame, with its stretch of aisle. Each bay brings the post and the partition on its left.</summary>
internal static class BarnBay
{
    public const float DoorwayHalf = 1.62f;
    public const float LintelHeight = 2.98f;

    private const float Wainscot = 1.22f;
    private const float BarsTop = 2.25f;
    private const float Eaves = 3.35f;
    private const float RoofRise = 1.5f;
    private const float AisleDepth = 3.1f;
    private const float WindowHalf = 1.5f;
    private const float WindowTop = 2.95f;

    /// <summary>
    /// Static fields are initialised in the order they are written, and the builders called by
    /// Frame, Aisle and Glow read Right and Back. Placed below them, both vectors would still be
    /// zero and the boards would collapse to nothing.
    /// </summary>
    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Back = Vector3.UnitZ;
    private static readonly Func<SceneObject> Frame = BuildFrame();
    private static readonly Mesh Aisle = BuildAisle();
    private static readonly Mesh Glow = BuildGlow();

    /// <summary>
    /// The floor and the glow stay out of the frame because each needs its own material, and the
    /// floor casts no shadow.
    /// </summary>
    public static SceneObject Build() => Frame().With(
        new MeshRenderer(Aisle, BarnSurfaces.Brick) { CastsShadow = false },
        new MeshRenderer(Glow, BarnSurfaces.Light));

    private static Func<SceneObject> BuildFrame()
    {
        var bay = new Joinery();

        // Nearest first, which spares a software renderer the pixels behind.
        AddFront(bay);
        AddPartition(bay);
        AddWindow(bay);
        AddBackWall(bay);
        AddRoof(bay);
        BarnProps.Lantern(bay, Lantern);
        return bay.Finish("Bay");
    }

    /// <summary>
    /// Four stretches of boarding leave the window open between x -1.5 and 1.5, from the wainscot
    /// at 1.22 up to 2.95; the strip above it is 3.35 - 2.95 = 0.4 high. Only the left post is
    /// added, as the next bay brings the one on the right.
    /// </summary>
    private static void AddBackWall(Joinery bay)
    {
        var pier = Right * (HalfBay - WindowHalf);
        bay.Boarding(Oak, new(-HalfBay, 0, BayDepth), Right * BayWidth, Plan.Up(Wainscot));
        bay.Boarding(Pine, new(-HalfBay, Wainscot, BayDepth), pier, Plan.Up(WindowTop - Wainscot));
        bay.Boarding(Pine, new(WindowHalf, Wainscot, BayDepth), pier, Plan.Up(WindowTop - Wainscot));
        bay.Boarding(Pine, new(-HalfBay, WindowTop, BayDepth), Right * BayWidth, Plan.Up(Eaves - WindowTop));
        bay.Timber(Walnut, new(-HalfBay, Wainscot, BayDepth - 0.04f), new(HalfBay, Wainscot, BayDepth - 0.04f), 0.1f, 0.26f);
        bay.Timber(Walnut, new(-HalfBay, Eaves - 0.08f, BayDepth), new(HalfBay, Eaves - 0.08f, BayDepth), 0.2f, 0.24f);
        bay.Timber(Walnut, new(-HalfBay, 0, BayDepth), new(-HalfBay, Eaves, BayDepth), 0.26f, 0.3f);
    }

    private static void AddWindow(Joinery bay)
    {
        const float Transom = 2.5f;
        var frame = Color.Hex(0xFFF8E8).Times(1.25f);
        void Bar(float fromX, float fromY, float toX, float toY, float width) =>
            bay.Timber(frame, new(fromX, fromY, BayDepth), new(toX, toY, BayDepth), width, width * 1.5f);

        // Reaches 0.06 past the opening at either end, half the width of the 0.12 side bars, so
        // that the top corners are closed.
        Bar(-WindowHalf - 0.06f, WindowTop, WindowHalf + 0.06f, WindowTop, 0.13f);
        Bar(-WindowHalf, Transom, WindowHalf, Transom, 0.055f);
        Bar(-WindowHalf, Wainscot, -WindowHalf, WindowTop, 0.12f);
        Bar(WindowHalf, Wainscot, WindowHalf, WindowTop, 0.12f);
        // Bars at -1, -0.5, 0, 0.5 and 1 part the light above the transom into six panes. The
        // limit of 1.1 lies between the last bar and the next step, so rounding can't add or lose
        // one.
        foreach (var x in Plan.Steps(-1, 1.1f, 0.5f))
            Bar(x, Transom, x, WindowTop, 0.035f);
    }

    private static void AddPartition(Joinery bay)
    {
        const float Thickness = 0.08f;

        // Its far side belongs to the bay on the left, and is lit as that bay's right wall.
        bay.Boarding(Oak, new(-HalfBay + Thickness / 2, 0, 0), Back * BayDepth, Plan.Up(Wainscot));
        // Runs from back to front, against the direction of the left wall, so that the two faces
        // look towards each other across the bay.
        bay.Boarding(Oak, new(HalfBay - Thickness / 2, 0, BayDepth), -Back * BayDepth, Plan.Up(Wainscot));
        bay.Timber(Walnut, new(-HalfBay, Wainscot, 0), new(-HalfBay, Wainscot, BayDepth), 0.1f, 0.16f);
        bay.Timber(Walnut, new(-HalfBay, Eaves - 0.1f, -AisleDepth), new(-HalfBay, Eaves - 0.1f, BayDepth), 0.24f, 0.2f);
        bay.Timber(Walnut, new(-HalfBay, Eaves - 0.85f, BayDepth - 0.1f), new(-HalfBay, Eaves - 0.1f, BayDepth - 0.95f), 0.13f, 0.12f);

        // Paint stays in force until the next call, so the upright bars below are iron too.
        bay.Plain.Paint(Iron).Beam(new(-HalfBay, BarsTop, 0), new(-HalfBay, BarsTop, BayDepth), 0.045f, 0.045f);
        foreach (var z in Plan.Steps(0.35f, BayDepth - 0.1f, 0.24f))
            bay.Plain.Cylinder(new(-HalfBay, Wainscot, z), new(-HalfBay, BarsTop, z), 0.014f, sides: 4, capped: false);
    }

    private static void AddRoof(Joinery bay)
    {
        // Leads from the eaves at the back up to 3.35 + 1.5 = 4.85, ending 0.6 in front of the
        // doorway line.
        var slope = new Vector3(0, RoofRise, -BayDepth - 0.6f);
        var eaves = new Vector3(-HalfBay, Eaves, BayDepth);
        bay.Boarding(Pine, eaves + slope, -slope, Right * BayWidth);
        // Five rafters, at 0 to 4 fifths of the bay's width. Stopping 0.1 short leaves out the one
        // at the full width, which is the next bay's first.
        foreach (var x in Plan.Steps(0, BayWidth - 0.1f, BayWidth / 5))
            bay.Timber(Walnut, eaves + new Vector3(x, -0.06f, 0), eaves + new Vector3(x, -0.06f, 0) + slope, 0.16f, 0.1f);
    }

    /// <summary>
    /// The post and its stone foot stand on the left only, but the braces and wings are made for
    /// both sides, since each belongs to this bay's own doorway.
    /// </summary>
    private static void AddFront(Joinery bay)
    {
        bay.Timber(Walnut, new(-HalfBay, 0, 0), new(-HalfBay, Eaves + RoofRise, 0), 0.3f, 0.3f);
        bay.Timber(Walnut, new(-HalfBay, LintelHeight, 0), new(HalfBay, LintelHeight, 0), 0.24f, 0.22f);
        bay.Timber(Walnut, new(-HalfBay, 0, 0), new(HalfBay, 0, 0), 0.07f, 0.16f);
        bay.Plain.Paint(Color.Hex(0xCDBFA8)).Taper(new(-HalfBay, 0, 0), new(0.44f), new(0.36f), 0.26f);
        foreach (var side in (int[])[-1, 1])
        {
            bay.Timber(
                Walnut, new(side * HalfBay, LintelHeight - 0.72f, 0), new(side * (HalfBay - 0.78f), LintelHeight, 0), 0.13f, 0.13f);
            AddWing(bay, side);
        }
    }

    /// <summary>The painted panel beside the doorway, under a sweep of railings.</summary>
    private static void AddWing(Joinery bay, int side)
    {
        const float Width = HalfBay - DoorwayHalf;
        var post = new Vector3(side * DoorwayHalf, 0, -0.03f);
        // Starts at the panel's left edge on either side, so both run to the right and face the
        // same way.
        bay.Boarding(GreenPaint, new(side < 0 ? -HalfBay : DoorwayHalf, 0, -0.04f), Right * Width, Plan.Up(Wainscot));
        bay.Timber(Oak, post + Plan.Up(Wainscot), new(side * HalfBay, Wainscot, post.Z), 0.09f, 0.13f);
        bay.Timber(Oak, post + Plan.Up(0.12f), new(side * HalfBay, 0.12f, post.Z), 0.18f, 0.08f);
        bay.Plain.Paint(Iron).Cylinder(post, post + Plan.Up(1.46f), 0.05f, sides: 8, capped: false);
        bay.Plain.Paint(Brass.Times(1.3f)).Sphere(post + Plan.Up(1.53f), 0.078f, sides: 10);

        // Maps a share of the way from the newel at 0 to the bay's post at 1 onto the rail. The
        // height eases from 1.38 to 1.93, passing 1.655 halfway; the rail ends 0.14 short of the
        // post's centre, just inside its 0.3 thickness.
        Vector3 Sweep(float share) =>
            post + new Vector3(side * share * (Width - 0.14f), 1.38f + 0.55f * Maths.SmoothStep(0, 1, share), 0);
        bay.Plain.Paint(Iron).Tube([.. Plan.Steps(0, 1.01f, 0.125f).Select(Sweep)], _ => 0.022f, sides: 4, capped: false);
        // Three uprights, at shares 0.28, 0.52 and 0.76, each ending on the same curve as the
        // rail.
        foreach (var top in Plan.Steps(0.28f, 0.9f, 0.24f).Select(Sweep))
            bay.Plain.Cylinder(top with { Y = Wainscot }, top, 0.012f, sides: 4, capped: false);
    }

    private static Mesh BuildAisle()
    {
        var floor = new MeshBuilder().Paint(new Color(0.78f, 0.8f, 0.82f));
        Sheet(floor, new(-HalfBay, 0, -AisleDepth), Right * BayWidth, Back * AisleDepth, Vector2.Zero, new(3, 2.2f));
        return Bake(floor);
    }

    /// <summary>The halo round the lantern, and the daylight that slants in at the window.</summary>
    private static Mesh BuildGlow()
    {
        // Column 14 comes back to the angle of column 0 and closes the ring. The rows lie at radii
        // 0, 0.06, 0.24 and 0.54, and their alpha falls from 0.62 through about 0.28 and 0.07 to
        // 0, so the halo has no visible rim. It hangs 0.14 in front of the flame.
        var glow = new MeshBuilder().Grid(14, 3, (column, row) =>
        {
            var (sin, cos) = float.SinCosPi(column / 7f);
            var point = Lantern + new Vector3(sin, cos, 0) * (row * row * 0.06f) - Back * 0.14f;
            return new Vertex(point, -Back, default, new Color(1, 0.7f, 0.3f, 0.62f * MathF.Pow(1 - row / 3f, 2)));
        });
        foreach (var (x, width) in (ReadOnlySpan<(float, float)>)[(-1.15f, 0.6f), (-0.25f, 0.36f), (0.55f, 0.7f)])
        {
            glow.Grid(2, 3, (column, row) =>
            {
                var point = Vector3.Lerp(new(x, WindowTop, BayDepth - 0.15f), new(x + 1.1f, 0.1f, 1.9f), row / 3f);
                point.X += (column - 1) * width / 2;
                // Only the middle column is lit, with alpha 0.17 in row 1 and 0.085 in row 2. The
                // sides and both ends are at 0, which makes each shaft fade out all round.
                return new Vertex(point, -Back, default, new Color(1, 0.88f, 0.62f, column == 1 && row is (1 or 2) ? 0.17f / row : 0));
            });
        }

        return glow.Build();
    }
}
