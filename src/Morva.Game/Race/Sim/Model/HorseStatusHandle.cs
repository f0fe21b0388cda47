namespace Morva.Game.Race;

public static class HorseStatusHandle
{
    /// <summary>Multiplies the six stats of the record in place.</summary>
    public static HorseStoryRace UpdateStats(HorseStoryRace race, float point)
    {
        race.speed *= point;
        race.stamina *= point;
        race.accuracy *= point;
        race.muscle *= point;
        race.iq *= point;
        race.spirit *= point;
        return race;
    }
}
