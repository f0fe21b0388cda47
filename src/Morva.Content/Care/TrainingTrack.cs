/*
 * Builds the meshes, light and running lines of the two training grounds. A caller picks a ground
 * through Gallops or Practice, which fixes its shape and season, then asks Line for a surface's
 * path and passes that path to Going for the track, rails and extras. Surroundings depends only on
 * the ground, not on the surface. Places are given as a distance along the lap from the post and a
 * distance outward from the running line, negative towards the infield. The random planting is
 * seeded, so that a ground's trees don't change from one visit to the next.
 */
using Morva.Content.Race;
using Morva.Content.Scenery;

namespace Morva.Content.Care;

/// <summary>
/// A training ground of the stables' own: an oval of gallops in open country with a viewing shed by the home straight, trees
/// and the season's light, and no crowd. Each of the six surfaces is a ground of its own with its own track and look; the
/// horses set off on the home straight and run on towards the first bend.
/// </summary>
internal sealed class TrainingTrack
{
    /// <summary>
    /// Half the track's width in metres, measured from the running line; rails, poles, trees and
    /// the shed are placed relative to it, so changing it moves them all.
    /// </summary>
    private const float Half = 8;
    /// <summary>
    /// Rails stand 7.6 m from the running line, on the going itself, whose ground reaches at least
    /// 8.5 m.
    /// </summary>
    private const float RailOut = Half - 0.4f;
    /// <summary>
    /// Spacing of the points sampled for the rails, the logs and the hill's path; a larger step
    /// cuts the bends into visible corners.
    /// </summary>
    private const float StepMetres = 3;
    private const float HillMetres = 6.5f;

    private readonly TrackShape _shape;
    /// <summary>
    /// Tells the two grounds apart for the shed's distance, the sun's side and the seeds of trees
    /// and near hills. Going doesn't read it and goes by the surface alone.
    /// </summary>
    private readonly bool _racecourse;
    private readonly SeasonLook _look;

    private TrainingTrack(TrackShape shape, bool racecourse, Seasons season)
    {
        _shape = shape;
        _racecourse = racecourse;
        _look = SeasonLook.Of(season);
    }

    /// <summary>The stables' own gallops, and the practice racecourse with its turf and dirt.</summary>
    public static TrainingTrack Gallops(Seasons season) =>
        new(new TrackShape(1400, 420, leftHanded: false, new Bend(1, 1, 0.3f), new Bend(1, 1, 0.3f)), racecourse: false, season);

    public static TrainingTrack Practice(Seasons season) =>
        new(new TrackShape(1800, 460, leftHanded: true, new Bend(1, 0.9f, 0.6f, -8), new Bend(1, 1, 0.35f)), racecourse: true, season);

    public float Lap => _shape.Lap;

    /// <summary>How high the woodchip hill's track lies, at a distance along the lap: it climbs the home straight to the post.</summary>
    private float Rise(float distance)
    {
        // Distances in the second half of the lap become negative, so the climb and the descent
        // meet at the post without a jump. On a lap of 1400 m, 1220 becomes -180, halfway up the
        // climb, which gives 3.25 m. The full 6.5 m holds from 40 m before the post to 60 m past
        // it.
        float fromPost = distance > Lap / 2 ? distance - Lap : distance;
        return HillMetres * Maths.SmoothStep(-320, -40, fromPost) * (1 - Maths.SmoothStep(60, 320, fromPost));
    }

    /// <summary>The running line of a surface, as a closed path; the hill's climbs.</summary>
    public TrackLine Line(TrainingSurface surface)
    {
        if (surface != TrainingSurface.Hill)
            return _shape.Turf;

        // The points end a step short of the lap because the path is closed: one at the full lap
        // would fall on the first point again.
        var points = Plan.Steps(0, Lap - StepMetres, StepMetres).Select(distance => _shape.At(distance, 0, Rise(distance))).ToList();
        // The turf's curves are reused, since the hill changes only the height and not the bends.
        return new TrackLine(BezierPath.Through(points, closed: true), _shape.Turf.Curves);
    }

