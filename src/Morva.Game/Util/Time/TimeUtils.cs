/*
 * Gives epoch milliseconds as a UTC clock and moves such clocks to Japan's, by TimeConverter's
 * rules.
 */
namespace Morva.Game.Util;

public static class TimeUtils
{
    public static DateTime ConvertMillisecondsToDatetime(double milliseconds) => TimeConverter.ConvertToDateTime(milliseconds).DateTime;

    public static DateTime ConvertToJapanTime(DateTime datetime) => datetime.AddHours(TimeConverter.JapanOffsetHours);
}
