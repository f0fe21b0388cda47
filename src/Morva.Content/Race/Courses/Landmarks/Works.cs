/*
 * Builds the engineering landmarks, merging what stands still into meshes and keeping what moves
 * as separate objects. The monorail's train is driven by Shuttle and the big wheel by RotateUI, so
 * both are modelled around the point they move about and then placed. Yachts draws its variation
 * from one seeded random sequence, and shares the Brights palette with the wheel's cabins.
 */
namespace Morva.Content.Race;

/// <summary>Landmarks of engineering.</summary>
internal static class Works
{
    private static readonly Color Concrete = Color.Hex(0xE4E2DA);
    private static readonly uint[] Brights = [0xE4533A, 0xF0C04E, 0x3E9BDB, 0x3FAF72, 0xF08AB4];

    public static SceneObject Bridge()
    {
        const float Deck = 34;
        const float Top = 112;
        var builder = new MeshBuilder().Paint(Color.Hex(0x2C9FB0)).Box(Plan.Up(Deck), new(560, 3.5f, 16));
        // The ramps begin 1 inside the deck's end at 280 and finish 2 below the ground, so neither
        // end shows a gap.
        foreach (int side in (int[])[-1, 1])
            builder.Beam(new(side * 279, Deck, 0), new(side * 520, -2, 0), 16, 3.5f);
        foreach (float x in (float[])[-260, -210, 210, 260])
            builder.Paint(Concrete).Box(new(x, Deck / 2, 0), new(5, Deck, 10));
        foreach (float x in (float[])[-95, 95])
        {
            builder.Paint(Color.White).Beam(new(x, 0, -14), new(x, Top, 0), 5, 4).Beam(new(x, 0, 14), new(x, Top, 0), 5, 4);
            // Steps of 20 from -90 skip 0, where a cable would run down the pylon itself. The
            // farther a cable reaches, the higher it starts: about 83 for a reach of 10 and 110
            // for 90, so the cables fan out without crossing.
            foreach (float reach in Plan.Steps(-90, 90, 20))
                builder.Cylinder(new(x, Top - 32 + MathF.Abs(reach) / 3, 0), new(x + reach, Deck, 0), 0.55f, sides: 3, capped: false);
        }
        return new SceneObject("Bridge", builder.ToObject("Spans", Towers.Painted), new Pond(new(0, 0, 40), new(190, 130)).Build());
    }

    public static SceneObject Monorail()
    {
        const float Height = 19;
        const float Half = 150;
        var line = new MeshBuilder().Paint(Concrete).Box(Plan.Up(Height), new(Half * 2, 1.8f, 1.6f));
        foreach (float x in Plan.Steps(-Half, Half, 30))
            line.Taper(new(x, 0, 0), new(2.4f), new(1.6f), Height);
        foreach (float x in (float[])[-Half, Half])
        {
            line.Paint(Concrete).Box(new(x, Height / 2 + 3, 6), new(26, Height + 6, 18))
                .Paint(Color.Hex(0x4A7599)).Box(new(x, Height + 2, 6), new(26.4f, 3, 18.4f));
            line.Paint(Color.Hex(0xD8452F)).Taper(new(x, Height + 6, 6), new(30, 22), new(24, 4), 3);
        }

        var train = new MeshBuilder();
        foreach (float x in Plan.Steps(-21, 21, 14))
        {
            train.Paint(Color.White).Taper(new(x, 0, 0), new(13.6f, 3.4f), new(12.8f, 2.8f), 4.4f);
            train.Paint(Color.Hex(0x27425C))
                .Box(new(x, 2.9f, 0), new(11.5f, 1.3f, 3.3f))
                .Paint(Color.Hex(0x2F7FC4)).Box(new(x, 1.1f, 0), new(13.6f, 0.9f, 3.5f));
        }
        // The train swings 120 to either side. Its half length is 27.8, so the nose gets to 147.8,
        // inside the station that begins at 137. Lengthening the train or the stations means
        // checking this margin again.
        return new SceneObject(
            "Monorail",
            line.ToObject("Line", Towers.Painted),
            train.ToObject("Train", Towers.Painted).At(0, Height, 0).With(new Shuttle(Half - 30)));
    }

