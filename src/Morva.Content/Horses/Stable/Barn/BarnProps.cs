/*
 * Adds stable props to the meshes of a Joinery that the caller owns and finishes. Most methods
 * take the point where the thing stands and append painted shapes to the Plain, Straw or Wood
 * builder. Paint and placement are state of those shared builders, so the order of calls within a
 * method matters. Scattered details come from generators with fixed or position-based seeds, and
 * the same arguments therefore give the same shapes.
 */
using Morva.Content.Scenery;
using static Morva.Content.Horses.Joinery;

namespace Morva.Content.Horses;

/// <summary>The things that stand and hang about a stable.</summary>
internal static class BarnProps
{
    public static readonly Vector3 BaleSize = new(0.95f, 0.42f, 0.5f);

    private const float StrawTileMetres = 1.5f;

    private static readonly Color Stalk = Color.Hex(0xF7DA88).Times(1.15f);

    public static void Lantern(Joinery bay, Vector3 flame)
    {
        // Puts the flame near the middle of the 0.25 high glass.
        var foot = flame - Plan.Up(0.13f);
        bay.Plain.Paint(new Color(1.7f, 1.6f, 1.25f)).Taper(foot, new(0.12f), new(0.18f), 0.25f);
        bay.Plain.Paint(Iron)
            .Taper(foot + Plan.Up(0.25f), new(0.26f), new(0.04f), 0.12f)
            .Taper(foot - Plan.Up(0.04f), new(0.08f), new(0.16f), 0.04f)
            .Tube([flame + Plan.Up(0.22f), flame + new Vector3(0, 0.36f, 0.06f), flame + new Vector3(0, 0.34f, 0.3f)], _ => 0.014f,
                sides: 4);
        // Four struts at 45, 135, 225 and 315 degrees. Half the diagonal of the glass is about
        // 0.085 at the foot and 0.127 at the top, so radii of 0.087 and 0.13 keep them just
        // outside its corners.
        foreach (var corner in Plan.Steps(45, 360, 90))
            bay.Plain.Cylinder(
                foot + Plan.Polar(corner, 0.087f), foot + Plan.Polar(corner, 0.13f) + Plan.Up(0.25f), 0.01f, sides: 3, capped: false);
    }

    /// <summary>Straw that is level where a horse stands and banked against the walls, with some kicked into the aisle.</summary>
    public static void Bedding(Joinery bay)
    {
        static Vector3 Bed(float x, float z)
        {
            // The distance to the nearest of the side and back walls decides the bank: full at the
            // wall, gone from 0.75 inwards. The factor in z below flattens it again towards the
            // doorway, so the straw meets the aisle at 0.004.
            var bank = 1 - Maths.SmoothStep(0, 0.75f, Math.Min(HalfBay - MathF.Abs(x), BayDepth - z));
            return new Vector3(x, 0.004f + bank * Maths.SmoothStep(0, 0.8f, z) * (0.12f + 0.24f * Noise.Smooth(x * 2.3f, z * 2.3f)), z);
        }

        bay.Straw.Paint(new Color(0.97f, 0.96f, 0.95f)).Grid(12, 9, (column, row) =>
        {
            var point = Bed(-HalfBay + BayWidth * column / 12, BayDepth * row / 9);
            // Texture coordinates come from the position in metres, so the straw repeats every 1.5
            // whatever the grid's size.
            return new Vertex(point, Vector3.UnitY, new Vector2(point.X, point.Z) / StrawTileMetres, Color.White);
        });

        var random = new Rng(3);
        for (var stalk = 0; stalk < 230; stalk++)
        {
            // Multiplying two draws crowds the stalks around the doorway line while a few reach as
            // far as -1.05 or 2.65. Negative values land in the aisle, where the stalks lie nearly
            // flat.
            var z = random.Range(0f, 1f) * random.Range(-1.1f, 2.6f) + 0.05f;
            var foot = Bed(random.Range(-1.9f, 1.9f), z) + Plan.Up(0.012f);
            var reach = Plan.Polar(random.Range(0f, 360f), random.Range(0.12f, 0.26f));
            reach.Y = z < 0 ? 0.01f : random.Range(0.02f, 0.1f);
            AddStalk(bay, foot, reach, random);
        }
    }

