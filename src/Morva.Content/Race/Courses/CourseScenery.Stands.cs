/*
 * Builds what people have put up around the home straight and in the infield: stands, paving with
 * its crowd, footpath, flags, marquees, stewards' boxes and big screen. Home places things by
 * metres past the post, negative before it, and metres outward; _track.At does so by metres along
 * the lap. Stands, Enclosure and Infield each return one object, and Infield takes in the footpath
 * and the pond.
 */
namespace Morva.Content.Race;

public sealed partial class CourseScenery
{
    private const float StandOutward = ClearOutward + 1;
    private const float CrowdOutward = HedgeOutward + 5;
    private const float ScreenPastThePost = -45;
    /// <summary>
    /// Also the line from which the infield's clumps of trees are set out.
    /// </summary>
    private const float FootpathOutward = InnerRail - 33;

    /// <summary>
    /// The main block stands before the post with all its balconies, the next has one fewer and the
    /// one past the post has none: 2, 1 and 0 by default.
    /// </summary>
    private SceneObject Stands()
    {
        (float PastThePost, int Bays, int Balconies)[] blocks =
            [(-35, 10, _design.Balconies), (-175, 8, _design.Balconies - 1), (68, 3, 0)];
        return new SceneObject("Stands", [.. blocks.Select(block =>
            new Grandstand(block.Bays, block.Balconies, _design.Accent, _design.Canopy)
                .Build()
                .At(Home(block.PastThePost, StandOutward))
                .Turned(0, 90, 0))]);
    }

    /// <summary>The paved ground between the home straight and the stands, with its hoardings and standing crowd.</summary>
    private SceneObject Enclosure()
    {
        const float Length = StandsBefore + StandsAfter;
        const float PavedWidth = 64;
        const int Ranks = 3;

        // The floor is placed by its middle, hence the halves: it begins 2 m in front of the first
        // rank and runs 64 m outward.
        var paving = new MeshBuilder().Paint(Color.Hex(0xC9BFAC))
            .Floor(Home((StandsAfter - StandsBefore) / 2, CrowdOutward - 2 + PavedWidth / 2), new(PavedWidth, Length));
        var enclosure = new SceneObject(
            "Enclosure",
            paving.ToObject("Paving", new Material { Decal = true, ReceivesShadow = false }),
            Hoardings.Build(_design, Line(-StandsBefore, StandsAfter, Hoardings.BoardMetres, HedgeOutward)));

        float[] marks = [.. Plan.Steps(-StandsBefore + 10, StandsAfter - 6, 85)];
        // Starts at 1 because a block of crowd spans two neighbouring marks; each block becomes an
        // object of its own.
        for (int i = 1; i < marks.Length; i++)
        {
            var people = new MeshBuilder();
            for (int rank = 0; rank < Ranks; rank++)
            {
                // Ranks spread out towards the back: 0, 3.6 and 10.4 m behind the first.
                float outward = CrowdOutward + rank * rank * 1.6f + rank * 2;
                // Ranks further back are shorter at both ends: the third starts 2 m later and
                // stops 6 m sooner.
                people.People(Home(marks[i - 1] + rank, outward), Home(marks[i] - rank * 3, outward), Random, zigzag: 1.3f);
            }
            enclosure.AddChild(people.ToObject("Crowd", Crowd.Material));
        }
        return enclosure;
    }

    private SceneObject Footpath()
    {
        const float Width = 3.5f;
        var gravel = Color.Hex(0xD2C29C);
        float[] marks = [.. Plan.Steps(0, _track.Lap, 18)];
        return new MeshBuilder()
            .Grid(1, marks.Length - 1, (edge, row) =>
            {
                // Nine whole waves a lap, so the path has the same offset at the lap's end as at
                // its start; a fraction would leave a step there.
                float wander = MathF.Sin(marks[row] / _track.Lap * MathF.Tau * 9) * 3.5f;
                return Grounds.At(_track.At(marks[row], FootpathOutward + wander + (edge - 0.5f) * Width * _track.Heading), gravel);
            })
            .ToObject("Footpath", new Material { Decal = true, ReceivesShadow = false });
    }

    private SceneObject Infield()
    {
        // Two meshes because the flags' cloth takes a different material from the painted
        // fixtures.
        MeshBuilder fixtures = new(), cloth = new();
        int number = 0;
        foreach (float pastThePost in Plan.Steps(-StandsBefore, StandsAfter - 20, 22))
        {
            // Leaves out flags from 90 m before the post up to the post itself, to keep the big
            // screen clear.
            if (MathF.Abs(pastThePost - ScreenPastThePost) > 45)
                Grandstand.AddFlag(fixtures, cloth, Home(pastThePost, InnerRail - 9.5f), 9, number++);
        }

        // The count runs on from the flags, so the number of flags placed decides which colour the
        // first marquee gets.
        foreach (float pastThePost in (float[])[-215, -200, -182, -120, -104, 42, 58])
            Marquee.Add(
                fixtures, Home(pastThePost, InnerRail - Random.Range(16f, 23f)), number++ % 2 == 0 ? _design.Accent : Lettering.Gold);

        // Two boxes to a bend, a fifth of its length from either end.
        foreach (var (start, end) in _track.Turf.Curves)
        {
            foreach (float share in (float[])[0.2f, 0.8f])
                Towers.AddStewardsBox(fixtures, _track.At(float.Lerp(start, end, share), ClearOutward + 6), _design.Accent);
        }
        return new SceneObject(
            "Infield",
            fixtures.ToObject("Fixtures", Towers.Painted),
            cloth.ToObject("Flags", Grandstand.Cloth),
            Facing(BigScreen.Build(_design), ScreenPastThePost, InnerRail - 14),
            Footpath(),
            _pond.Build());
    }
}
