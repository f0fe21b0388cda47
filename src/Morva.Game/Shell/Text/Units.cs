using System.Globalization;

namespace Morva.Game.Shell;

/// <summary>
/// How the game writes its numbers, in one place: points and counts grouped by thousands, a horse's weight with its unit, a
/// count with the word that agrees with it, and the dates of the real calendar and of the game's. Screens whose text has a
/// fixed shape still fill it with these.
/// </summary>
public static class Units
{
    private const string Grouped = "#,##0";

    /// <summary>Points, prices and counts: "5,020" in both languages.</summary>
    public static string Count(long number) => number.ToString(Grouped, CultureInfo.InvariantCulture);

    /// <summary>A horse's weight: "462 kg".</summary>
    public static string Kilograms(double weight) =>
        $"{Math.Round(weight, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture)} {LocalizationManager.GetText("MENU_KG")}";

    /// <summary>A change of weight with its sign: "+2 kg", "-1 kg"; nothing for no change.</summary>
    public static string KilogramsChange(double change)
    {
        var rounded = Math.Round(change, MidpointRounding.ToEven);
        return rounded == 0 ? "" : (rounded > 0 ? "+" : "") + Kilograms(rounded);
    }

    /// <summary>
    /// A count in a text of its own, such as "{0} cards": a language with a singular has a key of the same name ending in
    /// "_ONE" for one of a thing ("1 card").
    /// </summary>
    public static string Counted(string key, long number)
    {
        var singular = key + "_ONE";
        return LocalizationManager.Format(number == 1 && LocalizationManager.HaveKey(singular) ? singular : key, Count(number));
    }

    /// <summary>A day of the real calendar, one way a language: "31 Dec 2026", "2026年12月31日".</summary>
    public static string Day(DateTime day) => day.ToString(LocalizationManager.GetText("UNIT_DAY_FORMAT"), LocalizationManager.GetCultureInfo());

    /// <summary>A moment of the real calendar, its day and time of day: "31 Dec 2026, 20:35".</summary>
    public static string Moment(DateTime moment) =>
        LocalizationManager.Format("UNIT_MOMENT", Day(moment), moment.ToString("HH:mm", CultureInfo.InvariantCulture));
}
