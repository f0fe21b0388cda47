using System.Globalization;

namespace Morva.Game.Race;

/// <summary>How result records write a race time and a finishing margin.</summary>
public static class ResultText
{
    private const string NoMargin = "NONE";

    /// <summary>Minutes, seconds and all three digits of the milliseconds, so that 1:04.090 is not read as 1:04.9.</summary>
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
