/*
 * Builds the stable block as one mesh from painted boxes, tapers, beams and extruded outlines,
 * centred on the origin with its foot at y = 0. Build lays down the walls, then adds the roof, the
 * stalls on either side, the porch in the middle and the turret on top. The helpers share one
 * builder, whose paint colour holds until the next Paint call, so the order of calls within them
 * matters. Surfaces that would coincide are set slightly apart, so that they don't flicker against
 * each other.
 */
namespace Morva.Content.Scenery;

/// <summary>A stable block with a clock turret. It runs along x and its doors face -z.</summary>
public static class Barn
{
    /// <summary>
    /// Must stay odd, so that the middle place falls at x = 0, where the porch stands. Seven gives
    /// a length of 23.8 and three stalls on each side, at 3.4, 6.8 and 10.2 from the centre.
    /// </summary>
    private const int Stalls = 7;
    private const float StallWidth = 3.4f;
    private const float Length = Stalls * StallWidth;
    private const float Depth = 8;
    private const float WallHeight = 3.5f;
    private const float Front = -Depth / 2;

    private static readonly Color Plaster = Color.Hex(0xF8EFDA);
    private static readonly Color Brick = Color.Hex(0xB0674C);
    private static readonly Color Trim = Color.Hex(0xFFFFFF);
    private static readonly Color Door = Color.Hex(0x25694A);
    private static readonly Color Inside = Color.Hex(0x35281F);

    public static SceneObject Build(Color roof)
    {
        var builder = new MeshBuilder();
        builder.Paint(Plaster).Box(Plan.Up(WallHeight / 2), new(Length, WallHeight, Depth));
        builder.Paint(Brick).Box(Plan.Up(0.45f), new(Length + 0.1f, 0.9f, Depth + 0.1f));
        // A darker band from 3.0 to 3.5 stands in for the shadow of the eaves, as the material
        // receives none.
        builder.Paint(Plaster.Times(0.72f)).Box(Plan.Up(WallHeight - 0.25f), new(Length + 0.04f, 0.5f, Depth + 0.04f));
        builder.Paint(Trim).Box(Plan.Up(WallHeight), new(Length + 1.5f, 0.18f, Depth + 1.5f));
        AddRoof(builder, roof);
        for (int stall = 0; stall < Stalls; stall++)
        {
            if (stall != Stalls / 2)
                AddStall(builder, (stall - Stalls / 2) * StallWidth);
        }
        AddPorch(builder, roof);
        AddTurret(builder, roof);
        return builder.ToObject(
            "Barn",
            new Material { Emission = new Color(0.05f, 0.04f, 0.03f), Tint = new Color(1.08f, 1.07f, 1.05f), ReceivesShadow = false });
    }

    private static void AddRoof(MeshBuilder builder, Color roof)
    {
        const int Courses = 7;
        const float Rise = 2.7f;
        // Shrinks from 25.5 by 9.7 at the eaves to 19.5 by 0.1 at the ridge, so the ends slope as
        // well. The top of each course is the bottom of the next, which leaves no steps.
        Vector2 SizeAt(float share) => new Vector2(Length + 1.7f, Depth + 1.7f) - new Vector2(6, Depth + 1.6f) * share;
        for (int course = 0; course < Courses; course++)
        {
            float share = (float)course / Courses;
            builder.Paint(roof.Times(course % 2 == 0 ? 1 : 0.93f));
            // The 0.09 is half the thickness of the trim slab, so the roof starts on its upper
            // face.
            builder.Taper(Plan.Up(WallHeight + 0.09f + Rise * share), SizeAt(share), SizeAt(share + 1f / Courses), Rise / Courses);
        }
    }

    /// <summary>
    /// Frame, dark opening and door share a centre plane but grow thicker (0.2, 0.24, 0.28), so
    /// each stands 0.02 in front of the last. The door ends at 1.31 and the opening starts at 1.35,
    /// which reads as a half door with its upper part open.
    /// </summary>
    private static void AddStall(MeshBuilder builder, float x)
    {
        builder.Paint(Trim).Box(new(x, 1.35f, Front), new(1.75f, 2.7f, 0.2f));
        builder.Paint(Inside).Box(new(x, 1.95f, Front), new(1.45f, 1.2f, 0.24f));
        AddDoor(builder, new(x, 0.68f, Front), new(1.45f, 1.26f));
    }

