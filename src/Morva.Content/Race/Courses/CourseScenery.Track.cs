namespace Morva.Content.Race;

public sealed partial class CourseScenery
{
    private const float StripeMetres = 7;
    private const float PostMetres = 3;
    private const int PostsPerRailChunk = 12;
    private const float SolidRailReach = 24;
    private const float RailBarReach = 110;
    private const float PoleMetres = 200;
    private const float HedgeOutward = Rail + 4;

    // The open ground lies a little below the tracks, so that it never shows through them.
    private const float GroundLevel = -0.06f;

    private const float PuddleHeight = 0.02f;
    private static readonly Color PuddleDeep = Color.Hex(0xC9D3DB);
    private static readonly Color PuddleEdge = Color.Hex(0x6A6157);

    private SceneObject Surfaces()
    {
        var rough = _design.Turf * new Color(0.93f, 0.95f, 0.92f);
        float[] rings = [0, 50, 100, 150, 200, 260, 320, 390, 470, 560, 680, 850, 1100, 1500, 2800];
        var ground = new MeshBuilder().Disc(_middle + Plan.Up(GroundLevel), rings, 30, point => Grounds.Patchy(rough, point, 70));
        return new SceneObject(
            "Surfaces",
            InChunks(AddTurf, Grounds.Turf),
            InChunks(AddDirt, Grounds.Harrowed),
            Puddles(),
            ground.ToObject(
                "Ground", Grounds.Grass with { Order = 1, FogLimit = 0.4f, TextureScale = new Vector2(0.6f), ReceivesShadow = false }))
            .With(new WetGround { surfaces = [Grounds.Turf, Grounds.Grass, Grounds.Harrowed] });
    }

    /// <summary>
    /// Standing water on the dirt, which heavy rain leaves in the hollows: pale with the sky it mirrors, and glossy. Drawn from a dice of its
    /// own, so that the rest of the course's scenery stays as it was.
    /// </summary>
    private SceneObject Puddles()
    {
        const float Spacing = 11;
        const int Sides = 14;
        var dice = new Rng(_track.Lap.GetHashCode());
        var builder = new MeshBuilder();
        for (float distance = dice.Range(0, Spacing); distance < _track.Lap; distance += Spacing * dice.Range(0.6f, 1.5f))
        {
            float outward = -TrackShape.DirtInset + Rail * dice.Range(-0.75f, 0.75f);
            var (along, across) = (dice.Range(2f, 4.5f), dice.Range(0.8f, 1.6f));
            // Stretched along the track in a frame turned, not mirrored, from the world's, so that every puddle faces up.
            var forward = _track.Turf.Path.DirectionAt(distance);
            var side = new Vector3(-forward.Z, 0, forward.X);
            var middle = _track.At(distance, outward, PuddleHeight);
            float wobble = dice.Range(0f, 10f);
            builder.Grid(Sides, 1, (corner, ring) =>
            {
                var way = Plan.Polar(360f * corner / Sides, 1);
                var (ahead, beside) = (Vector3.Dot(way, forward), Vector3.Dot(way, side));
                float reach = ring * (0.8f + 0.35f * Noise.Smooth(way.X + wobble, way.Z + wobble));
                var point = middle + forward * (ahead * along * reach) + side * (beside * across * reach);
                return Grounds.At(point, ring == 0 ? PuddleDeep : PuddleEdge);
            });
        }

        return builder.ToObject(WetGround.Puddles, Grounds.Water with { TextureScale = new Vector2(0.5f), Decal = true, Order = 2 }).Hidden();
    }

    /// <summary>Lays something along the lap stripe by stripe, in a few meshes so that those out of view are skipped.</summary>
    private SceneObject InChunks(Action<MeshBuilder, int, float, float> addStripe, Material material)
    {
        const int StripesPerChunk = 36;
        int stripes = Maths.RoundToInt(_track.Lap / StripeMetres / 2) * 2;
        var chunks = new SceneObject("Track");
        foreach (int[] chunk in Enumerable.Range(0, stripes).Chunk(StripesPerChunk))
        {
            var builder = new MeshBuilder();
            foreach (int stripe in chunk)
                addStripe(builder, stripe, _track.Lap * stripe / stripes, _track.Lap * (stripe + 1) / stripes);
            chunks.AddChild(builder.ToObject("Chunk", material));
        }
        return chunks;
    }

