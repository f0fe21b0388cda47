/*
 * Builds the 3D scene shown after a story race: three mounted horses on a podium before a
 * grandstand. Scene reads the chosen course and the player's position from RaceStoryManager, so
 * both must be set before it runs. It gathers figures, staging, flowers, board and confetti under
 * one podium object and hands the parts to HorsePlayerHandle. Step, metal, yaw and number are
 * matched by index, which is the finishing place less one, and the sizes of the medals follow from
 * the heights in Steps.
 */
using Morva.Content.Horses;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The podium on the home straight, with the first three of the race upon it.</summary>
internal static class WinnersCircle
{
    private const float StepRadius = 1.5f;
    private const float FigureScale = 1.16f;
    private const float BoardZ = 3.2f;

    /// <summary>The top of each step, the winner's first.</summary>
    public static readonly Vector3[] Steps = [new(0, 0.95f, 0.5f), new(-2.95f, 0.6f, 0), new(2.95f, 0.42f, 0)];

    public static readonly Color[] Metals = [Color.Hex(0xE8B93C), Color.Hex(0xB9C4CE), Color.Hex(0xC98650)];

    /// <summary>
    /// One yaw for each entry of Steps, looked up by the same index. 232 is 360 - 128, so the third
    /// horse mirrors the other two.
    /// </summary>
    private static readonly float[] Yaws = [128, 128, 232];
    private static readonly Vector2 BoardSize = new(7.4f, 4.16f);
    private static readonly Vector3 BoardCentre = new(0, 3.3f, BoardZ);
    private static readonly Vector3 PoleTop = new(4.9f, 6.1f, BoardZ - 0.6f);
    private static readonly Material Polished = new() { Sheen = 0.8f, Gloss = 40, Rim = 0.35f };
    private static readonly Texture Paper =
        Texture.Painted(8, 8, canvas => canvas.DrawRect(0, 2, 8, 4, new() { Color = Color.White }));

    public static SceneObject Scene()
    {
        // With no race selected the chain gives null, the pattern fails and the first design is
        // used; the same happens for a code that has no scene.
        var course = RaceStoryManager.Instance.lastSelectRaceStory?.racecourse.code is { } code
            && RaceCourses.Scenes.ContainsKey(code)
            ? code
            : CourseDesign.All[0].Code;
        var camera = GrandstandBackdrop.Camera();
        camera.FieldOfView = 34;
        // The view runs along +Z from z -14, so a smaller z is nearer the viewer; the offsets
        // along -Z below bring things to the front.
        camera.Owner.At(0, 2.6f, -14).LookAt(new Vector3(0, 2.2f, 0));

        // Kept as an array because the figures are walked several times below; a lazy query would
        // make new horses at each pass.
        HorseModel[] figures = [.. Steps.Select(_ => HorseModel.Mounted())];
        foreach (var (place, figure) in figures.Index())
            figure.Root.At(Steps[place]).Turned(0, Yaws[place], 0).LocalScale = new Vector3(FigureScale);

        var board = new Billboard { Size = BoardSize, Facing = BillboardFacing.Fixed };
        board.Owner.At(BoardCentre - new Vector3(0, 0, 0.1f));
        var podium = new SceneObject("Podium", Stage(CourseDesign.Of(course).Accent), Trimmings(), Flowers(), board);
        foreach (var part in figures.Select(figure => figure.Root).Concat(Numbers()))
            podium.AddChild(part);

        if (RaceStoryManager.Instance.playerPosition <= HorsePlayerHandle.Places)
        {
            podium.AddChild(Confetti(GoldLight, Color.White));
            podium.AddChild(Confetti(Danger, Stamina));
            podium.AddChild(Confetti(Fgp, Lime));
        }

        var dresser = new HorsePlayerHandle
        {
            m_gameUI = podium,
            imgBackGround = board,
            horseTextures = [.. figures.Select(figure => figure.Skin)],
            PlayerTextures = [.. figures.Select(figure => figure.Jockey).OfType<JockeySetTexture>()],
        };
        return new SceneObject("Result", new StoryRaceResultManager(), GrandstandBackdrop.Build(course), camera, podium, dresser);
    }

    private static SceneObject Stage(Color accent)
    {
        var stage = new MeshBuilder();
        stage.Paint(Color.Hex(0xA82A3A)).Box(new Vector3(0, 0.02f, 0.6f), new Vector3(10.4f, 0.04f, 5.8f));
        foreach (var top in Steps)
        {
            var foot = top with { Y = 0 };
            // The ivory drum ends 0.02 under the top and the narrower green cap rises through it,
            // so the two faces do not share a plane: for the winner 0.93 against 0.95.
            stage.Paint(Ivory).Cylinder(foot, top - Vector3.UnitY * 0.02f, StepRadius, sides: 40);
            stage.Paint(GreenLight).Cylinder(top - Vector3.UnitY * 0.05f, top, StepRadius - 0.1f, sides: 40);
        }

        stage.Paint(Green).Box(new Vector3(0, 2.8f, BoardZ + 0.1f), new Vector3(BoardSize.X + 0.44f, 5.6f, 0.2f));
        foreach (var side in new[] { -1, 1 })
        {
            var pole = PoleTop with { X = side * PoleTop.X };
            stage.Paint(Ivory).Cylinder(pole with { Y = 0 }, pole, 0.05f);
        }

        Bunting(stage, PoleTop with { X = -PoleTop.X }, PoleTop, accent);

        return stage.ToObject("Stage", new Material { DoubleSided = true });
    }

