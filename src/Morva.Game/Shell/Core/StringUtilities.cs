/*
 * Small text helpers, all stateless: null-tolerant formatting, a numeric test, URL-safe Base64
 * decoding, count formatting and a coin sprite lookup. Bad input is answered with a value instead
 * of an exception in the numeric test, the decoder and the lookup: false, null and 0. The count
 * overloads all hand over to Units.Count, so its format decides how they read.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Morva.Game.Shell;

public static class FormatString
{
    [return: NotNullIfNotNull(nameof(format))]
    public static string? Format(string? format, params object?[] args) => Format(provider: null, format, args);

    [return: NotNullIfNotNull(nameof(format))]
    public static string? Format(IFormatProvider? provider, string? format, params object?[] args) =>
        format is null ? null : string.Format(provider, format, args);
}

public static class StringExt
{
    /// <summary>
    /// Reads by the current culture, so the same text can pass on one machine and fail on another;
    /// null gives false.
    /// </summary>
    public static bool IsNumeric(this string? text) =>
        double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out _);
}

public static class StringExtensions
{
    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>Decodes URL-safe Base64, with or without padding; null when the text is blank or is not Base64.</summary>
    public static byte[]? ConvertFromBase64String(this string? text)
    {
        if (text.IsNullOrWhiteSpace())
            return null;

        // Rounds the length up to a multiple of four: 6 characters give (6 + 3) / 4 * 4 = 8, so
        // two '=' are added, while 8 stay 8.
        var padded = text.Replace('-', '+').Replace('_', '/').PadRight((text.Length + 3) / 4 * 4, '=');
        var bytes = new byte[padded.Length];
        // Four characters decode to at most three bytes, so the buffer is never too small and must
        // be cut to the length written.
        return Convert.TryFromBase64String(padded, bytes, out var length) ? bytes[..length] : null;
    }
}

public static class IntToStringHelper
{
    public static string ToStringFormat(this int number) => Units.Count(number);

    public static string ToStringFormat(this long number) => Units.Count(number);

    /// <summary>
    /// Halves go away from zero, so 2.5 counts as 3, where the default rounding would give 2.
    /// </summary>
    public static string ToStringFormat(this double number) => Units.Count((long)Math.Round(number, MidpointRounding.AwayFromZero));
}

public static class CoinUtils
{
    /// <summary>The index of a point kind's coin for a <c>&lt;sprite=n&gt;</c> tag.</summary>
    public static int ConvertCoinCodeToInt(string? coinCode) => coinCode?.ToUpperInvariant() switch
    {
        "RGP" => 3,
        "WGP" => 4,
        "FGP" => 5,
        _ => 0,
    };
}
