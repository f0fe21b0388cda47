using System.Globalization;

namespace Morva.Game.Race;

/// <summary>How result records write a race time and a finishing margin.</summary>
public static class ResultText
{
    private const string NoMargin = "NONE";

    public static string Duration(long milliseconds, int millisecondDigits)
    {
        var time = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);
        return $"{time.Minute:D2}:{time.Second:D2}:{time.Millisecond.ToString($"D{millisecondDigits}", CultureInfo.InvariantCulture)}";
    }

    /// <summary>The margin's name, or the race time for a runner without a margin.</summary>
    public static string Gap(string gap, string duration)
    {
        var code = gap.ToUpperInvariant();
        return code is NoMargin or "" ? duration : LocalizationManager.GetText("MENU_RANKING_TYPE_" + code);
    }
}
