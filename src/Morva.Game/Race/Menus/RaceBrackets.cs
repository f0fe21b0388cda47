namespace Morva.Game.Race;

/// <summary>The eight coloured brackets, or frames, that a field's gates are grouped in.</summary>
public static class RaceBrackets
{
    private const int Count = 8;

    /// <summary>The bracket, from 0, of a gate, from 1, in a field of 8 to 18. The outer brackets take the extra runners.</summary>
    public static int? Of(int gate, int runners = HorseRaceStoryDataManager.FieldSize)
    {
        if (runners is < Count or > HorseRaceStoryDataManager.FieldSize || gate < 1 || gate > runners)
            return null;

        var (perBracket, fuller) = Math.DivRem(runners, Count);
        var smaller = Count - fuller;
        var beyond = gate - 1 - smaller * perBracket;
        return beyond < 0 ? (gate - 1) / perBracket : smaller + beyond / (perBracket + 1);
    }
}
