/*
 * Builds the start countdown: a bar with coloured zones and a pointer, the "perfect" words and the
 * "go" word. Positions on the bar are fractions of its length, which Zone turns into offsets and
 * widths. Build hands the parts to a StartingBarHandle, which owns them from then on; nothing here
 * moves the pointer. Perfect has to be called before Build when its words are wanted, because
 * Build takes them as an argument.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The countdown: the bar with its zones, and the words that follow it.</summary>
internal static class StartBar
{
    private const float Length = 840;
    private const float Height = 48;

    /// <summary>The whole screen takes the click, so that the player's eyes can stay on the bar.</summary>
    public static StartingBarHandle Build(SceneObject? perfect = null)
    {
        var glow = Kit.Picture(Surfaces.Glow, 260).Tinted(GoldLight).At(Anchor.Center);
        // The limits come from the handle's own constants, so the gold that is drawn matches the
        // range the handle knows. The overhang makes it 64 high against the bar's 48.
        var goldZone = Zone(StartingBarHandle.PerfectFrom, StartingBarHandle.PerfectTo, GoldLight, overhang: 8)
            .Holding(glow, Kit.Icon(Icons.StarFilled, 36, GoldDeep).At(Anchor.Center));
        // Transparent at first; the handle receives the zone as perfectGlowBox.
        goldZone.Alpha = 0;

        var icon = Kit.Picture(Emblems.Roundel, 72).At(Anchor.Center, 0, 68);
        var needle = Kit.Capsule(Night).Size(12, Height + 32).At(Anchor.Center).Holding(Kit.Capsule(Ivory).Fill(2));
        var pointer = Ui.Box(needle, icon).At(Anchor.Center);
        // Empty boxes at -420 and 420 that mark the two ends of the bar for the handle.
        var (start, end) = (Ui.Box().At(Anchor.Center, -Length / 2, 0), Ui.Box().At(Anchor.Center, Length / 2, 0));
        var groove = Ui.Image(Sprite.RoundedBox(12), Night).PassThrough().Fill(-4);

        // The green zones are the tenths in which a tap still gives power.
        var bar = Ui.Box(groove, Zone(0.4f, 0.9f, Positive), Zone(0.5f, 0.8f, Color.Hex(0x56BD68)), goldZone, start, end, pointer)
            .Size(Length, Height);
        var advice = Ui.Row(
            Kit.Heading("HUD_START_ADVICE").Tinted(GoldLight).OneLine(), Ui.Space(GapS), HudArt.Cap(RaceKeys.Sprint),
            Kit.Body("HUD_START_OR_CLICK").OnDark().OneLine()).Gap(12);
        var panel = Ui.Column(bar, advice).Gap(GapL).Pad(56, 48, 56, 20).Align(Anchor.Center).OnGlass().At(Anchor.Bottom, 0, 40);

        return Ui.Blocker().Owner.Holding(panel).Named("StartBar").Add(new StartingBarHandle
        {
            _point = pointer.Rect,
            _startPoint = start.Rect,
            _endPoint = end.Rect,
            _icnImg = icon,
            _efxGlow = [glow],
            perfectGlowBox = goldZone,
            _perfectPnl = perfect,
        });
    }

    public static SceneObject Perfect()
    {
        var sparks = new UIParticles
        {
            Sprite = Icons.StarFilled.Sprite,
            Colors = [GoldLight, Ivory],
            Burst = 28,
            Speed = (250, 700),
            ParticleSize = (20, 44),
            Spin = (-200, 200),
            Drag = 2.5f,
        };
        var words = HudArt.Figures(DisplaySize, "HUD_PERFECT_START").Tinted(GoldLight);
        return Ui.Row(sparks.Size(400, 40).At(Anchor.Center), Star(), words, Star()).Gap(GapL).Align(Anchor.Center).Size(1100, 96)
            .Backed(HudArt.Band).At(Anchor.Center, 0, -190).Named("Perfect").Hidden();

        static Image Star() => Kit.Icon(Icons.StarFilled, 48, GoldLight);
    }

    public static Label Go()
    {
        var word = HudArt.Figures(120).Outlined().At(Anchor.Center, 0, 280).Named("Go").Hidden();
        // The word shrinks from 1.8 to full size by 0.15, stays opaque from 0.1 to 0.7, then fades
        // out by 1 while growing slightly.
        word.Owner.Playing(new Clip(1).Scale(word, (0, 1.8f), (0.15f, 1), (1, 1.12f)).Fade(word, (0, 0), (0.1f, 1), (0.7f, 1), (1, 0)));
        // Switches the label off once the clip has run, so it does not stay active while
        // transparent.
        word.Owner.Require<ClipPlayer>().Completed.Bind(_ => word.SetActive(false));
        return word;
    }

    /// <summary>
    /// Takes fractions of the bar from its left end: 0.4 to 0.9 gives a width of 420 at an offset
    /// of 336. The overhang is added both above and below.
    /// </summary>
    private static Image Zone(float from, float to, Color color, float overhang = 0) =>
        Ui.Image(Sprite.RoundedBox(8), color).PassThrough().Size((to - from) * Length, Height + 2 * overhang).At(Anchor.Left, from * Length, 0);
}
