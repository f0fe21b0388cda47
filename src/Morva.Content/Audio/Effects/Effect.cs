namespace Morva.Content.Audio;

/// <summary>A sound effect: its length, its mean level in decibels below full scale, and the recipe that lays it onto a tape.</summary>
internal sealed record Effect(string Name, float Seconds, float Decibels, Action<Tape, Rng> Recipe, bool Loops = false)
{
    public byte[] Record()
    {
        var tape = new Tape(Seconds, Loops);
        Recipe(tape, new Rng(Name.Sum(letter => letter)));
        return tape.Master(Decibels);
    }
}
