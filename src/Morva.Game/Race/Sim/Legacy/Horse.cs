/*
 * Holds plain records for a local race schedule: horses with their running figures, and
 * registration lines that each carry one horse. Callers fill the open fields directly. The skin
 * and texture names are fixed for all horses, while the colour comes from each horse's own race
 * colour.
 */
using System.Globalization;

namespace Morva.Game.Race;

/// <summary>A horse of the local race schedule. No race runs from it.</summary>
public sealed class Horse
{
    public int id;
    public string name = "";
    public string code = "";
    public float startSpeed;
    public float timeStartSpeed;
    public float steadySpeed;
    public float timeSteady;
    public float sprintSpeed;
    public float timeSprirt;
    public float timeOfFillingPower;
    public float timeofConsumingPower;
    public float distanceMax;
    public float spiritAffect;
    public float muscleAffect;
    public HorseCharacteristicType characteristicType;
    public float weight;
    public float age;
    public RaceColor raceColor;

    public string GetName() => name;

    public string GetMainSkin() => "Horse_D_Unicorn";

    public string GetHairSkin() => "HorseHair_D_gray";

    public string GetSaddleColorTexture() => "Saddle";

    public string GetJockeyColorTexture() => "Jockey";

    public RaceColor GetRaceColor() => raceColor;

    /// <summary>
    /// Colour text that cannot be parsed gives white instead of an error.
    /// </summary>
    public Color GetHorseColor() => Color.TryParse(raceColor.ToColor(), out var color) ? color : Color.White;

    public int GetHorseMonthAge()
    {
        var born = new DateTime(2020, 1, 1);
        var today = FirstDateOfWeekISO8601(2020, 1).AddDays(7);
        // Both dates are fixed, not read from the clock: 6 January against 1 January 2020 gives 0.
        return (today.Year - born.Year) * 12 + today.Month - born.Month;
    }

    public static DateTime FirstDateOfWeekISO8601(int year, int weekOfYear)
    {
        var newYear = new DateTime(year, 1, 1);
        var thursday = newYear.AddDays(DayOfWeek.Thursday - newYear.DayOfWeek);
        var calendar = CultureInfo.CurrentCulture.Calendar;
        // The Thursday near New Year may fall in the old year's last week. For 2020 it is 2
        // January, in week 1, so one week comes off; for 2021 it is 31 December, in week 53, so
        // none does.
        if (calendar.GetWeekOfYear(thursday, CalendarWeekRule.FirstFourDayWeek, DayOfWeek.Monday) == 1)
            weekOfYear--;
        return thursday.AddDays(weekOfYear * 7 - 3);
    }
}

public sealed class HorsesData
{
    public List<Horse> listHorse = [];
}

/// <summary>One line of the local schedule's registration list.</summary>
public sealed class PlayerRacingData
{
    public string numberRace = "";
    public string name = "";
    public string winRateTop = "";
    public string winRateBot = "";
    public string oddsRateTop = "";
    public string oddsRateBot = "";
    public Horse horse = new();
}
