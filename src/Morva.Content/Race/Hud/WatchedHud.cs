/*
 * Builds the HUD for a race that is only watched: readouts along the top, the horse's details at
 * the bottom left and the viewer's buttons at the bottom right. It shares the readouts and start
 * bar with the story HUD but has no riding controls. The parts are all handed to
 * RacePublicWindownController, which does the rest.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The HUD of a watched race, laid out like a broadcast.</summary>
internal static class WatchedHud
{
    public static SceneObject Build()
    {
        var place = RaceReadouts.Place();
        var (map, distance) = RaceReadouts.Map();
        var (speedPlate, speed) = RaceReadouts.Speed();
        var camera = Kit.TileButton("HUD_CAMERA", Icons.Video).Named("Camera");
        var fastForward = Kit.TileButton("HUD_FAST", Icons.FastForward).Named("FastForward");
        var skip = Kit.TileButton("HUD_SKIP", Icons.Skip).Named("Skip");
        var exit = Kit.TileButton("HUD_EXIT", Icons.Exit).Named("Exit");
        // The margin is padding inside the row, not an offset, so the rect given to the controller
        // as m_coverBtnRect reaches the right edge of the screen.
        var buttons = Ui.Row(camera, fastForward, skip, exit).Gap(Gap).Pad(0, 0, Margin, 0).At(Anchor.BottomRight, 0, Margin);

        var condition = RaceReadouts.Condition();
        var (abilityCodes, temperamentCodes) = (Kit.Caption().OnDark(), Kit.Caption().OnDark());
        var horse = Ui.Column(condition, abilityCodes, temperamentCodes)
            .Gap(GapS).Pad(GapL, 12, GapL, Gap).OnGlass().MaxSize(1280).At(Anchor.BottomLeft, Margin, Margin).Named("Horse");

        // Built without the "perfect" words, so the handle's _perfectPnl is null, and hidden from
        // the outset.
        var startBar = StartBar.Build().Hidden();
        // Placed last to lie over the whole HUD. It starts fully transparent and lets clicks
        // through, so the buttons below still work.
        var cover = Ui.Image(Color.Black.WithAlpha(0)).PassThrough().Fill().Named("Cover");
        return Kit.Screen(
            "WatchedHud",
            place.At(Anchor.TopLeft, Margin, GapL),
            map.At(Anchor.Top, 0, GapL),
            speedPlate.At(Anchor.TopRight, Margin, GapL),
            horse, buttons, startBar, cover).With(new RacePublicWindownController
            {
                FadeImage = cover,
                m_startingBarHandle = startBar,
                m_increaseSpeedBtn = fastForward,
                m_skipBtn = skip,
                buttonExit = exit,
                changeCamBtn = camera,
                m_uiRankingHandle = place,
                m_progressPosition = map,
                m_coverBtnRect = buttons.Rect,
                textSpeed = speed,
                textDistance = distance,
                imageHorseStatus = condition,
                txtListAbi = abilityCodes,
                txtListChar = temperamentCodes,
            });
    }
}