    /// <summary>What stands still around every surface: the land, the shed, the trees, the hills and the light.</summary>
    public SceneObject Surroundings()
    {
        // With no game loop or no renderer there is nothing to draw, so callers get an empty
        // object of the same name rather than null.
        if (GameLoop.Running?.Platform.Renderer is null)
            return new SceneObject("Surroundings");

        // Half the position of the point half a lap on, that is, midway between it and the world's
        // origin; the meadow and both ranges of hills are centred here.
        var middle = _shape.At(Lap / 2, 0) / 2;
        // The meadow lies 6 cm below zero so that it doesn't flicker through the going, which lies
        // just above. Its rings widen with distance, keeping the detail near the track.
        var meadow = new MeshBuilder().Disc(
            middle + Plan.Up(-0.06f), [0, 80, 160, 240, 320, 420, 540, 700, 900, 1200, 1700, 3000], 40,
            point => Grounds.Patchy(_look.Grass, point, 60));
        var grass = (_look.Snowy ? Grounds.Snow : Grounds.Grass) with { TextureScale = new Vector2(0.7f) };
        return new SceneObject(
            "Surroundings",
            Light(),
            meadow.ToObject("Meadow", grass with { ReceivesShadow = false, Order = 1, FogLimit = 0.45f }),
            Shed(),
            Trees(),
            new SceneObject(
                "Horizon",
                Hills.Range(middle, 1300, 60, _look.Hills, seed: _racecourse ? 9 : 3).ToObject("Hills", Hills.Wooded(0.4f)),
                Hills.Range(middle, 2600, 190, Color.Hex(0x5F8CB0), seed: 5, snowLine: _look.Snowy ? 90 : 900)
                    .ToObject("Range", Hills.Hazy(0.55f))))
            .Prepainted();
    }

    /// <summary>One surface's ground: its going along the whole lap, its rails and what marks it out.</summary>
    public SceneObject Going(TrainingSurface surface, TrackLine line)
    {
        if (GameLoop.Running?.Platform.Renderer is null)
            return new SceneObject("Going");

        // The line should be the one Line gives for the same surface and ground: points and
        // heights come from it, but the outward directions come from _shape.
        var going = new MeshBuilder();
        var look = Look(surface);
        // Stripes are about 7 m long and even in number, so that light and dark still alternate
        // across the post. A lap of 1400 m gives 200.
        int stripes = Maths.RoundToInt(Lap / 7 / 2) * 2;
        // The hill has four edges, making a track with a flank 9 m wide on either side; the other
        // surfaces have two lanes and no flanks.
        float[] across = surface == TrainingSurface.Hill ? [-Half - 9, -Half, Half, Half + 9] : [-Half - 0.5f, 0, Half + 0.5f];
        for (int stripe = 0; stripe < stripes; stripe++)
        {
            float from = Lap * stripe / stripes, to = Lap * (stripe + 1) / stripes;
            float light = look.Striped ? stripe % 2 == 0 ? 1.05f : 0.95f : 1;
            going.Grid(across.Length - 1, 1, (lane, row) =>
            {
                // Reads as (row == 0) == (Heading > 0). Outward changes hands with the direction
                // of the course, so the rows swap too, which keeps the faces turned upwards.
                float distance = row == 0 == _shape.Heading > 0 ? from : to;
                // Bank is 0 only at the hill's outermost edges, 17 m out; other surfaces end at
                // 8.5 m and always get 1.
                float outward = across[lane], bank = MathF.Abs(outward) > Half + 1 ? 0 : 1;
                var point = line.Path.PointAt(distance) + _shape.Outward(distance) * outward + Plan.Up(0.01f - (1 - bank) * 0.07f);
                // Brings the flanks' outer edges down to height zero, so that the raised track
                // slopes to the ground instead of hanging in the air.
                point.Y *= surface == TrainingSurface.Hill && bank == 0 ? 0 : 1;
                var colour = Grounds.Patchy(look.Colour, point, 30).Times(light * (bank == 0 ? 0.9f : 1));
                return new Vertex(point, Vector3.UnitY, new(outward / Grounds.TileMetres, distance / Grounds.TileMetres), colour);
            });
        }

        // The trail gets no rails, as Woods edges it with logs; the racecourse has running rails
        // and the rest post and rail.
        var rails = new MeshBuilder();
        var inner = Beside(line, -RailOut);
        var outer = Beside(line, RailOut);
        if (surface == TrainingSurface.Racecourse)
            rails.RunningRail(inner).RunningRail(outer);
        else if (surface != TrainingSurface.Trail)
            rails.PostAndRail(inner).PostAndRail(outer);

        var ground = new SceneObject(
            "Going",
            going.ToObject("Track", look.Material with { ReceivesShadow = true }),
            rails.ToObject("Rails", Fences.Paint with { ReceivesShadow = false }));
        if (surface == TrainingSurface.Racecourse)
            ground.AddChild(OuterDirt(line));
        if (surface == TrainingSurface.Obstacles)
            ground.AddChild(Obstacles(line));
        if (surface == TrainingSurface.Trail)
            ground.AddChild(Woods(line));
        return ground.Prepainted();
    }

