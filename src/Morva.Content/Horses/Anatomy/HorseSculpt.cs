/*
 * Turns two data sheets into the clay volume from which the skin is cut and on which the hair is
 * laid. Lofts groups the section rows by part and keeps their sheet order as the rings of each
 * loft. Sculpt adds the lofts in the order of Joins, then works through the muscle rows one by
 * one. Joins and Lofts must stay above Clay, because static members are initialised in written
 * order and Sculpt reads both.
 */
namespace Morva.Content.Horses;

/// <summary>
/// The standing horse in clay, in metres. The trunk, head and legs are lofted from horse-sections.csv; horse-muscles.csv then
/// adds masses, scoops and strokes. Rows of the head give their z and y as <see cref="HorseHead"/> measures them.
/// </summary>
internal static class HorseSculpt
{
    private static readonly (string Part, float Blend)[] Joins =
        [("body", 0.001f), ("foreleg", 0.05f), ("hindleg", 0.055f), ("head", 0.028f)];

    public static IReadOnlyDictionary<string, Loft> Lofts { get; } =
        Sheet.Rows("Anatomy/horse-sections.csv").GroupBy(row => row[0])
            .ToDictionary(part => part.Key, part => new Loft([.. part.Select(Ring)]));

    public static Clay Clay { get; } = Sculpt();

    private static Clay Sculpt()
    {
        const float Fine = 0.0055f;
        // The steps are finest at the head. The x axis starts half a fine step left of the middle
        // and covers only the right side; the skin is mirrored later.
        var clay = new Clay(
            new ClayAxis(-Fine / 2, 0.34f, x => x < 0.11f ? Fine : x < 0.19f ? 0.008f : 0.013f),
            new ClayAxis(-0.017f, 2.15f, y => y is > 1.5f and < 2 ? Fine : y < 0.2f ? 0.009f : 0.016f),
            new ClayAxis(-0.95f, 1.68f, z => z > 1.27f ? Fine : z is > 0.47f and < 0.69f or < -0.64f ? 0.009f : 0.018f));

        foreach ((string part, float blend) in Joins)
            clay.Add(Lofts[part], blend);

        foreach (string[] row in Sheet.Rows("Anatomy/horse-muscles.csv"))
        {
            // Point reads z and y from two columns, and x comes from the third.
            Vector3 a = Point(row, 3) with { X = Sheet.Number(row[5]) };
            Vector3 b = Point(row, 6) with { X = Sheet.Number(row[8]) };
            if (row[2] == "stroke")
            {
                clay.Stroke(a, b, Sheet.Number(row[9]), Sheet.Number(row[10]), bow: Sheet.Number(row[12]));
            }
            else
            {
                clay.Mass(a, b, Sheet.Number(row[9]), Sheet.Number(row[10]), Sheet.Number(row[11]), carve: row[2] == "scoop");
            }
        }

        return clay;
    }

    private static Loft.Ring Ring(string[] row) =>
        new(Point(row, 2), Point(row, 4), Sheet.Number(row[6]), Sheet.Number(row[7]), Sheet.Number(row[8]));

    private static Vector3 Point(string[] row, int column)
    {
        float z = Sheet.Number(row[column]);
        float y = Sheet.Number(row[column + 1]);
        return row[0] == "head" ? HorseHead.At(z, y) : new Vector3(0, y, z);
    }
}
