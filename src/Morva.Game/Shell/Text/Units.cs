using System.Globalization;

namespace Morva.Game.Shell;

/// <summary>
/// How the game writes its numbers, in one place: points and counts grouped by thousands, and a count with the word that
/// agrees with it.
/// </summary>
public static class Units
{
    private const string Grouped = "#,##0";

    /// <summary>Points, prices and counts: "5,020" in both languages.</summary>
    public static string Count(long number) => number.ToString(Grouped, CultureInfo.InvariantCulture);

    /// <summary>The same for a number that the server sends with a fraction, which keeps its fraction: "1,150", "2.5".</summary>
    public static string Count(double number) =>
        number == Math.Round(number) ? Count((long)number) : number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A count in a text of its own, such as "{0} cards", written as it came ("1200 cards"): a language with a singular has
    /// a key of the same name ending in "_ONE" for one of a thing ("1 card").
    /// </summary>
    public static string Counted(string key, long number) =>
        LocalizationManager.Format(Agreeing(key, number), number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The key of the text that agrees with a count: its "_ONE" key for one of a thing where there is one.</summary>
    public static string Agreeing(string key, long number)
    {
        var singular = key + "_ONE";
        return number == 1 && LocalizationManager.HaveKey(singular) ? singular : key;
    }
}
