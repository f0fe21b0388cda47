namespace Morva.Content.Race;

public static class TrackShapes
{
    /// <summary>The plan of a course by its code, "r_01" to "r_10".</summary>
    public static TrackShape Of(string code) => CourseDesign.Of(code).Track();
}
