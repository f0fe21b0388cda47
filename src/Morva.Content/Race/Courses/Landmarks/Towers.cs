/*
 * Builds the tall landmarks, and holds the Painted material that the other landmarks and the
 * winning post use too. Broadcast and Clock start from the same girder frame, made by Lattice from
 * a height, a width and a colour for each level. Lighthouse and Balloons build their own meshes,
 * and AddStewardsBox adds to a builder owned by its caller.
 */
namespace Morva.Content.Race;

/// <summary>Tall landmarks. Like all landmarks they stand on their origin and face -z.</summary>
internal static class Towers
{
    private static readonly Color Red = Color.Hex(0xE4533A);
    private static readonly Color Glass = Color.Hex(0x4A7599);

    /// <summary>The paint of everything built around a course.</summary>
    public static Material Painted { get; } = new() { Tint = Color.White.Times(1.06f), ReceivesShadow = false, FogLimit = 0.4f };

    /// <summary>
    /// Integer division pairs the levels: 0 and 1 are red, 2 and 3 white, and so on up to level 8,
    /// which is red again and also colours the mast above it.
    /// </summary>
    public static SceneObject Broadcast() =>
        Lattice(250, 70, level => level / 2 % 2 == 0 ? Red : Color.White).ToObject("Tower", Painted);

    public static SceneObject Clock()
    {
        var builder = Lattice(105, 30, _ => Red);
        // For a height of 105 the frame ends at 84 and its lower platform is centred on 42. The
        // upper box encloses that platform, so its position and the clock face depend on the
        // height passed to Lattice.
        builder.Paint(Color.Hex(0x2E7D5B)).Box(Plan.Up(16), new(25, 7, 25)).Box(Plan.Up(42), new(15, 12, 15));
        // One cylinder through the box makes a face on both sides, 0.4 proud of the walls. The
        // hands are added at z = -8 only, the front.
        builder.Paint(Lettering.Ivory).Cylinder(new(0, 42, -7.9f), new(0, 42, 7.9f), 5, sides: 16);
        builder.Paint(Lettering.RacingGreen)
            .Beam(new(0, 42, -8), new(2.8f, 44.6f, -8), 0.4f, 0.7f)
            .Beam(new(0, 42, -8), new(-2, 43.6f, -8), 0.4f, 0.9f);
        return builder.ToObject("Clock tower", Painted);
    }

    public static SceneObject Lighthouse()
    {
        const int Bands = 5;
        const float Band = 7.5f;
        const float Top = Bands * Band;
        var builder = new MeshBuilder();
        // Each band ends at the radius where the next begins, such as 6 to 5.5 and then 5.5 to 5,
        // so the inner ends need no caps. The wider gallery covers the open top.
        for (int band = 0; band < Bands; band++)
            builder.Paint(band % 2 == 0 ? Color.White : Red)
                .Cylinder(Plan.Up(band * Band), Plan.Up((band + 1) * Band), 6 - band * 0.5f, 5.5f - band * 0.5f, capped: false);
        builder.Paint(Color.Hex(0x33404A)).Cylinder(Plan.Up(Top), Plan.Up(Top + 1.2f), 5.2f);
        builder.Paint(Color.Hex(0xFFE9A0).Times(1.3f)).Cylinder(Plan.Up(Top + 1.2f), Plan.Up(Top + 5), 2.7f, sides: 8);
        builder.Paint(Red).Cylinder(Plan.Up(Top + 5), Plan.Up(Top + 8.5f), 3.8f, 0, sides: 8)
            .Taper(new(11, 6, 0), new(16, 11), new(14, 0.2f), 4);
        return builder.Paint(Color.White).Box(new(11, 3, 0), new(14, 6, 9)).ToObject("Lighthouse", Painted);
    }

