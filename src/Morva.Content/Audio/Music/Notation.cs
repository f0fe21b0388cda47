/*
 * Turns the text of a Song into numbers that can be played. Melody reads the whole tune at once
 * and checks it against the groove and the chords, while Chord looks up a single moment of a
 * single bar. Both go through Pitch, so sharps, flats and the choice of scale mean the same in
 * each. Nothing is kept between calls.
 */
using System.Text.RegularExpressions;

namespace Morva.Content.Audio;

/// <summary>Reads the melody and chords of a <see cref="Song"/>. Pitches are MIDI notes and times are eighth notes.</summary>
internal static partial class Notation
{
    private const int Octave = 12;
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII"];

    public static List<(int Start, int Length, int Pitch)> Melody(Song song)
    {
        var notes = new List<(int Start, int Length, int Pitch)>();
        int time = 0;
        foreach (string bar in song.Melody.Split('|'))
        {
            // Characters that match nothing are passed over, so a mistyped degree such as 8 is
            // noticed only because the count comes out short.
            var eighths = Eighth().Matches(bar);
            if (eighths.Count != song.Groove.EighthsPerBar)
                throw new FormatException($"The bar \"{bar}\" has {eighths.Count} eighth notes.");

            foreach (string eighth in eighths.Select(match => match.Value))
            {
                // A hold lengthens the latest note, across a bar line too, so a melody cannot open
                // with one. "5,-1-3--5" gives starts 0, 2, 4, 7 and lengths 2, 2, 3, 1.
                if (eighth == "-")
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                else if (eighth != ".")
                    notes.Add((time, 1, Pitch(song, eighth.First(char.IsDigit) - '1', eighth)));
                time++;
            }
        }

        // Each bar has the right length by now, so this compares the number of bars with the
        // number of chord groups.
        return time == song.Bars * song.Groove.EighthsPerBar ? notes : throw new FormatException($"\"{song.Chords}\" does not fit its melody.");
    }

    /// <summary>The root, third and fifth of the chord at a fraction of the way through a bar.</summary>
    public static int[] Chord(Song song, int bar, float fraction)
    {
        string[] inBar = song.Chords.Split(' ')[bar].Split(',');
        // The fraction must stay below 1. For "ii,V", 0.49 picks ii and 0.5 picks V.
        string symbol = inBar[(int)(fraction * inBar.Length)];
        // The flat is cut off only to find the numeral; Pitch still gets the whole symbol and
        // lowers the root by it.
        string numeral = symbol.TrimStart('b');
        int root = Pitch(song, Array.IndexOf(Numerals, numeral.ToUpperInvariant()), symbol);
        return [root, root + (char.IsUpper(numeral[0]) ? 4 : 3), root + 7];
    }

    /// <summary>The same note in the octave that starts at another.</summary>
    public static int From(int lowest, int pitch) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;

    /// <summary>
    /// Marks add up: in the major key of 69, "b3'" is 69 + 4 - 1 + 12 = 84. Numerals and digits
    /// among the marks count as 0.
    /// </summary>
    private static int Pitch(Song song, int degree, string marks) =>
        song.Key + (song.IsMinor ? Minor : Major)[degree] + marks.Sum(mark => mark switch
        {
            '#' => 1,
            'b' => -1,
            '\'' => Octave,
            ',' => -Octave,
            _ => 0,
        });

    [GeneratedRegex("[#b]?[1-7][',]*|[-.]")]
    private static partial Regex Eighth();
}