    private void AddTurf(MeshBuilder builder, int stripe, float from, float to)
    {
        // The going is worn paler along the inner rail, where most horses run.
        (float Outward, Color Wear)[] lanes =
            [(-Rail - 0.6f, new(1.14f, 1.03f, 1.06f)), (-Rail + 7, Color.White), (Rail + 0.6f, new(0.96f, 0.99f, 0.97f))];
        var color = _design.Turf.Times(stripe % 2 == 0 ? 1.045f : 0.955f);
        AddStripe(builder, from, to, lanes, (point, _, _, wear) => Grounds.At(point, Grounds.Patchy(color, point, 45) * wear));
    }

    private void AddDirt(MeshBuilder builder, int stripe, float from, float to)
    {
        const float TileLength = 14;
        (float Outward, Color Wear)[] lanes =
            [
                (InnerRail - 0.6f, Color.White.Times(0.88f)),
                (InnerRail + 9, Color.White),
                (InnerRail + 2 * Rail + 0.6f, Color.White.Times(1.04f)),
            ];
        float tiles = MathF.Round(_track.Lap / TileLength) / _track.Lap;
        AddStripe(builder, from, to, lanes, (point, distance, outward, wear) => new Vertex(
            point,
            Vector3.UnitY,
            new(outward / Grounds.TileMetres, distance * tiles),
            _design.Dirt.Times(0.93f + 0.14f * Noise.Smooth(point.X / 11, point.Z / 11)) * wear));
    }

    private void AddStripe(
        MeshBuilder builder, float from, float to, (float Outward, Color Wear)[] lanes,
        Func<Vector3, float, float, Color, Vertex> vertexAt) =>
        builder.Grid(lanes.Length - 1, 1, (lane, row) =>
        {
            float distance = row == 0 == _track.Heading > 0 ? from : to;
            return vertexAt(_track.At(distance, lanes[lane].Outward), distance, lanes[lane].Outward, lanes[lane].Wear);
        });

    private SceneObject Rails()
    {
        const int PostsPerRibbonSpan = 3;
        var paint = Fences.Paint with { ReceivesShadow = false };
        var rails = new SceneObject("Rails");
        float[] marks = [.. Plan.Steps(0, _track.Lap, PostMetres * PostsPerRailChunk)];
        for (int i = 1; i < marks.Length; i++)
        {
            MeshBuilder solid = new(), bars = new(), ribbon = new();
            foreach (float outward in (float[])[Rail, -Rail, InnerRail + 2 * Rail, InnerRail])
            {
                var line = Line(marks[i - 1], marks[i], (marks[i] - marks[i - 1]) / PostsPerRailChunk, outward);
                solid.RunningRail(line);
                bars.RailBar(line, PostsPerRibbonSpan);
                ribbon.RailRibbon(line, PostsPerRibbonSpan);
            }

            // The ribbon vanishes when seen along its length, so a solid bar runs on through the middle distance.
            rails.AddChild(new SceneObject("Rail").With(
                new MeshRenderer
                {
                    Levels = [new(solid.Build(), SolidRailReach), new(bars.Build(), RailBarReach)],
                    Material = paint,
                    CastsShadow = false,
                },
                new MeshRenderer { Levels = [new(ribbon.Build())], HiddenWithin = SolidRailReach - 1, Material = Fences.Ribbon }));
        }
        return rails;
    }

    private SceneObject Hedges()
    {
        var green = Color.Hex(0x3C7D43);
        return new MeshBuilder()
            .Hedge(Line(StandsAfter, _track.Lap - StandsBefore, 14, HedgeOutward), 1.45f, green)
            .Hedge(Line(0, _track.Lap, 16, InnerRail - 4), 1.2f, green)
            .ToObject("Hedges", Fences.Clipped with { ReceivesShadow = false });
    }

    private SceneObject DistancePoles()
    {
        var poles = new SceneObject("Distance poles");
        foreach (var line in (TrackLine[])[_track.Turf, _track.Dirt])
        {
            for (float toRun = PoleMetres; toRun < line.Path.Length - PoleMetres / 2; toRun += PoleMetres)
            {
                var pole = poles.AddChild(DistancePole.Build((int)toRun));
                pole.LocalRotation = line.Path.RotationAt(-toRun);
                pole.At(line.Path.PointAt(-toRun) - pole.Right * _track.Heading * DistancePole.Inset);
            }
        }
        return poles;
    }
}