    public static SceneObject BigWheel()
    {
        const int Cabins = 20;
        const float Radius = 44;
        const float Hub = Radius + 12;
        // Cabin 20 comes out at a full turn, the place of cabin 0, so the rim segments to cabin +
        // 1 close the circle without a special case.
        static Vector3 Rim(int cabin, float radius) => Rotations.Euler(0, 0, 360f * cabin / Cabins).Rotate(Plan.Up(radius));

        var wheel = new MeshBuilder();
        for (int cabin = 0; cabin < Cabins; cabin++)
        {
            wheel.Paint(Color.White).Cylinder(Vector3.Zero, Rim(cabin, Radius), 0.4f, sides: 3, capped: false);
            foreach (float radius in (float[])[Radius, Radius * 0.72f])
                wheel.Cylinder(Rim(cabin, radius), Rim(cabin + 1, radius), 0.65f, sides: 3, capped: false);
            // Five colours divide evenly into 20 cabins, so the pattern also runs on without a
            // repeat between the last cabin and the first.
            wheel.Paint(Color.Hex(Brights[cabin % Brights.Length])).Sphere(Rim(cabin, Radius + 1.5f), 3.1f, sides: 7);
        }

        var legs = new MeshBuilder().Paint(Color.Hex(0xD2588C)).Cylinder(new(0, Hub, -3), new(0, Hub, 3), 4.5f).Paint(Concrete);
        // The legs stand on the +z side only, which leaves the wheel unobstructed from the front.
        foreach (float x in (float[])[-24, 24])
            legs.Beam(new(x, 0, 6), new(0, Hub, 2), 2.2f, 2.2f);
        return new SceneObject(
            "Big wheel",
            legs.ToObject("Legs", Towers.Painted),
            wheel.ToObject("Wheel", Towers.Painted).At(0, Hub, 0).With(new RotateUI { direct = Vector3.UnitZ, m_speed = 2 }));
    }

    public static SceneObject Yachts()
    {
        var random = new Rng(9);
        var builder = new MeshBuilder();
        foreach (float x in Plan.Steps(-330, 330, 75))
        {
            // Draws come in a fixed order for each yacht: depth, turn, scale, then the sail's
            // colour. An extra draw would change every later yacht. The placement holds until the
            // end of the loop body.
            using var placed = builder.At(new Vector3(x, 0, random.Range(-90f, 160f)), random.Range(-30f, 30f), random.Range(1f, 1.5f));
            builder.Paint(Color.White)
                .Taper(Vector3.Zero, new(10, 2), new(14, 3.4f), 1.5f)
                .Extrude([new(-6, 2.4f), new(0, 18), new(0, 2.4f)], 0, 0.1f);
            builder.Paint(Color.Hex(random.Pick(Brights))).Extrude([new(0.6f, 2.2f), new(0.6f, 16), new(6.6f, 2.2f)], 0, 0.1f);
        }
        return builder.ToObject("Yachts", Towers.Painted);
    }

    /// <summary>
    /// Moves its owner to and fro along x, up to reach on either side of 0.
    /// </summary>
    private sealed class Shuttle(float reach) : Component
    {
        private const float RadiansPerSecond = 0.12f;

        /// <summary>
        /// The position is computed from the clock rather than added up, so frame rate does not
        /// affect it. The sine slows the train near both ends, and a full round trip takes about 52
        /// seconds. Only X is replaced, so the height given at placement stays.
        /// </summary>
        protected override void Update() =>
            Owner.LocalPosition = Owner.LocalPosition with { X = MathF.Sin(Time.Now * RadiansPerSecond) * reach };
    }
}
