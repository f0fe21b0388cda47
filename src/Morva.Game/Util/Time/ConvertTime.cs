using System.Globalization;

namespace Morva.Game.Util;

/// <summary>The remaining time of a card listing.</summary>
public static class ConvertTime
{
    /// <summary>Whole seconds between two epoch-millisecond times; negative once expired.</summary>
    public static long InputTime(long now, long expired_at) => (expired_at - now) / TimeSpan.MillisecondsPerSecond;

    public static long InputTime(long expired_at) => InputTime(Time.UtcNow.ToUnixTimeMilliseconds(), expired_at);

    public static string CountdownTimer(double secs)
    {
        var span = TimeConverter.Span(secs, TimeSpan.MillisecondsPerSecond);
        int hours = span.Hours + Math.Max(span.Days, 0) * TimeSpan.HoursPerDay;
        return string.Create(CultureInfo.InvariantCulture, $"{hours:D2}h {span.Minutes:D2}m {span.Seconds:D2}s");
    }
}