    private static void Bunting(MeshBuilder stage, Vector3 from, Vector3 to, Color accent)
    {
        const int Flags = 25;
        // The sag follows a sine: nothing at the poles, 0.55 at the middle, where the line hangs
        // at 6.1 - 0.55 = 5.55.
        Vector3 At(float share) => Vector3.Lerp(from, to, share) - Vector3.UnitY * MathF.Sin(share * MathF.PI) * 0.55f;
        // The counter is a float so that flag / Flags keeps its fraction; with an int the shares
        // would be cut to 0 or 1.
        for (var flag = 0f; flag < Flags; flag++)
        {
            var tip = At((flag + 0.5f) / Flags) - Vector3.UnitY * 0.42f;
            stage.Paint((flag % 3) switch { 0 => accent, 1 => Ivory, _ => GoldLight })
                .Face(At(flag / Flags), At((flag + 1) / Flags), tip);
        }
    }

    private static SceneObject Trimmings()
    {
        var metal = new MeshBuilder();
        foreach (var (place, top) in Steps.Index())
        {
            var medal = Medal(place);
            metal.Paint(Metals[place])
                .Cylinder(top - Vector3.UnitY * 0.08f, top - Vector3.UnitY * 0.01f, StepRadius + 0.04f, sides: 40)
                .Cylinder(top with { Y = 0 }, top with { Y = 0.1f }, StepRadius + 0.05f, sides: 40)
                .Cylinder(medal, medal + Vector3.UnitZ * 0.1f, MedalRadius(place), sides: 24);
        }

        metal.Paint(Metals[0]).Box(BoardCentre, new Vector3(BoardSize + new Vector2(0.16f), 0.1f));
        foreach (var side in new[] { -1, 1 })
            metal.Sphere(PoleTop with { X = side * PoleTop.X }, 0.11f);

        // Trophy builds around its own origin; this scope moves and scales it onto the carpet,
        // whose top is at 0.04, and ends before the mesh is made.
        using (metal.At(new Vector3(1.5f, 0.04f, -1.7f), scale: 1.15f))
            Trophy(metal);

        return metal.ToObject("Trimmings", Polished);
    }

    private static void Trophy(MeshBuilder metal)
    {
        metal.Paint(GreenDeep).Taper(Vector3.Zero, new Vector2(0.42f), new Vector2(0.34f), 0.28f);
        metal.Paint(Metals[0]).Lathe(
            new Vector3(0, 0.28f, 0),
            [
                new(0.14f, 0), new(0.12f, 0.04f), new(0.03f, 0.1f), new(0.05f, 0.18f), new(0.03f, 0.24f),
                new(0.15f, 0.34f), new(0.2f, 0.5f), new(0.23f, 0.66f), new(0, 0.62f),
            ],
            sides: 20);

        // Handle heights count from the trophy's foot, the cup's from 0.28: the lower end at 0.62
        // is 0.34 up the cup, where its radius is 0.15, so x 0.14 starts just inside the wall.
        Vector2[] handle = [new(0.2f, 0.86f), new(0.33f, 0.88f), new(0.35f, 0.77f), new(0.26f, 0.66f), new(0.14f, 0.62f)];
        foreach (var side in new[] { -1, 1 })
            metal.Tube([.. handle.Select(point => new Vector3(side * point.X, point.Y, 0))], _ => 0.02f);
    }

    private static Vector3 Medal(int place) => Steps[place] with { Y = Steps[place].Y / 2 } - Vector3.UnitZ * (StepRadius + 0.1f);

    /// <summary>
    /// Grows with the step so that the disc fits its face: the third step is 0.42 high and gets a
    /// radius of about 0.2, so 0.4 across.
    /// </summary>
    private static float MedalRadius(int place) => 0.1f + Steps[place].Y * 0.24f;

    private static IEnumerable<SceneObject> Numbers() => Steps.Select((_, place) =>
        new Text3D { Text = $"{place + 1}", Height = MedalRadius(place) * 1.7f, Tint = GreenDeep, Facing = BillboardFacing.Fixed }
            .Owner.At(Medal(place) - Vector3.UnitZ * 0.02f));

    private static SceneObject Flowers()
    {
        var beds = new Planting(seed: 3);
        for (var x = -5.2f; x <= 5.2f; x += 0.65f)
            beds.Add(
                beds.Random.Pick<Plant>([Plants.Azalea, Plants.Spirea, Plants.Hydrangea]), new Vector3(x, 0, BoardZ - 0.5f), 1.3f);

        foreach (var x in new[] { -4.9f, -4.5f, -1.65f, -1.35f, 4.5f, 4.9f })
            beds.Add(Plants.Tulips, new Vector3(x, 0.03f, -1.5f), 0.5f);

        return beds.Build("Flowers");
    }

    /// <summary>
    /// At the winner's rate 16 * 7 = 112 flakes are alive, under the cap of 120, so raise Rate or
    /// Lifetime only together with MaxParticles. Falling at 1.05 over a lifetime of 7 covers 7.35,
    /// just more than the 7.2 they start at.
    /// </summary>
    private static SceneObject Confetti(Color one, Color other)
    {
        var paper = new ParticleSystem
        {
            MaxParticles = 120,
            Rate = RaceStoryManager.Instance.playerPosition == 1 ? 16 : 5,
            Prewarm = true,
            Area = new Vector3(11, 0.2f, 5),
            Velocity = new Vector3(0.1f, -1.05f, 0),
            Scatter = new Vector3(0.3f),
            Lifetime = 7,
            Size = (0.09f, 0.15f),
            Spin = (-300, 300),
            Flutter = 0.5f,
            StartColor = one,
            OtherStartColor = other,
            FadeOut = 0.05f,
        };
        paper.Material = paper.Material with { Texture = Paper };
        return paper.Owner.At(0, 7.2f, -0.5f);
    }
}