    private readonly record struct GoingLook(Color Colour, Material Material, bool Striped);

    /// <summary>
    /// Only turf answers to the season; the other goings keep one colour all year. Trail is served
    /// by the last arm, as would be a surface without an arm of its own.
    /// </summary>
    private GoingLook Look(TrainingSurface surface) => surface switch
    {
        TrainingSurface.Gallops or TrainingSurface.Racecourse =>
            new(_look.Snowy ? Color.Hex(0x8DB36A) : _look.Grass.Times(1.08f), Grounds.Grass with { TextureScale = new Vector2(1.3f) }, true),
        TrainingSurface.Hill => new(Color.Hex(0x7B5434), Grounds.Sand with { TextureScale = new Vector2(2.4f) }, false),
        TrainingSurface.Sand => new(Color.Hex(0xE7D2A0), Grounds.Harrowed, false),
        TrainingSurface.Obstacles => new(Color.Hex(0xC9A774), Grounds.Sand, false),
        _ => new(Color.Hex(0x8E6E4B), Grounds.Harrowed, false),
    };

    /// <summary>
    /// Points beside the line, outside it for a positive offset and inside for a negative one. They
    /// take the line's height, so the hill's rails climb with it.
    /// </summary>
    private Vector3[] Beside(TrackLine line, float outward) =>
        [.. Plan.Steps(0, Lap, StepMetres).Select(distance => line.Path.PointAt(distance) + _shape.Outward(distance) * outward)];

    /// <summary>The practice course's dirt, outside the turf, as at a racecourse.</summary>
    private SceneObject OuterDirt(TrackLine line)
    {
        var dirt = new MeshBuilder();
        int pieces = Maths.RoundToInt(Lap / 10);
        for (int piece = 0; piece < pieces; piece++)
        {
            float from = Lap * piece / pieces, to = Lap * (piece + 1) / pieces;
            dirt.Grid(1, 1, (lane, row) =>
            {
                float distance = row == 0 == _shape.Heading > 0 ? from : to;
                // Starts at 8.5 m, where the turf ends, and runs to 22 m. It lies 5 mm lower than
                // the turf.
                float outward = lane == 0 ? Half + 0.5f : Half + 14;
                var point = line.Path.PointAt(distance) + _shape.Outward(distance) * outward + Plan.Up(0.005f);
                return new Vertex(point, Vector3.UnitY, new(outward / Grounds.TileMetres, distance / 14), Color.Hex(0xB48A5E));
            });
        }
        var rail = new MeshBuilder().RunningRail(Beside(line, Half + 13.4f));
        return new SceneObject(
            "Dirt", dirt.ToObject("Going", Grounds.Harrowed), rail.ToObject("Rail", Fences.Paint with { ReceivesShadow = false }));
    }

