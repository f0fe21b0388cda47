/*
 * Builds a trackside stand and its crowd, with every size derived from the bay and balcony counts.
 * Build makes four mesh builders, one per material, and hands them through AddTier, AddGlazing,
 * AddBody and AddCanopy before joining them into one scene object. These methods share the
 * constants, Half and Eaves, so a changed depth or height moves walls, glass, roof and flags
 * together. A builder's paint colour holds until its next Paint call, so the order of calls within
 * a mesh matters.
 */
using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>The shape of a stand's roof over each bay.</summary>
public enum Canopy
{
    Vaulted,
    Peaked,
    Flat,
}

/// <summary>
/// A stand with a crowd: an open terrace, balconies with glazed rooms behind them, and a canopy with flags.
/// It runs along x with its front edge on z = 0, and its spectators look towards -z.
/// </summary>
public sealed record Grandstand(int Bays, int Balconies, Color Accent, Canopy Canopy)
{
    public const float BayMetres = 14;

    private const float RowDepth = 1.5f;
    private const float RowRise = 0.78f;
    private const int TerraceRows = 10;
    private const int BalconyRows = 3;
    private const float StoreyHeight = 6.4f;
    private const float TerraceDepth = TerraceRows * RowDepth;
    /// <summary>
    /// The block of rooms begins 3.5 m behind the terrace's last row, at z = 18.5, and ends at
    /// BackZ = 30.5.
    /// </summary>
    private const float WallZ = TerraceDepth + 3.5f;
    private const float BackZ = WallZ + 12;
    /// <summary>
    /// A front of 1.2 m plus ten rows of 0.78 m gives 9 m, the level from which balconies, upper
    /// glazing and eaves are measured.
    /// </summary>
    private const float TerraceTop = 1.2f + TerraceRows * RowRise;

    private static readonly Color Concrete = Color.Hex(0xD8D4CB);
    private static readonly Color Steps = Color.Hex(0xADACA8);
    private static readonly uint[] FlagColors = [0xD1495B, 0xFFFDF7, 0xF0C04E, 0x3E9BDB, 0x1F7A4A];

    private static readonly Material Walls = new() { Emission = new Color(0.17f, 0.17f, 0.18f), ReceivesShadow = false };
    /// <summary>
    /// Static fields initialise in textual order and PaintGlazing reads Concrete, so keep that
    /// colour declared above this material.
    /// </summary>
    private static readonly Material Glazing =
        new() { Texture = Texture.Painted(256, 64, PaintGlazing).Tiling(), ReceivesShadow = false };

    public static Material Cloth { get; } =
        new() { DoubleSided = true, Sway = new Vector3(0.1f, 0.12f, 0.4f), SwayRate = 5, ReceivesShadow = false };

    public float Length => Bays * BayMetres;

    private float Half => Length / 2;
    /// <summary>
    /// With two balconies this is 9 + 12.8 + 6 = 27.8 m.
    /// </summary>
    private float Eaves => TerraceTop + Balconies * StoreyHeight + 6;

    public SceneObject Build()
    {
        MeshBuilder walls = new(), people = new(), glass = new(), flags = new();
        // The seed is the bay count, and the tiers draw from this one generator in turn, so
        // reordering the AddTier calls changes who sits where.
        var random = new Rng(Bays);
        AddTier(walls, people, random, new(0, 1.2f, 0), TerraceRows, light: 1);
        // The first balcony's front edge is at y = 13.2 and z = 12.5; its three rows end 1.5 m
        // short of the wall, which leaves a level strip behind them.
        for (int storey = 0; storey < Balconies; storey++)
            AddTier(
                walls,
                people,
                random,
                new(0, TerraceTop + 4.2f + storey * StoreyHeight, WallZ - BalconyRows * RowDepth - 1.5f),
                BalconyRows,
                0.9f);

        // There is one band more than there are balconies: the lowest, from 9.4 to 13 m, looks
        // over the terrace, and the next has its sill at 15.8 m, just above the first balcony's
        // back at 15.54 m.
        for (int storey = 0; storey <= Balconies; storey++)
            AddGlazing(glass, TerraceTop + 0.4f + storey * StoreyHeight);
        AddGlazing(glass, sill: 1.4f);
        AddBody(walls);
        AddCanopy(walls, flags);
        return new SceneObject(
            "Grandstand",
            people.ToObject("Crowd", Crowd.Material),
            walls.ToObject("Walls", Walls),
            glass.ToObject("Glazing", Glazing),
            flags.ToObject("Flags", Cloth));
    }

