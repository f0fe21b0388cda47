/*
 * Maps a month or a calendar date to a season, and the season to the lower-case name its
 * background is requested by. The two mappings have different boundaries: 10 March is spring by
 * month but, as day 69, winter by date.
 */
namespace Morva.Game.Assets;

public enum Seasons
{
    Spring,
    Summer,
    Autumn,
    Winter,
}

public static class SeasonsMethods
{
    /// <summary>The season's name, which is also that of its background.</summary>
    public static string GetString(this Seasons season) => Enum.GetName(season)?.ToLowerInvariant() ?? "";
}

/// <summary>The season of the in-game month, and its backgrounds.</summary>
public static class LoadBackgroundManager
{
    private const int LastDayOfFebruary = 59;

    public static Seasons CurrentSeason => Season(TimeInGameManager.Instance.GetCurrentMonthIngame());

    /// <summary>
    /// December, January, February and any number outside 1 to 12 fall through to winter.
    /// </summary>
    public static Seasons Season(int month) => month switch
    {
        >= 3 and <= 5 => Seasons.Spring,
        >= 6 and <= 8 => Seasons.Summer,
        >= 9 and <= 11 => Seasons.Autumn,
        _ => Seasons.Winter,
    };

    public static Seasons Season(DateTime date)
    {
        // Takes 29 February out of the count so the ranges below fit every year: 21 March is day
        // 81 in a leap year, and 81 - 1 = 80 starts spring.
        var leapDay = DateTime.IsLeapYear(date.Year) && date.DayOfYear > LastDayOfFebruary ? 1 : 0;
        return (date.DayOfYear - leapDay) switch
        {
            >= 80 and <= 171 => Seasons.Spring,
            >= 172 and <= 265 => Seasons.Summer,
            >= 266 and <= 354 => Seasons.Autumn,
            _ => Seasons.Winter,
        };
    }

    public static void GetSeasonBackground(Action<Sprite>? done) => TexturesManager.GetSprite(CurrentSeason.GetString(), done);

    public static string GetSeasonBackgroundCure() => CurrentSeason.GetString();
}
