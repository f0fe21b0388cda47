/*
 * Builds landmarks in the old style by stacking boxes, tapers and beams storey by storey into one
 * painted mesh each. Castle and Pagoda share AddRoof, which draws with whatever paint the caller
 * has just set. AddGateway draws into a builder it is handed, so the same gateway serves as the
 * shrine gate and, scaled down, as a frame on the winning post.
 */
namespace Morva.Content.Race;

/// <summary>Landmarks in the old style.</summary>
internal static class OldTown
{
    private static readonly Color Vermilion = Color.Hex(0xE0502C);
    private static readonly Color Slate = Color.Hex(0x47505C);

    public static SceneObject Castle()
    {
        var copper = Color.Hex(0x5FB09A);
        var builder = new MeshBuilder().Paint(Color.Hex(0xA59C8C)).Taper(Vector3.Zero, new(72, 60), new(54, 44), 22);
        float y = 22;
        var size = new Vector2(50, 40);
        for (int storey = 0; storey < 4; storey++, y += 11.5f, size *= 0.78f)
        {
            builder.Paint(Color.White).Box(Plan.Up(y + 4), new(size.X, 8, size.Y));
            // Each slate box runs through the whole storey and is 0.4 deeper than it, so a single
            // box shows as a window 0.2 proud of both front and back.
            foreach (float x in Plan.Steps(-size.X * 0.38f, size.X * 0.38f, 5.5f))
                builder.Paint(Slate).Box(new(x, y + 4.2f, 0), new(1.8f, 2.4f, size.Y + 0.4f));

            // A lower roof narrows to 0.78 of its walls, which is the footprint of the next
            // storey. It rises from y + 7.5 to y + 12, and the next walls start at y + 11.5, so
            // the two overlap by 0.5. The last roof closes to a ridge instead.
            AddRoof(
                builder.Paint(copper), y + 7.5f, size, storey == 3 ? new(size.X * 0.7f, 0.5f) : size * 0.78f, storey == 3 ? 8 : 4.5f);
            float half = size.X * 0.2f, front = -size.Y / 2 - 1.5f;
            // Leaving by break skips the loop's own step, so y and size still describe the top
            // storey, 56.5 and about 23.7 by 19. The gold ornaments after the loop rely on that to
            // sit on the ridge.
            if (storey == 3)
                break;

            builder.Extrude([new(-half - 2, y + 8.5f), new(0, y + 15.4f), new(half + 2, y + 8.5f)], front, 0);
            builder.Paint(Color.White)
                .Face(new(-half + 1, y + 9, front - 0.2f), new(0, y + 13.6f, front - 0.2f), new(half - 1, y + 9, front - 0.2f));
        }
        foreach (int side in (int[])[-1, 1])
            builder.Paint(Lettering.Gold.Times(1.2f))
                .Cylinder(new(side * size.X * 0.33f, y + 15, 0), new(side * size.X * 0.38f, y + 19.5f, 0), 1.3f, 0.3f, sides: 5);
        return builder.ToObject("Castle", Towers.Painted);
    }

    public static SceneObject Pagoda()
    {
        const int Storeys = 5;
        const float Storey = 11;
        var builder = new MeshBuilder().Paint(Color.Hex(0xB5AC9A)).Box(Plan.Up(3), new(28, 6, 28));
        for (int storey = 0; storey < Storeys; storey++)
        {
            float y = 6 + storey * Storey, side = 17 - storey * 1.7f;
            builder.Paint(Vermilion).Box(Plan.Up(y + 4), new(side, 8, side)).Box(Plan.Up(y + 1), new(side + 3, 1.2f, side + 3));
            // Two crossed boxes, each 0.3 longer than the walls one way, give a pale panel on all
            // four sides.
            builder.Paint(Lettering.Ivory)
                .Box(Plan.Up(y + 4.2f), new(side * 0.55f, 3.4f, side + 0.3f))
                .Box(Plan.Up(y + 4.2f), new(side + 0.3f, 3.4f, side * 0.55f));
            AddRoof(
                builder.Paint(Slate),
                y + 7.2f,
                new(side + 5),
                new(storey == Storeys - 1 ? 0.6f : side - 2),
                storey == Storeys - 1 ? 6 : 4);
        }
        builder.Paint(Lettering.Gold).Cylinder(Plan.Up(6 + Storeys * Storey), Plan.Up(24 + Storeys * Storey), 1, 0.2f, sides: 6);
        return builder.ToObject("Pagoda", Towers.Painted);
    }

    public static SceneObject ShrineGate()
    {
        var builder = new MeshBuilder();
        AddGateway(builder);
        return builder.ToObject("Shrine gate", Towers.Painted);
    }

    /// <summary>Two pillars under an upswept lintel, about 24 metres wide and 19 high.</summary>
    public static void AddGateway(MeshBuilder builder)
    {
        builder.Paint(Vermilion).Box(Plan.Up(13.6f), new(20, 1.2f, 0.9f));
        foreach (int side in (int[])[-1, 1])
        {
            builder.Paint(Vermilion).Cylinder(new(side * 7.6f, 0, 0), new(side * 7, 17, 0), 1, 0.85f, sides: 8);
            foreach (var (paint, y, thickness) in ((Color, float, float)[])[(Vermilion, 16.8f, 1.3f), (Slate, 17.8f, 0.7f)])
            {
                builder.Paint(paint).Beam(new(0, y, 0), new(side * 7.2f, y + 0.15f, 0), 2.8f - thickness, thickness);
                // Starts at 7, just inside the inner beam's end at 7.2, so no gap opens where the
                // lintel bends upwards. Thickness also sets the reach: the red layer ends at 11.7
                // and the thinner slate one overhangs it at 12.3.
                builder.Beam(new(side * 7, y + 0.12f, 0), new(side * (13 - thickness), y + 1, 0), 2.8f - thickness, thickness);
            }
        }
    }

    /// <summary>A roof whose shallow eaves reach out beyond the walls.</summary>
    private static void AddRoof(MeshBuilder builder, float y, Vector2 walls, Vector2 top, float height) =>
        builder.Taper(Plan.Up(y), walls + new Vector2(9), walls, height * 0.35f)
            .Taper(Plan.Up(y + height * 0.35f), walls, top, height * 0.65f);
}
