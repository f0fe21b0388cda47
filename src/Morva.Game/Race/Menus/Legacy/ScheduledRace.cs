namespace Morva.Game.Race;

/// <summary>A race of the local schedule is ridden like a story race, but the server hears nothing of it: no fee and no prize.</summary>
public static class ScheduledRace
{
    /// <summary>The id that marks such a race. The server's ids start at 1.</summary>
    public const int RaceId = -1;

    public static bool IsChosen => RaceStoryManager.Instance.lastSelectRaceStory is { id: RaceId };

    /// <summary>Leaves the race last entered, the current horse and a field for the course scene. Gives the course's code.</summary>
    public static string HandOver()
    {
        var entered = RacesListManager.Instance.EnteredRace ?? throw new InvalidOperationException("No race has been entered.");
        var horse = HorsesManager.Instance.GetCurrentHorseInfoRace() ?? throw new InvalidOperationException("There is no race horse.");
        var race = entered.conditions;
        race.name = entered.name.GetString();
        RaceStoryManager.Instance.raceType = RaceType.Story;
        RaceStoryManager.Instance.lastSelectRaceStory = race;

        var field = HorseRaceStoryDataManager.Required;
        field.selectUserRaceHorse = RacerOf(horse);
        field.horseRandoms = [field.GetCurrentUserHorseData(), .. field.DrawOpponents(race.horse_class.name)];
        return race.racecourse.code;
    }

    public static RaceResultData ResultFor(int place) =>
        new() { result = new() { position = place <= HorsePlayerHandle.Places ? place : 0, currency = new() { code = "RGP" } } };

    // The stable's list holds neither skills nor a temperament, so the horse runs on its stats alone.
    private static HorseRaceDetailData RacerOf(HouseHorseData horse) => new()
    {
        id = horse.id,
        user = new() { userInfo = new() { nickname = GameCenter.Instance.User.UserData?.data?.nickname ?? "" } },
        gender = horse.gender,
        code = horse.code,
        horse_name = horse.horse_name,
        year_age = horse.year_age,
        weight = horse.weight,
        horse_stats = [.. horse.horse_stats.Select(stat => new HorseRaceStat { point = stat.point, statMasters = stat.statMasters })],
    };
}