    public static SceneObject Balloons()
    {
        const int Gores = 12;
        (Vector3 Place, uint Color)[] balloons =
            [(new(-50, 46, 0), 0xE4533A), (new(25, 74, 50), 0xF0C04E), (new(95, 52, 20), 0x3E9BDB)];
        Vector2[] profile =
            [new(1.4f, 3), new(4.6f, 7), new(7.6f, 12), new(8.2f, 15.5f), new(6.8f, 19.2f), new(3.6f, 21.6f), new(0, 22.3f)];
        var builder = new MeshBuilder();
        foreach (var (place, color) in balloons)
        {
            builder.Paint(Color.Hex(0x8A6238)).Box(place + Plan.Up(1), new(1.8f, 1.6f, 1.8f));
            for (int gore = 0; gore < Gores; gore++)
            {
                builder.Paint(gore % 2 == 0 ? Color.Hex(color) : Lettering.Ivory).Grid(1, profile.Length - 1, (edge, row) =>
                {
                    // Neighbouring gores each make their own vertices on the shared edge, as gore
                    // 0 at edge 1 and gore 1 at edge 0 are both at -30 degrees, which keeps the
                    // colours from blending. The normal is approximate: it leans down below row 2,
                    // is level there and tilts up above it. Changing the sign of the angle would
                    // reverse the winding of the faces.
                    var way = Plan.Polar(-360f * (gore + edge) / Gores, 1);
                    return new Vertex(
                        place + way * profile[row].X + Plan.Up(profile[row].Y), way + Plan.Up((row - 2) * 0.4f), default, Color.White);
                });
            }
        }
        return builder.Modify(0, vertex => vertex with { Color = vertex.Color.Times(1.1f) }).ToObject("Balloons", Painted);
    }

    /// <summary>The glazed box on a mast from which the stewards watch a turn.</summary>
    public static void AddStewardsBox(MeshBuilder builder, Vector3 foot, Color roof)
    {
        // The parts overlap by a few hundredths up to a tenth, so no gap shows between them: the
        // shaft ends at 13 and the box starts at 12.9, for example. Heights count from foot.
        builder.Paint(Lettering.Ivory).Taper(foot, new(2.6f), new(1.8f), 13).Box(foot + Plan.Up(13.5f), new(4.6f, 1.2f, 4.6f));
        builder.Paint(Glass).Box(foot + Plan.Up(14.9f), new(4.3f, 1.7f, 4.3f));
        builder.Paint(roof).Taper(foot + Plan.Up(15.7f), new(5.8f), new(0.4f), 1.6f);
    }

    private static MeshBuilder Lattice(float height, float width, Func<int, Color> colorOfLevel)
    {
        const int Levels = 9;
        float frameHeight = height * 0.8f, girder = width * 0.04f;
        // The legs draw in steeply at first and then run almost straight up, because the radius
        // decays exponentially. For a width of 70 it falls from about 52 at level 0 to about 5 at
        // level 9. Corner 4 lands on 405 degrees, the same place as corner 0, so corner + 1 below
        // needs no wrapping.
        Vector3 Corner(int corner, int level) =>
            Plan.Polar(45 + 90 * corner, width * 0.7f * (0.06f + MathF.Exp(-3.1f * level / Levels)))
                + Plan.Up(frameHeight * level / Levels);

        var builder = new MeshBuilder();
        for (int level = 0; level < Levels; level++)
        {
            builder.Paint(colorOfLevel(level));
            for (int corner = 0; corner < 4; corner++)
            {
                builder.Cylinder(Corner(corner, level), Corner(corner, level + 1), girder * 0.8f, sides: 3, capped: false);
                builder.Cylinder(Corner(corner, level), Corner(corner + 1, level + 1), girder * 0.42f, sides: 3, capped: false);
                builder.Cylinder(Corner(corner + 1, level), Corner(corner, level + 1), girder * 0.42f, sides: 3, capped: false);
            }
        }
        builder.Cylinder(Plan.Up(frameHeight), Plan.Up(height), girder * 1.2f, girder * 0.3f, sides: 4);
        foreach (float share in (float[])[0.5f, 0.95f])
        {
            // The higher platform is smaller: the factor is 1 at half height and 0.55 at 0.95. The
            // glass is 4 percent wider but only 0.4 as tall, so it shows as a band around the
            // white box.
            var size = new Vector3(width * 0.36f, height * 0.045f, width * 0.36f) * (1.5f - share);
            builder.Paint(Color.White)
                .Box(Plan.Up(frameHeight * share), size)
                .Paint(Glass).Box(Plan.Up(frameHeight * share), size * new Vector3(1.04f, 0.4f, 1.04f));
        }
        return builder;
    }
}
