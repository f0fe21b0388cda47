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

    /// <summary>A grouped price of at least 1; one too long for 32 bits becomes the highest.</summary>
    public static string ValidationPrice(string value)
    {
        if (value.Length == 0)
            return value;

        _ = BigInteger.TryParse(WithoutSeparators(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var price);
        return BigInteger.Clamp(price, 1, int.MaxValue).ToString("N0", CultureInfo.InvariantCulture);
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
