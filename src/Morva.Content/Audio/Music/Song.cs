namespace Morva.Content.Audio;

/// <summary>
/// A looping piece. The melody is in degrees of the scale, an eighth note each, with bars between "|": "'" after a degree is an octave
/// up and "," one down, "#" or "b" before it a semitone, "-" holds and "." rests. The chords are Roman numerals, capital for major,
/// one a bar or two joined by a comma.
/// </summary>
internal sealed record Song
{
    public required float Tempo { get; init; }

    /// <summary>The melody's first degree as a MIDI note; 60 is middle C.</summary>
    public required int Key { get; init; }

    public bool IsMinor { get; init; }

    public required string Chords { get; init; }

    public required string Melody { get; init; }

    /// <summary>Who has the melody; the piece is played through once for each.</summary>
    public required Instrument[] Leads { get; init; }

    public required Groove Groove { get; init; }

    public float EighthSeconds => 30f / Tempo;

    public float BarSeconds => EighthSeconds * Groove.EighthsPerBar;

    public int Bars => Chords.Split(' ').Length;

    public float Seconds => BarSeconds * Bars * Leads.Length;
}

/// <summary>
/// What one player does in every bar, a character a sixteenth note: "1", "3", "5", "8" and "0" are the chord's root, third, fifth,
/// octave and tenth, "c" is the whole chord, "-" holds and "." rests.
/// </summary>
/// <param name="LowestNote">The MIDI note from which the player's notes are taken upwards.</param>
internal sealed record Figure(Instrument Player, int LowestNote, string Pattern, float Level, float Pan = 0f);

/// <summary>An accompaniment: its figures, and rhythms in the letters of <see cref="Drums"/>, capital for an accent.</summary>
internal sealed record Groove(Figure[] Figures, string[] Rhythms, float DrumLevel)
{
    /// <summary>Whether a cymbal opens every eight bars.</summary>
    public bool HasCymbal { get; init; }

    public int EighthsPerBar => Figures[0].Pattern.Length / 2;
}