    /// <summary>Red and white poles on low stands beside the ring, every few lengths.</summary>
    private SceneObject Obstacles(TrackLine line)
    {
        var poles = new MeshBuilder();
        foreach (float distance in Plan.Steps(0, Lap, 18))
        {
            foreach (float side in (float[])[-1, 1])
            {
                var foot = line.Path.PointAt(distance) + _shape.Outward(distance) * side * (Half - 2);
                // The poles lie along the track, not across it: each pair stands 6 m either side
                // of the running line and leaves the middle free.
                var along = line.Path.DirectionAt(distance) * 1.6f;
                poles.Paint(Color.Hex(0x2E5E8E)).Box(foot - along + Plan.Up(0.35f), new(0.18f, 0.7f, 0.18f));
                poles.Paint(Color.Hex(0x2E5E8E)).Box(foot + along + Plan.Up(0.35f), new(0.18f, 0.7f, 0.18f));
                for (int band = 0; band < 4; band++)
                {
                    // Each band covers half of along, 0.8 m, so the four together span the 3.2 m
                    // from one stand to the other.
                    var a = foot - along + along * band / 2;
                    poles.Paint(band % 2 == 0 ? Color.Hex(0xD1495B) : Color.Hex(0xFFFDF7))
                        .Beam(a + Plan.Up(0.55f), a + along / 2 + Plan.Up(0.55f), 0.12f, 0.12f);
                }
            }
        }
        return poles.ToObject("Poles", new Material { ReceivesShadow = false });
    }

    /// <summary>The forest trail runs between close woods, edged with logs.</summary>
    private SceneObject Woods(TrackLine line)
    {
        // Trees and bushes draw from one seeded sequence, so adding, dropping or reordering a draw
        // shifts the ones that follow.
        var planting = new Planting(seed: 21);
        var random = planting.Random;
        foreach (float distance in Plan.Steps(0, Lap, 6))
        {
            foreach (float side in (float[])[-1, 1])
            {
                var foot = line.Path.PointAt(distance) + _shape.Outward(distance) * side * random.Range(Half + 4, Half + 14);
                planting.Add(random.Pick(_look.Woods), foot with { Y = 0 }, random.Range(9f, 14f), shaded: true);
                // About half the places get a bush 10.5 m out, between the logs at 8.6 m and the
                // nearest trees at 12 m.
                if (random.Value < 0.5f)
                    planting.Add(random.Pick(_look.Bushes), line.Path.PointAt(distance) + _shape.Outward(distance) * side * (Half + 2.5f), 1.4f);
            }
        }
        var logs = new MeshBuilder().Paint(Color.Hex(0x6B4A2F));
        foreach (float side in (float[])[-1, 1])
        {
            var edge = Beside(line, side * (Half + 0.6f));
            // Each log joins a point to the one before it, hence the start at 1. Its centre is at
            // half its thickness, so it rests on the ground.
            for (int i = 1; i < edge.Length; i++)
                logs.Beam(edge[i - 1] + Plan.Up(0.15f), edge[i] + Plan.Up(0.15f), 0.3f, 0.3f);
        }
        return new SceneObject("Woods", planting.Build("Trees"), logs.ToObject("Logs", new Material { ReceivesShadow = false }));
    }

    /// <summary>
    /// The fog takes the colour of the sky's horizon, so that distant land fades into the sky
    /// without an edge.
    /// </summary>
    private Lighting Light() => new()
    {
        ToSun = new Vector3(0.5f, _look.SunHeight, _racecourse ? -0.42f : 0.42f),
        SunColor = _look.Sun,
        Sky = _look.Sky,
        Fog = true,
        FogColor = _look.Sky.Horizon,
        FogStart = 80,
        FogEnd = 1400,
    };

