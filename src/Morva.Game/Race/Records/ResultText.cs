using System.Globalization;

namespace Morva.Game.Race;

/// <summary>How result records write a race time and a finishing margin.</summary>
public static class ResultText
{
    private const string NoMargin = "NONE";

    /// <summary>
    /// Minutes, seconds and milliseconds, always three digits of them: written with fewer, 64,090 ms would read 01:04:90, as
    /// if it were 64.9 s.
    /// </summary>
    public static string Duration(long milliseconds)
    {
        var time = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);
        return string.Create(CultureInfo.InvariantCulture, $"{time.Minute:D2}:{time.Second:D2}:{time.Millisecond:D3}");
    }

    /// <summary>
    /// The margin's name, or nothing for a runner without one: a winner's margin is not its time, which its row shows
    /// beside it.
    /// </summary>
    public static string Gap(string gap) => HasMargin(gap) ? LocalizationManager.GetText("MENU_RANKING_TYPE_" + gap.ToUpperInvariant()) : "";

    public static bool HasMargin(string gap) => gap.ToUpperInvariant() is not (NoMargin or "");
}
