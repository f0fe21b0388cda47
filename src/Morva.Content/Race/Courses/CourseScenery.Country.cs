/*
 * Plants the woods and the infield of a racecourse and builds its landmarks and horizon, with
 * hills, peaks, city and sea. Places near the track are metres along the lap and metres outward,
 * which _track.At turns into points. The planting methods collect into the shared _planting,
 * either through Plant, which first tests the ground, or directly for borders and verges. Sights,
 * Horizon and Sea return scene objects instead. Draws come from the shared Random, so adding or
 * moving one changes what is drawn after it.
 */
namespace Morva.Content.Race;

public sealed partial class CourseScenery
{
    /// <summary>
    /// Metres from the back straight to the inner edge of the beach.
    /// </summary>
    private const float SeaOutward = 75;

    /// <summary>
    /// Belts run outward with taller trees further off; a tree stands up to Depth metres beyond its
    /// belt's Outward. The low border at the end skips Plant's tests and instead leaves out the
    /// stretch beside the stands.
    /// </summary>
    private void PlantTheWoods()
    {
        (float Outward, float Depth, float Step, float Height)[] belts =
            [(ClearOutward + 8, 14, 17, 12), (78, 26, 11, 15), (125, 70, 11, 19), (220, 130, 13, 25)];
        foreach (var (outward, depth, step, height) in belts)
        {
            foreach (float distance in Plan.Steps(0, _track.Lap, step))
            {
                // Trees of a kind stand together, as they do in a real wood.
                float grove = Noise.Smooth(distance / 60, outward) * 1.6f + Random.Range(0f, 0.3f);
                var foot = _track.At(distance + Random.Range(-4f, 4f), outward + Random.Range(0, depth));
                // The remainder wraps groves above 1 back to the first kinds: with four kinds, a
                // grove of 1.2 gives 4.8, cut to 4, and so kind 0.
                Plant(_design.Trees[(int)(grove * _design.Trees.Length) % _design.Trees.Length], foot, height, shaded: outward < 70);
            }
        }
        foreach (float distance in Plan.Steps(0, _track.Lap, 8))
            Plant(Random.Chance(0.6f) ? Plants.Shrub : Random.Pick(_design.Bushes), _track.At(distance, Random.Range(62f, 76f)), 4.6f);

        // A low border outside the hedge passes close by, which is what gives the sense of speed.
        foreach (float distance in Plan.Steps(StandsAfter + 10, _track.Lap - StandsBefore - 10, 11))
            _planting.Add(
                Random.Pick(_design.Bushes), _track.At(distance + Random.Range(-3f, 3f), HedgeOutward + Random.Range(4f, 16f)), 1.95f);
    }

    private void PlantTheInfield()
    {
        const float VergeMiddle = -TrackShape.DirtInset / 2;
        // The kind changes every 35 m, so about five bushes of one kind stand in a row.
        foreach (float distance in Plan.Steps(0, _track.Lap, 7))
            _planting.Add(_design.Bushes[(int)(distance / 35) % _design.Bushes.Length], _track.At(distance, VergeMiddle), 0.85f);

        foreach (float distance in Plan.Steps(0, _track.Lap, 30))
        {
            bool behindTheTents = distance < StandsAfter || distance > _track.Lap - StandsBefore;
            // Beside the stands a clump goes 16 to 40 m inside the footpath; elsewhere half of
            // them go 15 m outside it.
            var middle = _track.At(distance, FootpathOutward + (behindTheTents || Random.Chance(0.5f) ? -Random.Range(16f, 40f) : 15));
            var kind = Random.Pick(_design.Trees);
            for (int i = Random.Range(1, 5); i > 0; i--)
            {
                Plant(kind, middle + Plan.Polar(Random.Range(0f, 360), 8), 8.5f, shaded: true);
                Plant(Random.Pick(_design.Bushes), middle + Plan.Polar(Random.Range(0f, 360), 11), 2.2f);
            }
        }
        foreach (float bearing in Plan.Steps(0, 360, 9))
        {
            if (Random.Chance(0.6f))
                _planting.Add(Random.Pick(_design.Bushes), _pond.Shore(bearing, 1.13f), 1.9f);
        }
    }

