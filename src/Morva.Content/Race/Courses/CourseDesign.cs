using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>
/// Something to look at, at a share of the lap and some metres out from the turf's running line (negative: in the infield).
/// </summary>
public sealed record Sight(Func<SceneObject> Build, float LapShare, float Outward, float Clearing = 30);

/// <summary>A mountain on the horizon, at a bearing from the finishing direction, positive towards the infield.</summary>
public sealed record Peak(float Bearing, float Radius, float Height, float SnowLine = float.MaxValue, float Summit = 0.05f);

/// <summary>
/// The way the opening film flies over a course: from and to a point each given as metres along the lap (negative: before the
/// line), metres out from the turf's running line (negative: in the infield) and metres up. Cameras keep within the air that
/// the scenery leaves free, so a flight stays within 50 m inside and 40 m outside the running line.
/// </summary>
public sealed record Flight(Vector3 From, Vector3 To)
{
    /// <summary>Low over the infield, from the last bend down the home straight.</summary>
    public static readonly Flight DownTheStraight = new(new(-270, -48, 44), new(-140, -28, 19));
}

/// <summary>What sets one racecourse apart from the others.</summary>
public sealed partial record CourseDesign
{
    public required string Code { get; init; }
    public bool LeftHanded { get; init; }
    public required Bend FirstTurn { get; init; }
    public required Bend LastTurn { get; init; }

    public required Color Turf { get; init; }
    public Color Dirt { get; init; } = Color.Hex(0xB8946A);

    /// <summary>The house colour, on the stands, the banners and the winning post.</summary>
    public required Color Accent { get; init; }

    public required Plant[] Trees { get; init; }
    public required Plant[] Bushes { get; init; }
    public required PostFrame Post { get; init; }
    public Canopy Canopy { get; init; }

    /// <summary>The main stand's storeys above its terrace.</summary>
    public int Balconies { get; init; } = 2;

    /// <summary>The pond's share of the infield.</summary>
    public float PondShare { get; init; } = 0.45f;

    public float HillHeight { get; init; } = 90;
    public int CityBlocks { get; init; }

    /// <summary>Whether the sea lies beyond the back straight.</summary>
    public bool Seaside { get; init; }

    public Peak[] Peaks { get; init; } = [];
    public required Sight[] Sights { get; init; }

    /// <summary>The opening film's first shot, which looks from the course's first sight round to its stands.</summary>
    public Flight Flight { get; init; } = Flight.DownTheStraight;

    public CourseEntry Entry => GameCatalog.Courses[Code];

    /// <summary>The name as it stands on the course's signs.</summary>
    public string Title => Entry.Name.En.ToUpperInvariant();

    /// <summary>The design of a course by its code, "r_01" to "r_10".</summary>
    public static CourseDesign Of(string code) => All.Single(design => design.Code == code);

    public TrackShape Track() => new(Entry.LapMetres, Entry.HomeStraightMetres, LeftHanded, FirstTurn, LastTurn);
}