    public static void Bale(Joinery bay, Vector3 foot, float yaw)
    {
        var centre = foot + Plan.Up(BaleSize.Y / 2);
        // The straw builder may already hold bedding or other bales; remembering the count limits
        // the texture change below to this bale's vertices.
        var first = bay.Straw.VertexCount;
        using (bay.Straw.At(centre, yaw))
            bay.Straw.Paint(Color.White.Times(1.35f)).Box(Vector3.Zero, BaleSize);

        // Pressed straw lies one way.
        bay.Straw.Modify(first, vertex => vertex with { Uv = vertex.Uv * new Vector2(0.45f, 0.8f) });
        // Stays in force to the end of the method, so the bands and stalks are given relative to
        // the bale's centre and turn with it.
        using var placed = bay.Plain.At(centre, yaw);
        // Each band is a box 0.016 wide and 0.016 larger than the bale in height and depth, so it
        // stands 0.008 proud of the straw.
        foreach (var x in (float[])[-0.25f, 0.25f])
            bay.Plain.Paint(Color.Hex(0x9A5A2A)).Box(new(x, 0, 0), BaleSize with { X = 0 } + new Vector3(0.016f));

        // Seeded from X and Y, so bales at different heights of a stack differ: X 1.2 and Y 0.42
        // give 539.
        var random = new Rng((int)(foot.X * 100 + foot.Y * 999));
        for (var stalk = 0; stalk < 14; stalk++)
        {
            // Lies on a top edge, with odd and even stalks taking opposite long sides.
            var edge = new Vector3(random.Range(-0.5f, 0.5f), 0.5f, stalk % 2 - 0.5f) * BaleSize;
            AddStalk(bay, edge, new(random.Range(-0.16f, 0.16f), random.Range(-0.05f, 0.08f), -0.04f), random);
        }
    }

    public static void Bucket(Joinery bay, Vector3 foot, Color color, Color contents)
    {
        // Pairs of radius and height, from the base up and over the rim. The contents form a disc
        // of radius 0.18 at 0.3, just inside the wall's 0.185.
        bay.Plain.Paint(color).Lathe(
            foot, [new(0.14f, 0), new(0.185f, 0.3f), new(0.2f, 0.3f), new(0.2f, 0.33f), new(0.175f, 0.33f)], sides: 10);
        bay.Plain.Paint(contents).Cylinder(foot + Plan.Up(0.3f), foot + Plan.Up(0.315f), 0.18f, sides: 10);
        // The arc's Z serves as height, which stands the half circle upright over the rim with its
        // top at 0.51.
        bay.Plain.Paint(Iron).Tube(
            [.. Plan.Steps(-90, 91, 30).Select(angle => Plan.Polar(angle, 0.2f))
                .Select(arc => foot + new Vector3(arc.X, 0.31f + arc.Z, 0))],
            _ => 0.008f, sides: 3, capped: false);
    }

    /// <summary>A bucket heaped with carrots, their tops up.</summary>
    public static void Carrots(Joinery bay, Vector3 foot, Color bucket)
    {
        Bucket(bay, foot, bucket, contents: Color.Hex(0x6B3A17));
        var random = new Rng(5);
        foreach (var bearing in Plan.Steps(0, 360, 40))
        {
            // Of the nine carrots, those at 0, 120 and 240 degrees form an inner ring and the
            // other six an outer one. Tips lie closer in than shoulders, so they lean outwards,
            // and at 0.2 they are hidden below the contents.
            var reach = bearing % 120 == 0 ? 0.045f : 0.125f;
            var tip = foot + Plan.Polar(bearing, reach * 0.5f) + Plan.Up(0.2f);
            var shoulder = foot + Plan.Polar(bearing, reach * 1.1f) + Plan.Up(random.Range(0.46f, 0.52f) - reach * 0.4f);
            bay.Plain.Paint(Color.Hex(0xF2842B).Times(random.Range(1f, 1.25f))).Cylinder(tip, shoulder, 0.012f, 0.034f, sides: 5);
            foreach (var turn in (float[])[-50, 50])
            {
                var leaf = shoulder + Plan.Polar(bearing + turn, 0.05f) + Plan.Up(random.Range(0.07f, 0.11f));
                bay.Plain.Paint(Color.Hex(0x5DB040)).Cylinder(shoulder, leaf, 0.006f, 0.018f, sides: 3, capped: false);
            }
        }
    }