    /// <summary>Plants something unless the place is taken by the stands, water or a landmark.</summary>
    private void Plant(Plant plant, Vector3 foot, float height, bool shaded = false)
    {
        // Heading turns the world's Z into metres past the post for the direction this course runs
        // in.
        float pastThePost = foot.Z * _track.Heading;
        bool inTheStands = foot.X is > 0 and < 90 && pastThePost is > -StandsBefore and < StandsAfter + 8;
        bool onTheShore = _design.Seaside && foot.X < BackStraightX + 30 && MathF.Abs(foot.Z - _middle.Z) < 330;
        // With the default clearing of 30, a plant 29 m from a landmark is dropped and one at
        // exactly 30 m stays.
        bool inAClearing = _design.Sights.Any(
            sight => Vector3.Distance(foot, _track.At(sight.LapShare * _track.Lap, sight.Outward)) < sight.Clearing);
        if (!inTheStands && !onTheShore && !inAClearing && !_pond.Covers(foot))
            _planting.Add(plant, foot, height, shaded);
    }

    /// <summary>
    /// Uses the same lap share and outward distance as the clearing test in Plant, so the gap in
    /// the trees lies where the landmark stands.
    /// </summary>
    private SceneObject Sights() =>
        new("Sights", [.. _design.Sights.Select(sight => Facing(sight.Build(), sight.LapShare * _track.Lap, sight.Outward))]);

    private SceneObject Horizon()
    {
        // The hills are seeded by the course's id and not by Random, so changes to the planting
        // leave them as they are.
        int seed = _design.Entry.Id;
        var wooded = Color.Lerp(_design.Turf, Color.Hex(0x2E6F58), 0.6f);
        var blue = Color.Hex(0x5C86AE);
        // Flattens the near hills towards the sea, at bearing 270: no height within 50 degrees of
        // it, full height from 85 degrees on. Bearing 310 gives 0 and bearing 355 gives 1.
        float Inland(float bearing) => _design.Seaside ? Maths.SmoothStep(50, 85, MathF.Abs(Maths.DeltaAngle(bearing, 270))) : 1;

        var horizon = new SceneObject(
            "Horizon",
            Hills.Range(_middle, 1000, _design.HillHeight * 0.75f, wooded, seed, rise: Inland).ToObject("Hills", Hills.Wooded(0.38f)),
            Hills.Range(_middle, 2000, 120 + _design.HillHeight, blue, seed + 20).ToObject("Range", Hills.Hazy(0.6f)),
            Skyline.Build(_middle, _design.CityBlocks, Random));
        foreach (var peak in _design.Peaks)
        {
            var way = Plan.Polar(-peak.Bearing, 2250);
            var foot = _middle + way with { Z = way.Z * _track.Heading };
            horizon.AddChild(
                Hills.Mountain(foot, peak.Radius, peak.Height, blue, peak.SnowLine, peak.Summit).ToObject("Peak", Hills.Hazy(0.48f)));
        }
        if (_design.Seaside)
            horizon.AddChild(Sea());
        return horizon;
    }

    private SceneObject Sea()
    {
        (float Offshore, uint Color)[] bands =
            [(2400, 0x2F7DC4), (700, 0x2F7DC4), (160, 0x3E9BD6), (22, 0x7FD3DA), (17, 0xFFFFFF), (14, 0xE6D6AA), (0, 0xE6D6AA)];
        const int Rows = 14;
        return new MeshBuilder()
            .Grid(bands.Length - 1, Rows, (band, row) =>
            {
                // Rows 0, 7 and 14 lie at -2200, 0 and 2200 m. The shore curves away from the
                // course with distance, by 264 m at either end.
                float along = (row * 2f / Rows - 1) * 2200, bay = MathF.Abs(along) * 0.12f;
                return Grounds.At(
                    new(BackStraightX - SeaOutward - bay - bands[band].Offshore, 0, _middle.Z + along), Color.Hex(bands[band].Color));
            })
            .ToObject("Sea", Grounds.Water with { TextureScale = new Vector2(0.08f), Decal = true, FogLimit = 0.35f });
    }
}
