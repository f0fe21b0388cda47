using System.Globalization;

namespace Morva.Game.Race;

/// <summary>How result records write a race time and a finishing margin.</summary>
public static class ResultText
{
    private const string NoMargin = "NONE";

    /// <summary>
    /// The minute of the hour, the second and the milliseconds, always three digits of them: with two, 64,090 ms would read
    /// 01:04:90, as if the horse had run 64.9 s, and beside the ranking's 01:04:090 for the same run.
    /// </summary>
    public static string Duration(long milliseconds)
    {
        var time = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);
        return string.Create(CultureInfo.InvariantCulture, $"{time.Minute:D2}:{time.Second:D2}:{time.Millisecond:D3}");
    }

    /// <summary>The margin's name, or the record's time for a record without a margin.</summary>
    public static string Gap(string? gap, string duration)
    {
        var code = (gap ?? "").ToUpperInvariant();
        return code == NoMargin ? duration : LocalizationManager.GetText("MENU_RANKING_TYPE_" + code);
    }
}
