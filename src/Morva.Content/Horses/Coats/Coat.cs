namespace Morva.Content.Horses;

internal enum FaceMarking { None, Star, Stripe, Blaze }

/// <param name="Points">The colour of the lower legs.</param>
/// <param name="Dapples">How strongly the coat is dappled, from 0 to 1.</param>
internal sealed record CoatColour(Color Body, Color Topline, Color Underside, Color Points, float Dapples);

/// <summary>The looks that a horse's code fixes.</summary>
/// <param name="Socks">How high the white reaches on the left fore, right fore, left hind and right hind, in metres.</param>
/// <param name="Tone">Sets apart horses of one colour: 1 is the colour as listed.</param>
internal sealed record Coat(CoatColour Colour, FaceMarking Face, float[] Socks, float Tone)
{
    private static readonly Dictionary<string, CoatColour> Colours = Sheet.Rows("Coats/colours.csv").ToDictionary(
        row => row[0],
        row => new CoatColour(Color.Hex(row[1]), Color.Hex(row[2]), Color.Hex(row[3]), Color.Hex(row[4]), Sheet.Number(row[5])));

    /// <summary>Every coat by its key, such as "s_012".</summary>
    public static IReadOnlyDictionary<string, Coat> All { get; } = Sheet.Rows("Coats/coats.csv").ToDictionary(
        row => row[0],
        row => new Coat(Colours[row[1]], Enum.Parse<FaceMarking>(row[2], ignoreCase: true),
            [.. row[3].Select(SockHeight)], Sheet.Number(row[4])));

    private static float SockHeight(char mark) => mark switch
    {
        'p' => 0.135f,
        's' => 0.27f,
        'S' => 0.43f,
        _ => 0,
    };
}
