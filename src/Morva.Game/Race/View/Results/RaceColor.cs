namespace Morva.Game.Race;

/// <summary>The colours a runner can be given, named after the CSS keywords.</summary>
public enum RaceColor
{
    red, deeppink, royalblue, mediumpurple, lightpink, crimson, palevioletred, hotpink, mediumvioletred, fuchsia,
    purple, mediumorchid, indigo, blueviolet, slateblue, blue, darkblue, cornflowerblue, steelblue, deepskyblue,
    darkturquoise, aqua, teal, aquamarine, springgreen, mediumseagreen, palegreen, limegreen, lime, darkgreen,
    greenyellow, yellowgreen, olivedrab, yellow, darkkhaki, khaki, gold, darkgoldenrod, orange, moccasin,
    tan, burlywood, peru, sandybrown, chocolate, saddlebrown, coral, orangered, darksalmon, lightcoral,
    rosybrown, indianred, firebrick, darkred, white, lightgrey, darkgray, dimgray, black,
    NumColor,
}

public static class RaceColorMethods
{
    private const int Count = (int)RaceColor.NumColor;

    private static readonly List<RaceColor> s_colorRandomList = [];

    /// <summary>The colour as "#RRGGBB"; white for a value that is no colour.</summary>
    public static string ToColor(this RaceColor color)
    {
        // The framework knows the keywords, but spells this one the American way.
        var known = System.Drawing.Color.FromName(color == RaceColor.lightgrey ? "lightgray" : color.ToString());
        return known.IsKnownColor ? $"#{known.R:X2}{known.G:X2}{known.B:X2}" : "#FFFFFF";
    }

    /// <summary>Refills the pool with the colours from an index on, shuffled.</summary>
    public static void SetRandomListColor(int indexStart)
    {
        s_colorRandomList.Clear();
        for (var i = indexStart; i < Count; i++)
            s_colorRandomList.Add((RaceColor)i);
        Rng.Game.SwapEachWithAny(s_colorRandomList);
    }

    public static RaceColor GetRandomColor(int index) =>
        index >= 0 && index < s_colorRandomList.Count ? s_colorRandomList[index] : (RaceColor)Rng.Game.Range(0, Count);

    public static RaceColor GetColorByIndex(int index) => index < Count ? (RaceColor)index : RaceColor.red;
}