    /// <summary>A pole with a pennant that flies towards +x; the cloth goes into a mesh for the <see cref="Cloth"/> material.</summary>
    public static void AddFlag(MeshBuilder poles, MeshBuilder cloth, Vector3 foot, float height, int number)
    {
        // The number picks the cloth's colour and wraps after the last one; it must not be
        // negative, or the index would be too.
        poles.Paint(Concrete).Cylinder(foot, foot + Plan.Up(height), height * 0.014f, sides: 4, capped: false);
        var color = Color.Hex(FlagColors[number % FlagColors.Length]);
        // The cloth tapers from 0.24 of the height at the pole to 0.03 at the tip: on a 7 m pole,
        // from 1.68 m to 0.21 m over a length of 2.94 m. Alpha falls from 1 to 0 along the same
        // way.
        cloth.Grid(3, 1, (column, row) => new Vertex(
            foot + new Vector3(column * 0.14f, 0.87f + (row - 0.5f) * (0.24f - column * 0.07f), 0) * height,
            Vector3.UnitY,
            default,
            color.WithAlpha(1 - column / 3f)));
    }

    private void AddTier(MeshBuilder walls, MeshBuilder people, Rng random, Vector3 front, int rows, float light)
    {
        const float AisleMetres = 1.6f;
        var back = front + new Vector3(0, rows * RowRise, rows * RowDepth);
        Vector2[] section =
        [
            new(front.Z, front.Y - 1.2f), new(front.Z, front.Y), new(back.Z, back.Y), new(WallZ, back.Y), new(WallZ, front.Y - 1.2f),
        ];
        // The section is drawn as (z, y), and the turn lays its first axis along z and the
        // extrusion along x. Its top is a plain ramp, then level back to the wall.
        using (walls.At(Vector3.Zero, yaw: -90))
            walls.Paint(Steps).Extrude(section, -Half, Half);
        // Box takes a centre and a size, so this parapet reaches from 1.2 m below the front edge
        // to 0.8 m above it; for the terrace that starts exactly at the ground.
        walls.Paint(Concrete).Box(front with { Z = front.Z - 0.2f } - Plan.Up(0.2f), new(Length + 0.6f, 2, 0.4f));
        // The band stands 0.15 m in front of the parapet and 0.1 m past each end, so that their
        // faces do not coincide.
        walls.Paint(Accent).Box(front with { Z = front.Z - 0.3f } - Plan.Up(0.2f), new(Length + 0.8f, 0.8f, 0.5f));

        // Seats come in blocks of two bays, and an odd count leaves a last block of one: three
        // bays give -21 to 7 and 7 to 21. Half an aisle is cut from both ends of a block, which
        // opens 1.6 m between neighbours.
        for (float left = -Half; left < Half - 1; left += BayMetres * 2)
        {
            float right = Math.Min(left + BayMetres * 2, Half);
            for (int row = 0; row < rows; row++)
            {
                var place = front + new Vector3(0, row * RowRise - 0.1f, (row + 0.4f) * RowDepth);
                people.People(place with { X = left + AisleMetres / 2 }, place with { X = right - AisleMetres / 2 }, random, light);
            }
        }
    }

