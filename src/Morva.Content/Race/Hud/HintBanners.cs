/*
 * Builds four hidden banners and the RidingHints component that refers to them. The same banner
 * objects go out twice, inside the hints and in an array for the caller to lay out, so both sides
 * act on the same pieces. The array's order is its priority and must be kept.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The advice that comes up during a ride.</summary>
internal static class HintBanners
{
    /// <summary>The advice, and its banners in order of what matters most to the ride.</summary>
    public static (RidingHints Hints, SceneObject[] Banners) Build(SceneObject showRing, SceneObject strikeRing)
    {
        var show = Whips("HUD_HINT_SHOW_WHIP", RaceKeys.WhipShowing, showRing);
        var strike = Whips("HUD_HINT_WHIP", RaceKeys.WhipOnce, strikeRing);
        var boxedIn = Banner(
            Icons.Overtake, Accuracy, "HUD_BOXED_IN", HudArt.Cap(Key.Left), HudArt.Cap(Key.Right), Advice("HUD_HINT_STEER"));
        var tired = Banner(Icons.Stamina, Stamina, "HUD_TIRED", Advice("HUD_HINT_TIRED"));
        var hints = new RidingHints { showTheWhip = show, strikeOnce = strike, boxedIn = boxedIn, tired = tired };
        return (hints, [show.Banner, strike.Banner, boxedIn, tired]);
    }

    private static WhipAdvice Whips(string key, Key shortcut, SceneObject ring)
    {
        // One gold stroke for each whip needed to recover, so the counter follows that constant.
        // Each stroke is held in a faint capsule, which stays visible as an empty slot when its
        // stroke is hidden.
        SceneObject[] strokes = [.. Enumerable.Range(0, HorsePlayerControlHandle.WhipsToRecover).Select(_ => Kit.Capsule(GoldLight).Fill().Owner)];
        var count = Ui.Row(strokes.Select(stroke => Kit.Capsule(Color.White.WithAlpha(0.22f)).Size(22).Holding(stroke).Owner)).Gap(6);
        return new WhipAdvice(Banner(Icons.Warning, Danger, "HUD_OUT_OF_CONTROL", HudArt.Cap(shortcut), Advice(key), count), strokes, ring);
    }

    private static Label Advice(string key) => Kit.Body(key).OnDark().OneLine();

    /// <summary>
    /// Hidden comes last, and the pop-in plays whenever the banner is next enabled.
    /// </summary>
    private static SceneObject Banner(Glyph icon, Color color, string titleKey, params IEnumerable<SceneObject?> advice) =>
        HudArt.Plate([Kit.Picture(Emblems.Disc(icon, color), 56), Kit.Heading(titleKey).Tinted(color.Lighten(0.45f)).OneLine(), Ui.Space(0), .. advice])
            .Pad(12, 0, GapL, 0).Height(76).At(Anchor.Center).PoppingIn().Hidden();
}