    /// <summary>
    /// The two beams cross corner to corner, centred 0.15 out, just beyond the door's half
    /// thickness of 0.14. The builder is left on Trim, so callers must paint again for another
    /// colour.
    /// </summary>
    private static void AddDoor(MeshBuilder builder, Vector3 middle, Vector2 size)
    {
        builder.Paint(Door).Box(middle, new(size, 0.28f)).Paint(Trim);
        foreach (int side in (int[])[-1, 1])
            builder.Beam(
                middle + new Vector3(-size.X / 2, side * size.Y / 2, -0.15f),
                middle + new Vector3(size.X / 2, -side * size.Y / 2, -0.15f),
                0.04f,
                0.1f);
    }

    private static void AddPorch(MeshBuilder builder, Color roof)
    {
        const float Half = 2.5f;
        const float Eaves = 4.2f;
        const float Ridge = 6.2f;
        // The porch front lies at z = -5.1, and its body runs back to z = 0, inside the main
        // block, so no gap shows at the join.
        const float Face = Front - 1.1f;
        builder.Paint(Plaster).Extrude([new(-Half, 0), new(-Half, Eaves), new(0, Ridge), new(Half, Eaves), new(Half, 0)], Face, 0);
        builder.Paint(Brick).Box(new(0, 0.45f, Face + 0.6f), new(Half * 2 + 0.1f, 0.9f, 1.3f));
        builder.Paint(Trim).Box(new(0, 1.65f, Face), new(3.3f, 3.3f, 0.2f));
        foreach (int side in (int[])[-1, 1])
        {
            AddDoor(builder, new(side * 0.76f, 1.55f, Face), new(1.42f, 3.05f));
            // Each roof slab is -Face + 0.9 = 6 deep and centred on Face / 2, so it spans z from
            // -5.55 to 0.45. The trim boards sit at Face - 0.45, on that front edge; move the two
            // together.
            Vector3 low = new(side * (Half + 0.5f), Eaves - 0.3f, 0), high = new(0, Ridge + 0.12f, 0);
            builder.Paint(roof).Beam(
                low with { Z = Face / 2 } + Plan.Up(0.1f), high with { Z = Face / 2 } + Plan.Up(0.1f), -Face + 0.9f, 0.2f);
            builder.Paint(Trim).Beam(low with { Z = Face - 0.45f }, high with { Z = Face - 0.45f }, 0.1f, 0.26f);
        }
        builder.Paint(Trim).Cylinder(new(0, 4.5f, Face - 0.1f), new(0, 4.5f, Face), 0.58f, sides: 16);
        // Smaller and 0.04 farther out than the white disc, which leaves a white ring 0.14 wide.
        builder.Paint(Color.Hex(0x5B86A6)).Cylinder(new(0, 4.5f, Face - 0.14f), new(0, 4.5f, Face), 0.44f, sides: 16);
    }

    private static void AddTurret(MeshBuilder builder, Color roof)
    {
        // The turret wall is at z = -0.85, so the dial stands 0.07 proud of it and its back is
        // sunk in the wall.
        var dial = new Vector3(0, 7.3f, -0.92f);
        builder.Paint(Trim).Box(new(0, 7, 0), new(1.7f, 2.2f, 1.7f));
        builder.Paint(roof).Taper(Plan.Up(8.1f), new(2.5f), new(1), 0.6f).Taper(Plan.Up(8.7f), new(1), new(0.05f), 1.1f);
        builder.Paint(Door).Cylinder(dial, dial + Vector3.UnitZ * 0.1f, 0.58f, sides: 16);
        builder.Paint(Lettering.Gold).Cylinder(Plan.Up(9.7f), Plan.Up(10.3f), 0.035f, sides: 4).Sphere(Plan.Up(9.85f), 0.13f, sides: 6);
        builder.Box(Plan.Up(10.3f), new(1.3f, 0.07f, 0.03f))
            .Extrude([new(0.45f, 10.1f), new(0.45f, 10.5f), new(0.9f, 10.3f)], 0, 0.03f)
            .Extrude([new(-0.85f, 10.08f), new(-0.85f, 10.52f), new(-0.3f, 10.3f)], 0, 0.03f);
        // Still in the gold set for the rod above. The hands are fixed: the longer is about 0.44
        // and the shorter, thicker one 0.32.
        builder.Beam(dial, dial + new Vector3(0.36f, 0.26f, 0), 0.06f, 0.07f)
            .Beam(dial, dial + new Vector3(-0.26f, 0.18f, 0), 0.06f, 0.09f);
    }
}