    private void AddGlazing(MeshBuilder glass, float sill)
    {
        const float Proud = 0.15f;
        const float PaneHeight = 3.6f;
        // The corners run round the block from the back left, and the modulo closes the ring with
        // the back wall. This order turns the faces outwards.
        Vector3[] corners =
        [
            new(-Half - Proud, sill, BackZ + Proud), new(-Half - Proud, sill, WallZ - Proud),
            new(Half + Proud, sill, WallZ - Proud), new(Half + Proud, sill, BackZ + Proud),
        ];
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 left = corners[i], right = corners[(i + 1) % corners.Length];
            // The texture repeats once a bay, so the window width stays the same on the long and
            // the short walls.
            var repeats = new Vector2(Vector3.Distance(left, right) / BayMetres, 1);
            glass.Face(left, left + Plan.Up(PaneHeight), right + Plan.Up(PaneHeight), right, default, repeats);
        }
    }

    private void AddBody(MeshBuilder walls)
    {
        walls.Paint(Concrete).Box(new(0, Eaves / 2, (WallZ + BackZ) / 2), new(Length, Eaves, BackZ - WallZ));
        // Concrete is set again at the end because the beams below take the builder's current
        // colour.
        walls.Paint(Accent).Box(new(0, 6.9f, (WallZ + BackZ) / 2), new(Length + 0.5f, 1.5f, BackZ - WallZ + 0.5f)).Paint(Concrete);
        foreach (float x in Plan.Steps(-Half, Half, BayMetres))
        {
            walls.Beam(new(x, TerraceTop, WallZ - 0.6f), new(x, Eaves, WallZ - 0.6f), 0.9f, 1.2f);
            // The strut leans forward from the wall to z = 4 under a seam between bays, where the
            // roof has no rise of its own.
            walls.Beam(new(x, Eaves - 3.2f, WallZ - 1), new(x, Eaves + 1.7f, 4), 0.35f, 0.6f);
        }
    }

    private void AddCanopy(MeshBuilder walls, MeshBuilder flags)
    {
        const int StepsPerBay = 4;
        // The rise is 0 at a bay's start and greatest in its middle, 1 m vaulted or 1.8 m peaked,
        // before Roof scales it.
        float Rise(float acrossBay) => Canopy switch
        {
            Canopy.Vaulted => float.SinPi(acrossBay),
            Canopy.Peaked => 1.8f * (1 - MathF.Abs(2 * acrossBay - 1)),
            _ => 0,
        };
        // Row 0 is the front edge and row 1 the back, 2.4 m lower. The rise counts 1.9 times in
        // front and 0.9 times behind, so a vault's crown is at Eaves + 4.3 in front and Eaves +
        // 0.9 at the back.
        Vector3 Roof(int column, int row) => new(
            -Half + column * BayMetres / StepsPerBay,
            Eaves + (1 - row) * 2.4f + Rise((float)(column % StepsPerBay) / StepsPerBay) * (1.9f - row),
            row == 0 ? 1 : BackZ + 1);

        int columns = Bays * StepsPerBay;
        for (int column = 0; column < columns; column++)
        {
            Vector3 a = Roof(column, 0), b = Roof(column, 1), c = Roof(column + 1, 1), d = Roof(column + 1, 0), lip = Plan.Up(-0.9f);
            // The same quad is laid twice with opposite winding: first the top, in colours that
            // alternate by bay, then the underside, brightened by factors above 1.
            walls.Paint((column / StepsPerBay % 2 == 0 ? Concrete : Accent.Lighten(0.25f)).Times(0.8f))
                .Face(a, b, c, d)
                .Paint(Concrete * new Color(1.14f, 1.2f, 1.4f)).Face(d, c, b, a);
            walls.Paint(Accent).Face(a + lip, a, d, d + lip);
        }
        // Flags stand on both ends and on each seam, so there is one more than there are bays.
        for (int bay = 0; bay <= Bays; bay++)
            AddFlag(walls, flags, Roof(bay * StepsPerBay, 0) + Vector3.UnitZ, 7, bay);
    }

    private static void PaintGlazing(SKCanvas canvas)
    {
        using var sky = SKShader.CreateLinearGradient(
            new(0, 0), new(0, 64), [new(0x35, 0x5E, 0x80), new(0x9C, 0xCB, 0xE6)], SKShaderTileMode.Clamp);
        using var brush = new SKPaint { Shader = sky };
        canvas.DrawPaint(brush);
        // Eight posts divide the tile, one each 1.75 m of wall. The first lies on the tile's edge,
        // so the pattern carries on across repeats.
        for (int x = 0; x < 256; x += 32)
            canvas.Block(SKRect.Create(x, 0, 3, 64), Concrete);
        canvas.Block(SKRect.Create(0, 16, 256, 2), Concrete);
    }
}
