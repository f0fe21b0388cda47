/*
 * Builds the guide window, in which a shelf of tiles and a slide viewer share one page area. The
 * viewer starts hidden, and UserGuideController receives both along with the parts it works on.
 * Tiles and slides are passed on as methods, Tile and Slide, so that the controllers can make them
 * as needed. Slides get their illustrations by key from GuideBook.
 */
using Morva.Game.Tutorial;
using static Morva.Content.Theme;

namespace Morva.Content.Tutorial;

internal static class GuideLayout
{
    private const float Width = 1360;
    /// <summary>
    /// Must hold the viewer's window and its buttons: the window takes 560 + 128 = 688, which
    /// leaves 102 for the button row.
    /// </summary>
    private const float PageHeight = 790;
    /// <summary>
    /// Equals the width of GuideArt.Size, so a slide's picture spans the viewer's window exactly;
    /// change the two together.
    /// </summary>
    private const float InnerWidth = 1280;
    private const float CaptionHeight = 128;

    public static SceneObject Build()
    {
        var grid = Ui.Grid(3).Gap(GapL).Pad(12).Align(Anchor.Top).Stretch();
        var shelf = Ui.Column(Kit.Body("GUIDE_INTRO").Centered(), Kit.Scroll(grid).Grow()).Gap(Gap).Fill().Named("Guides");
        var viewer = Viewer();
        // Both children fill the same box, so only one of them should be visible at a time.
        var page = Ui.Box(shelf, viewer).Size(InnerWidth, PageHeight);
        var close = Kit.CloseButton().Named("CloseGuide");

        return Kit.Dialog(Width, "GUIDE_TITLE", close, page).With(new UserGuideController
        {
            tileTemplate = Tile,
            gridHolder = grid.Require<GridLayout>(),
            gridObject = shelf,
            slideViewer = viewer,
            btnCloseRef = close,
            sizingRect = page.Rect,
        });
    }

    private static GuideGridItemUI Tile()
    {
        // Starts with an empty surface; the picture is reachable through the GuideGridItemUI
        // below.
        var picture = Ui.Image(Surfaces.Nothing).Cropped(WellRadius).Grow();
        var title = Kit.Strong().Centered().OneLine().Height(52);
        var tick = Kit.Chip("GUIDE_READ", Positive, Icons.Check).At(Anchor.TopRight, 20, 20).Hidden();
        var button = Kit.Pressable("Guide", Ui.Column(picture, title, tick).Pad(GapS).Gap(GapXs).Background(Surfaces.Tile));
        return button.Owner.Add(new GuideGridItemUI { picture = picture, title = title, tick = tick, btns = [button] });
    }

    private static MainGuideSlideController Viewer()
    {
        var strip = Ui.Box().Fill().Named("Strip");
        // Clipping hides whatever part of the strip lies outside the window, so neighbouring
        // slides do not show beside the current one.
        var window = Ui.Box(strip).Size(InnerWidth, GuideArt.Size.Y + CaptionHeight).Clipped();
        var title = Kit.Heading().Tinted(Positive).Centered().OneLine().At(Anchor.Center);
        var previous = Kit.Button("GUIDE_PREVIOUS", Icons.Back).Width(260).Named("Previous");
        var next = Kit.GreenButton("GUIDE_NEXT", Icons.Next).Width(260).Named("Next");
        var finish = Kit.PrimaryButton("GUIDE_FINISH", Icons.Check).Width(260).Named("Finish");

        // GuideBook.Infos hands over the book's own list rather than a copy, so a guide registered
        // after this window is built still appears in it.
        return Ui.Column(window, Ui.Spacer(), Ui.Row(previous, Ui.Spacer(), title, next, finish)).Fill().Named("Slides").Hidden()
            .Add(new MainGuideSlideController
            {
                guideInfos = GuideBook.Infos,
                slideTemplate = Slide,
                strip = strip.Rect,
                sizingRect = window.Rect,
                btnNext = next,
                btnPrevious = previous,
                btnFinish = finish,
                title = title,
            });
    }

    private static MainGuideItem Slide()
    {
        var picture = Ui.Image(Surfaces.Nothing).Cropped(WellRadius).Size(GuideArt.Size.X, GuideArt.Size.Y).Clipped();
        var caption = Kit.Body().Grow().Named("Caption");
        // The minimum width keeps captions starting at the same place while the page label is
        // short enough to fit in it.
        var page = Kit.Chip(color: Green).MinSize(96, 0);
        return Ui.Column(picture, Ui.Row(page, caption).Gap(GapL).Pad(GapS, 0).Height(CaptionHeight)).Named("Slide")
            .Add(new MainGuideItem
            {
                picture = picture,
                caption = caption,
                pageText = page.Label,
                illustration = GuideBook.Illustration,
            });
    }
}
