using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>The plans of the ten courses. Their laps and home straights are the catalog's.</summary>
public static class TrackShapes
{
    private static readonly Dictionary<string, (bool LeftHanded, Bend First, Bend Last)> Plans = new()
    {
        ["r_01"] = (true, new(115, 125, 60, -22), new(135, 130, 30)),
        ["r_02"] = (false, new(150, 150, 8), new(150, 150, 8)),
        ["r_03"] = (false, new(105, 120, 120, -8), new(110, 125, 40, 10)),
        ["r_04"] = (false, new(110, 105, 25, 15), new(100, 135, 55, -20)),
        ["r_05"] = (false, new(115, 115, 20), new(110, 150, 95, 18)),
        ["r_06"] = (false, new(112, 112, 15), new(105, 115, 30, 10)),
        ["r_07"] = (false, new(110, 110, 45), new(105, 125, 40, -25)),
        ["r_08"] = (false, new(120, 105, 40, -20), new(105, 130, 45, 20)),
        ["r_09"] = (false, new(130, 130, 30, 25), new(115, 140, 45, -15)),
        ["r_10"] = (false, new(105, 105, 30), new(135, 165, 90, -12)),
    };

    /// <summary>The plan of a course by its code, "r_01" to "r_10".</summary>
    public static TrackShape Of(string code)
    {
        var course = GameCatalog.Courses[code];
        var (leftHanded, first, last) = Plans[code];
        return new TrackShape(course.LapMetres, course.HomeStraightMetres, leftHanded, first, last);
    }
}
