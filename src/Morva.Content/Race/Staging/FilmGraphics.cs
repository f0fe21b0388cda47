/*
 * Builds the flat layer over the opening film as plain scene objects that OpeningFilm.Build puts
 * on the film's canvas. Each caption is made once and used twice: Frame holds it in the tree, and
 * a shot refers to it as its caption. A caption starts hidden, and its root carries a card
 * component that points at the labels and pictures inside it, so the texts can be filled in after
 * the tree is built.
 */
using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>What is laid over the opening film: its bars, its two captions and the skip button.</summary>
internal static class FilmGraphics
{
    /// <summary>
    /// Also lifts the captions, so a change here moves them along with the bars.
    /// </summary>
    private const float BarHeight = 96;
    private const float CaptionMargin = 72;
    private const float WidestName = 1200;

    public static SceneObject Frame(params SceneObject[] captions) =>
        Kit.Screen("FilmFrame", [Bar(Edge.Top), Bar(Edge.Bottom), .. captions]);

    public static Button SkipButton() =>
        Kit.DarkButton("RACE_SKIP_FILM", Icons.Skip).Small().Named("SkipFilm").At(Anchor.BottomRight, Theme.Margin, Theme.Gap);

    public static SceneObject TitleCard()
    {
        // The card gets its own references to the parts laid out below, plus functions that find
        // the art for a class, surface or weather. The three pictures start without a sprite.
        var card = new FilmTitleCard
        {
            raceName = Name(fontSize: 72),
            course = Kit.Heading().Tinted(Theme.GoldLight),
            track = Kit.Heading().OnDark(),
            weather = Kit.Heading().OnDark(),
            classBadge = Kit.Picture(null, 72).Width(144),
            trackIcon = Kit.Picture(null, 48),
            weatherIcon = Kit.Picture(null, 48),
            classArt = raceClass => Emblems.Class(raceClass.id),
            surfaceArt = Emblems.Surface,
            weatherArt = Emblems.Weather,
        };
        var facts = Ui.Row(
            Fact(Kit.Icon(Icons.Pin, 40, Theme.GoldLight), card.course),
            Fact(card.trackIcon, card.track),
            Fact(card.weatherIcon, card.weather));
        return Caption(
            Ui.Row(card.classBadge, card.raceName).Gap(Theme.GapL),
            Ui.Image(Theme.Gold).Height(2),
            facts.Gap(2 * Theme.GapL)).Named("TitleCard").With(card);
    }

    public static SceneObject RunnerCard()
    {
        var card = new FilmRunnerCard
        {
            number = Kit.Display().Centered(),
            horseName = Name(Theme.DisplaySize),
            ownMark = Kit.Strong("RACE_FILM_YOUR_HORSE").Tinted(Theme.GoldLight),
        };
        var cloth = Ui.Stack(card.number).Size(104).Background(Sprite.RoundedBox(16), Theme.Ivory);
        return Caption(Ui.Row(cloth, Ui.Column(card.ownMark, card.horseName)).Gap(Theme.GapL)).Named("RunnerCard").With(card);
    }

    private static Image Bar(Edge edge) => Ui.Image(Color.Black).Dock(edge, BarHeight).PassThrough();

    /// <summary>
    /// Sits in the lower left corner, raised by the bar's height plus a margin so that it clears
    /// the bottom bar.
    /// </summary>
    private static SceneObject Caption(params SceneObject[] rows) =>
        Kit.Panel(rows).Pad(40, Theme.GapL).At(Anchor.BottomLeft, CaptionMargin, BarHeight + Theme.Margin).Hidden();

    private static SceneObject Fact(SceneObject icon, SceneObject text) => Ui.Row(icon, text).Gap(Theme.GapS + Theme.GapXs);

    /// <summary>
    /// Keeps a name on one line, at most WidestName wide, with no limit on its height.
    /// </summary>
    private static Label Name(float fontSize)
    {
        var name = Kit.Display().OnDark().Plain();
        name.FontSize = fontSize;
        return name.OneLine().MaxSize(WidestName, float.PositiveInfinity);
    }
}
