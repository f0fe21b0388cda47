/*
 * Maps a season to a full set of looks for the scenery: ground colours, sky, sun, falling specks
 * and the plants to draw from. Of is the only source of values here and builds a new record on
 * each call, while the plants in it are the shared instances held by Plants. Properties marked
 * required must be set in each arm; the others fall back to the defaults declared below when an
 * arm leaves them out.
 */
namespace Morva.Content.Scenery;

/// <summary>What a season does to the paddock.</summary>
internal sealed record SeasonLook
{
    public required Color Grass { get; init; }
    public required Color Hills { get; init; }
    public required Sky Sky { get; init; }

    /// <summary>The tree that the season is known by.</summary>
    public required Plant Feature { get; init; }

    /// <summary>
    /// Repeats give a kind a larger share of the list: in spring elm and cherry each fill two of
    /// the six places, oak and cedar one.
    /// </summary>
    public required Plant[] Woods { get; init; }
    public required Plant[] Bushes { get; init; }
    /// <summary>
    /// Empty in the snowy look, so code that draws from it has to allow for no entries.
    /// </summary>
    public required Plant[] Flowers { get; init; }

    /// <summary>The two colours between which drifting petals, leaves or flakes vary.</summary>
    public (Color, Color)? Falling { get; init; }

    /// <summary>
    /// Channels may pass 1: autumn sets red to 1.1 for a warmer light. Spring and summer keep this
    /// default.
    /// </summary>
    public Color Sun { get; init; } = new(1, 0.9f, 0.72f);
    public float SunHeight { get; init; } = 0.78f;
    public bool Snowy { get; init; }

    /// <summary>
    /// The last arm catches each value other than the three named, even an undefined one, so an
    /// unknown season turns snowy instead of throwing. Summer leaves Falling null, so nothing
    /// drifts then.
    /// </summary>
    public static SeasonLook Of(Seasons season) => season switch
    {
        Seasons.Spring => new()
        {
            Grass = Color.Hex(0x74A84E),
            Hills = Color.Hex(0x62A06A),
            Sky = new Sky { Zenith = Color.Hex(0x4A97E6), Horizon = Color.Hex(0xDDEDF7), CloudCover = 0.5f, Seed = 3 },
            Feature = Plants.Cherry,
            Woods = [Plants.Elm, Plants.Cherry, Plants.Oak, Plants.Elm, Plants.Cherry, Plants.Cedar],
            Bushes = [Plants.Azalea, Plants.Shrub, Plants.Spirea],
            Flowers = [Plants.Tulips, Plants.Tulips, Plants.Daisies],
            Falling = (Color.Hex(0xFFE6EE), Color.Hex(0xF9B4CC)),
        },
        Seasons.Summer => new()
        {
            Grass = Color.Hex(0x619E47),
            Hills = Color.Hex(0x3F8A5A),
            Sky = new Sky { Zenith = Color.Hex(0x2479E0), Horizon = Color.Hex(0xCBE8F8), CloudCover = 0.6f, Seed = 12 },
            Feature = Plants.Zelkova,
            Woods = [Plants.Oak, Plants.Elm, Plants.Oak, Plants.Poplar, Plants.Cedar],
            Bushes = [Plants.Hydrangea, Plants.Shrub, Plants.Hydrangea],
            Flowers = [Plants.Marigolds, Plants.Lavender, Plants.Marigolds],
            SunHeight = 1,
        },
        Seasons.Autumn => new()
        {
            Grass = Color.Hex(0x93A24E),
            Hills = Color.Hex(0xA5854A),
            Sky = new Sky { Zenith = Color.Hex(0x3F94EA), Horizon = Color.Hex(0xF4F0E4), CloudColor = Color.Hex(0xFFF6E8), Seed = 5 },
            Feature = Plants.Maple,
            Woods = [Plants.Ginkgo, Plants.Maple, Plants.Oak, Plants.GoldenPoplar, Plants.Ginkgo, Plants.Cedar],
            Bushes = [Plants.BurningBush, Plants.Shrub],
            Flowers = [Plants.Cosmos, Plants.Marigolds],
            Falling = (Color.Hex(0xF2B73A), Color.Hex(0xD0452B)),
            Sun = new(1.1f, 0.86f, 0.58f),
            SunHeight = 0.6f,
        },
        _ => new()
        {
            Grass = Color.Hex(0xEAEFF3),
            Hills = Color.Hex(0xBACADD),
            Sky = new Sky { Zenith = Color.Hex(0x5596E2), Horizon = Color.Hex(0xE6EDF6), CloudCover = 0.7f, Seed = 2 },
            Feature = Plants.FrostedTree,
            Woods = [Plants.SnowyCedar, Plants.SnowyCedar, Plants.FrostedTree],
            Bushes = [Plants.Camellia],
            Flowers = [],
            Falling = (Color.White, Color.White),
            Sun = new(0.98f, 0.86f, 0.68f),
            SunHeight = 0.58f,
            Snowy = true,
        },
    };
}
