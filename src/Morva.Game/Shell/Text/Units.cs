using System.Globalization;

namespace Morva.Game.Shell;

/// <summary>
/// How the game writes its numbers, in one place: points and counts grouped by thousands, a race's distance with its unit,
/// and a count with the word that agrees with it. Screens whose text has a fixed shape still fill it with these.
/// </summary>
public static class Units
{
    private const string Grouped = "#,##0";

    /// <summary>Points, prices and counts: "5,020" in both languages.</summary>
    public static string Count(long number) => number.ToString(Grouped, CultureInfo.InvariantCulture);

    /// <summary>A point amount that may have a fraction, such as a fee: whole ones as <see cref="Count"/>, "12.5" as it is.</summary>
    public static string Amount(double amount) =>
        amount == Math.Floor(amount) && Math.Abs(amount) < long.MaxValue ? Count((long)amount) : amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>A race's distance: "1,150 m" in both languages.</summary>
    public static string Metres(double metres) => $"{Amount(metres)} m";

    /// <summary>
    /// A count in a text of its own, such as "{0} cards": a language with a singular has a key of the same name ending in
    /// "_ONE" for one of a thing ("1 card").
    /// </summary>
    public static string Counted(string key, long number)
    {
        var singular = key + "_ONE";
        return LocalizationManager.Format(number == 1 && LocalizationManager.HaveKey(singular) ? singular : key, Count(number));
    }
}
