/*
 * Reads the clock as seconds or milliseconds since 1970, finds the bounds of UTC days and formats
 * durations. Local and UTC members share the same subtraction, because DateTime ignores the kind
 * when subtracting; only the clock they start from differs. A local stamp is therefore off from
 * the true one by the machine's zone offset, and ConvertLocalToUTC takes that out.
 */
using System.Globalization;

namespace Morva.Game.Util;

/// <summary>Unix time stamps. The members without "UTC" read the machine's local clock as if it were UTC.</summary>
public static class TimeStamp
{
    public static readonly DateTime EpochUTC = DateTime.UnixEpoch;
    /// <summary>
    /// The same clock reading as EpochUTC; the Local kind is what makes ToUniversalTime shift it.
    /// </summary>
    public static readonly DateTime EpochLocal = DateTime.SpecifyKind(EpochUTC, DateTimeKind.Local);

    private static DateTime UtcNow => Time.UtcNow.UtcDateTime;

    private static DateTime LocalNow => Time.UtcNow.LocalDateTime;

    public static long SecondUTC() => SecondUTC(UtcNow);

    public static long Second() => Second(LocalNow);

    /// <summary>
    /// Whole seconds, cut towards zero. The kind of the time is not looked at, so a local time is
    /// counted as it reads.
    /// </summary>
    public static long SecondUTC(DateTime time) => (time - EpochUTC).Ticks / TimeSpan.TicksPerSecond;

    public static long Second(DateTime time) => SecondUTC(time);

    public static long MilisecondUTC() => (UtcNow - EpochUTC).Ticks / TimeSpan.TicksPerMillisecond;

    public static long Milisecond() => (LocalNow - EpochLocal).Ticks / TimeSpan.TicksPerMillisecond;

    public static int GetCurrentWeekDayUTC() => (int)UtcNow.DayOfWeek;

    public static int GetCurrentWeekDay() => (int)LocalNow.DayOfWeek;

    /// <summary>0 when the text does not have the format.</summary>
    public static long TimeFromString(string timeString, string format) =>
        DateTime.TryParseExact(timeString, format, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? SecondUTC(time)
            : 0;

    /// <summary>
    /// Relabels the date without converting it, so a local time keeps its own calendar day.
    /// </summary>
    public static DateTime StartOfDayUTC(DateTime time) => DateTime.SpecifyKind(time.Date, DateTimeKind.Utc);

    public static DateTime EndOfDayUTC(DateTime time) => StartOfDayUTC(time).AddMilliseconds(TimeSpan.MillisecondsPerDay - 1);

    public static long StartDayTimeUTC() => SecondUTC(StartOfDayUTC(UtcNow));

    /// <summary>
    /// The last millisecond is cut off, which leaves 23:59:59, or 86399 seconds after
    /// StartDayTimeUTC.
    /// </summary>
    public static long EndDayTimeUTC() => SecondUTC(EndOfDayUTC(UtcNow));

    /// <summary>
    /// Rounds to the nearest unit, halves up: 5400 gives "2 hours". The limits themselves stay in
    /// the smaller unit, so 3600 gives "60 minutes" and 60 gives "60 seconds".
    /// </summary>
    public static string GetTimeString(long seconds) => seconds switch
    {
        > 3600 => FormatString.Format("{0} hours", (long)(seconds / 3600f + 0.5f)),
        > 60 => FormatString.Format("{0} minutes", (long)(seconds / 60f + 0.5f)),
        _ => FormatString.Format("{0} seconds", seconds),
    };

    /// <summary>
    /// Minutes do not wrap at the hour: 3725 gives "62:05", where GetTimerString_H_M_S gives
    /// "01:02:05".
    /// </summary>
    public static string GetTimerString(long timeInSeconds) =>
        FormattableString.Invariant($"{timeInSeconds / 60:D2}:{timeInSeconds % 60:D2}");

    public static string GetTimerString_H_M_S(long timeInSeconds) =>
        FormattableString.Invariant($"{timeInSeconds / 3600:D2}:{GetTimerString(timeInSeconds % 3600)}");

    /// <summary>
    /// On a machine nine hours ahead of UTC, 32400 becomes 0.
    /// </summary>
    public static long ConvertLocalToUTC(long localTimeStamp) => SecondUTC(EpochLocal.AddSeconds((int)localTimeStamp).ToUniversalTime());

    /// <summary>-1, 0 or 1 as the first lies on an earlier, the same or a later UTC day.</summary>
    public static int CompareDayVsDay(long timeStamp1, long timeStamp2) =>
        EpochUTC.AddSeconds((int)timeStamp1).Date.CompareTo(EpochUTC.AddSeconds((int)timeStamp2).Date);
}
