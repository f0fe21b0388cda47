/*
 * Builds the panel where the player picks the steering side and then confirms it. It holds two
 * dialogs over one shade: the chooser with an option for each side, and the question, which starts
 * hidden. All the parts go to ChangeControlUI; no click is wired here. The whole panel starts
 * hidden too.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The choice of the steering side, and the question that follows it.</summary>
internal static class SteeringSidePanel
{
    public static ChangeControlUI Build()
    {
        var (leftNow, rightNow) = (InUse(), InUse());
        var (left, right) = (Option("SteerLeft", isLeft: true, leftNow), Option("SteerRight", isLeft: false, rightNow));
        var close = Kit.CloseButton();
        var chooser = Kit.Dialog(1040, "HUD_LAYOUT", close, Kit.Body("HUD_LAYOUT_ASK").Centered(), Ui.Row(left.Grow(), right.Grow()).Gap(GapL));

        // A second pair of sketches, apart from those inside the options. Both stand in the
        // question, and the handle gets them as pickedMarks, left first like currentMarks.
        var (leftPicked, rightPicked) = (Sketch(isLeft: true), Sketch(isLeft: false));
        var (yes, no) = (Kit.YesButton(), Kit.NoButton());
        var question = Kit.Dialog(
            "HUD_LAYOUT", null, Ui.Row(leftPicked, rightPicked).Align(Anchor.Center), Kit.Body("HUD_LAYOUT_CONFIRM").Centered(), Kit.Actions(no, yes));

        var panel = Kit.Screen("SteeringSide", PauseWindows.Shade(), chooser, question.Hidden()).Hidden().Add(new ChangeControlUI
        {
            _controlPnl = chooser,
            _confirmPnl = question,
            pickedMarks = (leftPicked, rightPicked),
            currentMarks = (leftNow, rightNow),
            _leftBtn = left,
            _rightBtn = right,
            _yesBtn = yes,
            _noBtn = no,
            _closeBtn = close,
        });
        return panel;
    }

    private static SceneObject InUse() => Kit.Chip("HUD_LAYOUT_IN_USE", icon: Icons.Check).At(Anchor.Top, 0, -16);

    /// <summary>
    /// The mark is placed inside the tile, so it belongs to the button and moves with it.
    /// </summary>
    private static Button Option(string name, bool isLeft, SceneObject inUse) =>
        Kit.Pressable(name, Ui.Column(Sketch(isLeft), inUse).Pad(GapL, GapXl, GapL, Gap).Align(Anchor.Center).Background(Surfaces.Tile));

    /// <summary>The screen in small: a hand in the half that steers, and the buttons in the other.</summary>
    private static SceneObject Sketch(bool isLeft)
    {
        // The buttons go opposite the steering hand: with isLeft the hand fills the left half and
        // the buttons sit at the bottom right.
        var buttonsAt = isLeft ? Anchor.BottomRight : Anchor.BottomLeft;
        var half = Ui.Column(Kit.Icon(Icons.Steer, 72, Ivory), Kit.Icon(Icons.Hand, 56, Ivory)).Align(Anchor.Center).Size(190, 208)
            .Backed(Sprite.RoundedBox(12)).At(isLeft ? Anchor.Left : Anchor.Right, GapS, 0);
        // Tints the backing image that Backed has just put on the column, so this must come after
        // it.
        half.Require<Image>().Color = Color.White.WithAlpha(0.2f);
        // Offsets run inward from the buttons' corner: the sprint disc covers 12 to 80, and the
        // whip discs, 34 wide, start at 86, 123 and 160.
        var screen = Ui.Image(Sprite.RoundedBox(WellRadius), Positive).PassThrough().Size(400, 224).Holding(
        [
            half,
            Kit.Picture(Emblems.Disc(Icons.Up, Wgp), 68).At(buttonsAt, 12, 12),
            .. Enumerable.Range(0, 3).Select(i => Kit.Picture(Emblems.Disc(Icons.Whip, Green), 34).At(buttonsAt, 86 + 37 * i, 12).Owner),
        ]);
        return Ui.Column(screen, Kit.Strong(isLeft ? "HUD_LAYOUT_LEFT" : "HUD_LAYOUT_RIGHT").Centered()).Gap(12).Align(Anchor.Center);
    }
}