    /// <summary>A plain open shed on posts by the home straight, where the trainers watch.</summary>
    private SceneObject Shed()
    {
        // Modelled about its own origin with the open front towards -Z and the back wall towards
        // +Z; the rotation at the end relies on this.
        const float Length = 14, Depth = 5, Height = 3.2f;
        var wood = Color.Hex(0x8A5A3B);
        var roof = _look.Snowy ? Color.Hex(0xDDE4EE) : Color.Hex(0x2F6B52);
        var shed = new MeshBuilder();
        for (int post = 0; post <= 4; post++)
        {
            // Five posts evenly spaced, at -7, -3.5, 0, 3.5 and 7 m. Those at the back are 0.6 m
            // taller, for the roof that rises that way.
            float x = -Length / 2 + post * Length / 4;
            shed.Paint(wood).Box(new(x, Height / 2, -Depth / 2), new(0.22f, Height, 0.22f));
            shed.Paint(wood).Box(new(x, (Height + 0.6f) / 2, Depth / 2), new(0.22f, Height + 0.6f, 0.22f));
        }
        shed.Paint(Color.Hex(0xF3E6C8)).Box(new(0, Height / 2 + 0.3f, Depth / 2 + 0.05f), new(Length, Height + 0.6f, 0.12f));
        shed.Paint(roof).Beam(new(-Length / 2 - 0.6f, Height + 0.1f, -Depth / 2 - 0.8f), new(Length / 2 + 0.6f, Height + 0.1f, -Depth / 2 - 0.8f), 0.2f, 0.2f);
        shed.Paint(roof).Face(
            new(-Length / 2 - 0.6f, Height, -Depth / 2 - 0.8f), new(-Length / 2 - 0.6f, Height + 0.9f, Depth / 2 + 0.3f),
            new(Length / 2 + 0.6f, Height + 0.9f, Depth / 2 + 0.3f), new(Length / 2 + 0.6f, Height, -Depth / 2 - 0.8f));
        shed.Paint(wood.Times(0.8f)).Box(new(0, 0.45f, 0.8f), new(Length - 1.5f, 0.12f, 0.6f));
        shed.Paint(Color.Hex(0xD9CBB0)).Box(new(0, 0.05f, 0), new(Length + 1, 0.1f, Depth + 1));
        shed.Paint(Color.Hex(0xFFFDF7)).Box(new(0, Height - 0.3f, -Depth / 2 - 0.1f), new(Length, 0.5f, 0.08f));

        // It stands outside the home straight, a little before the post, and faces the track.
        const float Before = 70;
        // On the racecourse the shed stands 30 m out, to clear the dirt that ends at 22 m.
        float outward = _racecourse ? Half + 22 : Half + 9;
        var place = _shape.At(Lap - Before, outward);
        var thing = shed.ToObject("Shed", new Material { Emission = new Color(0.05f, 0.04f, 0.03f) }).At(place);
        // Points the shed's +Z outward, which puts the back wall away from the track and the open
        // side towards it.
        thing.LocalRotation = Rotations.Look(_shape.Outward(Lap - Before));
        return thing;
    }

    private SceneObject Trees()
    {
        var planting = new Planting(seed: _racecourse ? 14 : 8);
        var random = planting.Random;

        // Clumps in the infield, a row along the outside, and woods further off all round.
        foreach (float distance in Plan.Steps(0, Lap, 26))
        {
            // The negative offset puts these trees in the infield, 28 to 68 m from the line, at
            // roughly every second step.
            if (random.Value < 0.55f)
                planting.Add(random.Pick(_look.Woods), _shape.At(distance, -random.Range(Half + 20, Half + 60)), random.Range(8f, 12f), shaded: true);
            planting.Add(random.Pick(_look.Woods), _shape.At(distance, random.Range(Half + 34, Half + 44)), random.Range(9f, 13f), shaded: true);
            planting.Add(random.Pick(_look.Bushes), _shape.At(distance, Half + random.Range(4f, 7f)), 1.5f);
            planting.Add(random.Pick(_look.Woods), _shape.At(distance, random.Range(Half + 90, Half + 160)), random.Range(12f, 16f));
        }
        foreach (float distance in Plan.Steps(0, Lap, 90))
            planting.Add(_look.Feature, _shape.At(distance, Half + 26), 10, shaded: true);
        planting.Scatter(_look.Woods, _shape.At(Lap / 2, 0) / 2, 120, 60, 11, shaded: true);
        return planting.Build("Trees");
    }
}

/// <summary>The six surfaces, in the order of their ids.</summary>
internal enum TrainingSurface
{
    /// <summary>
    /// Values follow position, from 0 here to 5 for Trail, so a new surface belongs at the end.
    /// Until it has cases of its own it gets post and rail and the last look.
    /// </summary>
    Gallops,
    Hill,
    Racecourse,
    Sand,
    Obstacles,
    Trail,
}
