/*
 * Renders a Song to a looping Tape: first the melody, once for each lead, then the accompaniment
 * bar by bar, and last the reverb over all of it. Notation supplies pitches and chords, the
 * instruments and Drums supply samples, and Play and Strike are where these reach the tape. The
 * tape, the random source and the two caches belong to the instance, so Record is meant to be
 * called once; a second call would lay the song on top of itself.
 */
namespace Morva.Content.Audio;

/// <summary>Plays a song onto a tape. Each different note is synthesised once and laid on wherever it comes.</summary>
internal sealed class Performance(Song song)
{
    private const float MelodyLevel = 1f;
    private const float HarmonyLevel = 0.4f;
    /// <summary>
    /// The share of its written length that a note is held: a quarter note at tempo 120 is held for
    /// 0.46 of its 0.5 seconds.
    /// </summary>
    private const float Legato = 0.92f;
    private const float LooseSeconds = 0.006f;
    private const int BarsPerPhrase = 8;

    private readonly Tape _tape = new(song.Seconds, loops: true);
    private readonly Rng _random = new(song.Key);
    /// <summary>
    /// Level and pan are left out of the key because the tape applies them while mixing; it only
    /// reads the cached samples.
    /// </summary>
    private readonly Dictionary<(Instrument, int, float), float[]> _notes = [];
    private readonly Dictionary<char, (float[] Sound, float Pan)> _drums = [];

    private float SixteenthSeconds => song.EighthSeconds / 2f;

    public Tape Record()
    {
        for (int verse = 0; verse < song.Leads.Length; verse++)
            PlayMelody(song.Leads[verse], verse * song.Bars * song.BarSeconds);

        // Counts on through all the verses, so two leads over 16 bars give bars 0 to 31 and
        // cymbals at 0, 8, 16 and 24.
        for (int bar = 0; bar < song.Bars * song.Leads.Length; bar++)
        {
            foreach (var figure in song.Groove.Figures)
                PlayFigure(figure, bar);
            foreach (string rhythm in song.Groove.Rhythms)
                PlayRhythm(rhythm, bar);
            if (song.Groove.HasCymbal && bar % BarsPerPhrase == 0)
                Strike(Drums.Cymbal, bar * song.BarSeconds, 0.7f);
        }

        // Must come last, since the echo is made from what is on the tape at this moment.
        return _tape.Reverberate(0.5f);
    }

    private void PlayMelody(Instrument lead, float from)
    {
        int perBar = song.Groove.EighthsPerBar;
        foreach (var (start, length, pitch) in Notation.Melody(song))
        {
            float at = from + start * song.EighthSeconds;
            float seconds = length * song.EighthSeconds * Legato;
            Play(lead, pitch, at, seconds, MelodyLevel * (start % 2 == 0 ? 1f : 0.85f), pan: -0.1f);

            // In the second half a second voice joins under the longer notes, on the nearest chord note at least a third below.
            if (start / perBar < song.Bars / 2 || length == 1)
                continue;

            // The chord is the one under the note's start, even if the note is held into the next.
            // Its notes are moved into the range from 14 to 3 semitones below the melody and the
            // highest wins: under 76, the chord 60, 64, 67 becomes 72, 64, 67 and gives 72.
            int[] chord = Notation.Chord(song, start / perBar, (float)(start % perBar) / perBar);
            Play(lead, chord.Max(note => Notation.From(pitch - 14, note)), at, seconds, HarmonyLevel, pan: 0.3f);
        }
    }

    private void PlayFigure(Figure figure, int bar)
    {
        string pattern = figure.Pattern;
        for (int step = 0; step < pattern.Length; step++)
        {
            // Holds were already counted into the length of the note before them.
            if (pattern[step] is '.' or '-')
                continue;

            // Counts the sign and the holds right after it: at step 0 of "1--." this is 4 - 0 - 1
            // = 3.
            int length = pattern.Length - step - pattern.AsSpan(step + 1).TrimStart('-').Length;
            int[] chord = Notation.Chord(song, bar % song.Bars, (float)step / pattern.Length);
            foreach (int pitch in Pitches(pattern[step], chord, figure.LowestNote))
                Play(figure.Player, pitch, bar * song.BarSeconds + step * SixteenthSeconds, length * SixteenthSeconds * Legato, figure.Level, figure.Pan);
        }
    }

    private static IEnumerable<int> Pitches(char sign, int[] chord, int lowest)
    {
        // Each note is moved by itself, which may turn the chord over: from 55, the chord 60, 64,
        // 67 becomes 60, 64, 55.
        if (sign == 'c')
            return chord.Select(note => Notation.From(lowest, note));

        // The place in "13580" gives octave and chord note: "8" is place 3, so octave 1 and the
        // root; "0" is place 4, so octave 1 and the third. Only the root is fitted to the lowest
        // note, and the others stack above it. A sign not in the list gives index -1 and throws.
        var (octave, index) = Math.DivRem("13580".IndexOf(sign), chord.Length);
        return [Notation.From(lowest, chord[0]) + chord[index] - chord[0] + 12 * octave];
    }

    /// <summary>
    /// Rests are the only sign skipped here; a "-" would be looked up as a drum and throw.
    /// </summary>
    private void PlayRhythm(string rhythm, int bar)
    {
        for (int step = 0; step < rhythm.Length; step++)
        {
            if (rhythm[step] != '.')
                Strike(char.ToLowerInvariant(rhythm[step]), bar * song.BarSeconds + step * SixteenthSeconds, char.IsUpper(rhythm[step]) ? 1f : 0.5f);
        }
    }

    private void Strike(char drum, float at, float force)
    {
        if (!_drums.TryGetValue(drum, out var hit))
            _drums[drum] = hit = Drums.Hit(drum);
        _tape.Add(hit.Sound, at, force * song.Groove.DrumLevel * _random.Range(0.85f, 1f), hit.Pan);
    }

    private void Play(Instrument instrument, int pitch, float at, float seconds, float level, float pan)
    {
        if (!_notes.TryGetValue((instrument, pitch, seconds), out float[]? note))
            _notes[(instrument, pitch, seconds)] = note = instrument(Wave.Hertz(pitch), seconds);
        _tape.Add(note, at + _random.Range(0f, LooseSeconds), level * _random.Range(0.88f, 1f), pan);
    }
}
