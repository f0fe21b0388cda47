using System.Globalization;

namespace Morva.Game.Social;

/// <summary>
/// A finishing place as the language writes it, whole or as the words after its number; every screen that writes a place
/// after a race reads it here, so the languages stay alike across them.
/// </summary>
public static class Places
{
    private const string OtherPlace = "MB_PLACE_TH";
    private const string Number = "{0}";

    // The texts that write the first three places; every other place is written as the fourth is.
    private static readonly Dictionary<int, string> PlaceKeys = new() { [1] = "MB_PLACE_ST", [2] = "MB_PLACE_ND", [3] = "MB_PLACE_RD" };

    /// <summary>A place as the language writes a finish: in English "1st", "2nd", "3rd", and "th" after any other place.</summary>
    public static string Ordinal(string place) => LocalizationManager.Format(
        int.TryParse(place, CultureInfo.InvariantCulture, out var number) ? KeyOf(number) : OtherPlace, place);

    /// <summary>What follows the place's number where the number stands apart: in English "st", "nd", "rd" or "th".</summary>
    public static string Suffix(int place) => LocalizationManager.GetText(KeyOf(place)).Replace(Number, "", StringComparison.Ordinal);

    private static string KeyOf(int place) => PlaceKeys.GetValueOrDefault(place, OtherPlace);
}