    /// <summary>A quarter-round rack of hay in a back corner.</summary>
    public static void HayRack(Joinery bay, Vector3 foot)
    {
        bay.Straw.Paint(Color.Hex(0xF0FFE8).Times(1.75f)).Ellipsoid(foot + Plan.Up(0.42f), new(0.42f, 0.3f, 0.42f), sides: 8);
        // Six points from 70 to 200 degrees around the foot, which is the corner itself; each also
        // heads a bar that bends down to it.
        Vector3[] rim = [.. Plan.Steps(70, 201, 26).Select(bearing => foot + Plan.Polar(bearing, 0.5f) + Plan.Up(0.55f))];
        bay.Plain.Paint(Iron).Tube(rim, _ => 0.016f, sides: 4);
        foreach (var top in rim)
            bay.Plain.Tube(
                [top, Vector3.Lerp(foot, top, 0.85f) with { Y = foot.Y + 0.18f }, foot], _ => 0.01f, sides: 3, capped: false);
    }

    /// <summary>Nailed up with its heels to the sky, for luck.</summary>
    public static void Horseshoe(Joinery bay, Vector3 centre) => bay.Plain.Paint(Color.Hex(0xE4E0D8)).Tube(
        [.. Plan.Steps(40, 321, 35).Select(angle => Plan.Polar(angle, 0.07f))
            .Select(arc => centre + new Vector3(arc.X, arc.Z * 1.15f, 0))],
        _ => 0.015f, sides: 4);

    public static void Pitchfork(Joinery bay, Vector3 foot, Vector3 top)
    {
        // The foot is where the prongs end; the lowest fifth of the length is prongs and the rest
        // is handle.
        var neck = Vector3.Lerp(foot, top, 0.2f);
        bay.Plain.Paint(Pine).Cylinder(neck, top, 0.02f, sides: 5);
        bay.Plain.Paint(Color.Hex(0x8A9094)).Cylinder(neck - Vector3.UnitX * 0.12f, neck + Vector3.UnitX * 0.12f, 0.013f, sides: 4);
        // Four prongs, at -0.12, -0.04, 0.04 and 0.12, in the grey left set by the crossbar.
        foreach (var offset in Plan.Steps(-0.12f, 0.13f, 0.08f).Select(x => Vector3.UnitX * x))
            bay.Plain.Cylinder(neck + offset, foot + offset, 0.011f, 0.004f, sides: 3);
    }

    public static void Barrel(Joinery bay, Vector3 foot)
    {
        bay.Wood.Paint(Oak).Lathe(
            foot, [new(0.28f, 0), new(0.34f, 0.25f), new(0.35f, 0.45f), new(0.34f, 0.65f), new(0.28f, 0.9f), new(0, 0.9f)], sides: 12);
        // The hoops' radius of 0.35 exceeds that of the staves at both heights, so they show all
        // round.
        foreach (var height in (float[])[0.2f, 0.65f])
            bay.Plain.Paint(Iron).Cylinder(foot + Plan.Up(height), foot + Plan.Up(height + 0.05f), 0.35f, sides: 12, capped: false);

        // Six red balls, alternating between radii 0.17 and 0.09. With centres at 0.95 and a
        // radius of 0.06 they sink 0.01 into the lid at 0.9.
        foreach (var bearing in Plan.Steps(0, 360, 60))
            bay.Plain.Paint(Color.Hex(0xE2402F))
                .Sphere(foot + Plan.Polar(bearing, bearing % 120 == 0 ? 0.17f : 0.09f) + Plan.Up(0.95f), 0.06f, sides: 6);
    }

    /// <summary>
    /// A stalk is a single thin triangle: two corners about 0.016 apart at the foot and one at the
    /// tip. The colour is set before the corners are added and stays on the Plain builder, so a
    /// caller must paint again before drawing anything else.
    /// </summary>
    private static void AddStalk(Joinery bay, Vector3 foot, Vector3 reach, Rng random)
    {
        bay.Plain.Paint(Stalk.Times(random.Range(0.78f, 1.08f)));
        var first = bay.Plain.Add(foot, Vector3.UnitY);
        bay.Plain.Triangle(
            first, bay.Plain.Add(foot + new Vector3(0.008f, 0.014f, 0), Vector3.UnitY), bay.Plain.Add(foot + reach, Vector3.UnitY));
    }
}
