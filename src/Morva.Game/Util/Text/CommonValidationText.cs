using System.Globalization;

namespace Morva.Game.Util;

/// <summary>Shortens names, and tidies prices and hours as they are typed.</summary>
public static class CommonValidationText
{
    public const string Ellipsis = "...";

    private const int MaxHours = 720;

    public static string Truncate(string value, int maxChars) => value.Length > maxChars ? value[..maxChars] + Ellipsis : value;

    /// <summary>The number without its separators; 0 when it is none or beyond 32 bits.</summary>
    public static int RemoveCommanAndDot(string value) =>
        int.TryParse(WithoutSeparators(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>The price grouped in thousands; what reads as 0 or as no number at all becomes 1.</summary>
    public static string ValidationPrice(string value)
    {
        if (value.Length == 0)
            return value;

        int price = RemoveCommanAndDot(value);
        return price == 0 ? "1" : price.ToString("N0", CultureInfo.CurrentCulture);
    }

    public static string ValidationHour(string value)
    {
        if (value.Length == 0)
            return value;

        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int hours))
        {
            DLog.LogError($"'{value}' is not a number of hours.");
            return "";
        }

        return hours is >= 1 and <= MaxHours ? value : Math.Clamp(hours, 1, MaxHours).ToString(CultureInfo.InvariantCulture);
    }

    private static string WithoutSeparators(string value) => value.Replace(",", "").Replace(".", "");
}

public static class StringRender
{
    public static string GetStringLimit(string str, int length) => CommonValidationText.Truncate(str, length);
}
