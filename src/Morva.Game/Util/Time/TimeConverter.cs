/*
 * Converts between time units, epoch milliseconds and Japan's clock. Each unit conversion scales
 * its count to milliseconds in Span, which rounds to a whole number, and then reads the total in
 * the wanted unit, so results are never finer than a millisecond. The Japan members add a fixed
 * number of hours to a UTC clock instead of using a time zone, so a value must pass through them
 * only once.
 */
using System.Globalization;

namespace Morva.Game.Util;

/// <summary>Server times are epoch milliseconds, and the game shows them in Japan time whatever the machine's zone.</summary>
public static class TimeConverter
{
    /// <summary>
    /// Holds all year, as Japan keeps no daylight saving time.
    /// </summary>
    public const int JapanOffsetHours = 9;

    /// <summary>The UTC clock of a server time. To show one, use <see cref="InJapan"/>.</summary>
    public static DateTimeOffset ConvertToDateTime(double ms) => DateTimeOffset.UnixEpoch + Span(ms);

    /// <summary>
    /// Counts from the instant, not the clock shown: 09:00 at +9 and 00:00 at +0 give the same
    /// number. Fractions of a millisecond are dropped.
    /// </summary>
    public static double ToUnixTimeMilliseconds(DateTimeOffset time) => time.ToUnixTimeMilliseconds();

    /// <summary>
    /// Moves the instant and leaves the offset as it was, so the result is good for reading a clock
    /// but not for making a time stamp.
    /// </summary>
    public static DateTimeOffset GetCurrentDateTime(long hours) => Time.UtcNow.AddHours(hours);

    /// <summary>
    /// Dropping the offset leaves a DateTime of unspecified kind, which ToUniversalTime would take
    /// for the machine's local time.
    /// </summary>
    public static DateTime GetDateTimeJapan() => GetCurrentDateTime(JapanOffsetHours).DateTime;

    /// <summary>A server time as the clocks of Japan show it.</summary>
    public static DateTime InJapan(long ms) => TimeUtils.ConvertToJapanTime(ConvertToDateTime(ms).DateTime);

    /// <summary>
    /// Does no zone conversion, so pass a time already in the zone to be shown. The result looks
    /// like "09:05 | 2024 March 3".
    /// </summary>
    public static string RaceTime(DateTime dateTime)
    {
        // The text key is the bare month number, "3" for March.
        string month = LocalizationManager.GetText(dateTime.Month.ToString(CultureInfo.InvariantCulture));
        return string.Create(CultureInfo.InvariantCulture, $"{dateTime:HH:mm} | {dateTime.Year} {month} {dateTime.Day}");
    }

    /// <summary>
    /// 1500 gives 1.5, while 0.4 rounds to no time at all and gives 0.
    /// </summary>
    public static double ConvertMillisecondsToSeconds(double value) => Span(value).TotalSeconds;
    public static double ConvertMillisecondsToMinutes(double value) => Span(value).TotalMinutes;
    public static double ConvertMillisecondsToHours(double value) => Span(value).TotalHours;
    public static double ConvertMillisecondsToDays(double value) => Span(value).TotalDays;

    /// <summary>
    /// The fraction survives down to the millisecond: 1.2345 seconds become 1235, as the half
    /// rounds up.
    /// </summary>
    public static double ConvertSecondsToMilliseconds(double value) => Span(value, TimeSpan.MillisecondsPerSecond).TotalMilliseconds;
    public static double ConvertSecondsToMinutes(double value) => Span(value, TimeSpan.MillisecondsPerSecond).TotalMinutes;
    public static double ConvertSecondsToHours(double value) => Span(value, TimeSpan.MillisecondsPerSecond).TotalHours;
    public static double ConvertSecondsToDays(double value) => Span(value, TimeSpan.MillisecondsPerSecond).TotalDays;

    /// <summary>
    /// Fractions of the target unit are kept: 90 minutes are 1.5 hours.
    /// </summary>
    public static double ConvertMinutesToMilliseconds(double value) => Span(value, TimeSpan.MillisecondsPerMinute).TotalMilliseconds;
    public static double ConvertMinutesToSeconds(double value) => Span(value, TimeSpan.MillisecondsPerMinute).TotalSeconds;
    public static double ConvertMinutesToHours(double value) => Span(value, TimeSpan.MillisecondsPerMinute).TotalHours;
    public static double ConvertMinutesToDays(double value) => Span(value, TimeSpan.MillisecondsPerMinute).TotalDays;

    public static double ConvertHoursToMilliseconds(double value) => Span(value, TimeSpan.MillisecondsPerHour).TotalMilliseconds;
    public static double ConvertHoursToSeconds(double value) => Span(value, TimeSpan.MillisecondsPerHour).TotalSeconds;
    public static double ConvertHoursToMinutes(double value) => Span(value, TimeSpan.MillisecondsPerHour).TotalMinutes;
    public static double ConvertHoursToDays(double value) => Span(value, TimeSpan.MillisecondsPerHour).TotalDays;

    /// <summary>
    /// A count beyond the range of TimeSpan, roughly 10.7 million days, throws.
    /// </summary>
    public static double ConvertDaysToMilliseconds(double value) => Span(value, TimeSpan.MillisecondsPerDay).TotalMilliseconds;
    public static double ConvertDaysToSeconds(double value) => Span(value, TimeSpan.MillisecondsPerDay).TotalSeconds;
    public static double ConvertDaysToMinutes(double value) => Span(value, TimeSpan.MillisecondsPerDay).TotalMinutes;
    public static double ConvertDaysToHours(double value) => Span(value, TimeSpan.MillisecondsPerDay).TotalHours;

    /// <summary>A count of some unit as a span, rounded to whole milliseconds with halves away from zero.</summary>
    internal static TimeSpan Span(double count, long millisecondsPerUnit = 1) =>
        TimeSpan.FromMilliseconds((long)Math.Round(count * millisecondsPerUnit, MidpointRounding.AwayFromZero));
}
