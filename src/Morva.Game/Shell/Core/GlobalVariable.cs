namespace Morva.Game.Shell;

/// <summary>Values that screens of several areas share.</summary>
public static class GlobalVariable
{
    /// <summary>Seconds for which a pressed button stays blocked.</summary>
    public const float buttonDelay = 0.3f;

    /// <summary>Seconds that a race's starting phase lasts.</summary>
    public const float startingBarMaxTime = 2f;

    /// <summary>Seconds into the starting phase at which the gates open.</summary>
    public const float startingBarStartTime = 1.25f;

    /// <summary>The letter of each card rarity, by rarity index.</summary>
    public static readonly string[] _realityString = ["C", "R", "E", "L", "FH"];

    /// <summary>Mane colour (hexadecimal, without "#") by appearance code.</summary>
    public static readonly IReadOnlyDictionary<string, string> HairColor = new Dictionary<string, string>
    {
        ["s_001"] = "060103",
        ["s_002"] = "632b02",
        ["s_004"] = "080203",
        ["s_005"] = "080203",
        ["s_006"] = "080203",
        ["s_007"] = "080203",
        ["s_012"] = "080203",
        ["s_014"] = "080203",
        ["s_015"] = "080203",
        ["s_016"] = "080203",
        ["s_017"] = "0a0a0a",
        ["s_025"] = "0a0a0a",
        ["s_026"] = "0a0a0a",
        ["s_027"] = "0a0a0a",
        ["s_028"] = "0a0a0a",
        ["s_029"] = "0a0a0a",
        ["s_030"] = "0a0a0a",
        ["s_031"] = "241e1a",
        ["s_032"] = "0a0a0a",
        ["s_033"] = "0a0a0a",
        ["s_045"] = "0a0a0a",
        ["d_001"] = "1f1f1f",
        ["d_002"] = "080203",
        ["d_004"] = "090401",
        ["d_005"] = "080203",
        ["d_006"] = "080203",
        ["d_007"] = "0a0a0a",
        ["d_017"] = "0a0a0a",
        ["d_018"] = "0a0a0a",
        ["d_019"] = "080203",
        ["d_020"] = "0a0a0a",
        ["d_021"] = "080203",
        ["d_036"] = "0a0a0a",
        ["d_037"] = "080203",
        ["d_038"] = "080203",
        ["d_039"] = "080203",
        ["d_040"] = "080203",
        ["d_041"] = "0a0a0a",
        ["d_042"] = "0a0a0a",
        ["d_043"] = "cecece",
        ["d_044"] = "d5d5d3",
        ["d_046"] = "d5d5d3",
        ["s_046"] = "141113",
        ["s_047"] = "0d0d0d",
        ["d_047"] = "f6e7c7",
        ["d_048"] = "090607",
        ["d_049"] = "f6e7c7",
        ["s_048"] = "090607",
    };

    /// <summary>The window that the gacha scene opens first.</summary>
    public static ScreenIds _gachaInitScreen
    {
        get => GameLoop.Current.Service<State>().GachaInitScreen;
        set => GameLoop.Current.Service<State>().GachaInitScreen = value;
    }

    /// <summary>Reports true at once and false after <see cref="buttonDelay"/>.</summary>
    public static IEnumerator DelayClick(Action<bool> setBlocked)
    {
        setBlocked(true);
        yield return Wait.Seconds(buttonDelay);
        setBlocked(false);
    }

    private sealed class State
    {
        public ScreenIds GachaInitScreen;
    }
}
