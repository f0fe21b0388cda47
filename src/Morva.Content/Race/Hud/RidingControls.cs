/*
 * Builds the player's controls for a story race: the sprint and whip buttons, the corner buttons,
 * the steering hint and the swipe area. Each method assembles the pictures first, then adds the
 * input component to their root and returns that component, so a caller reaches the scene object
 * through Owner. Both whip methods share WhipControl, and Toggling extends Corner. Keys passed in
 * are only drawn as caps here; no method binds them.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The controls of a story race, each with its name and its key.</summary>
internal static class RidingControls
{
    private const float SprintSide = 208;
    private const float WhipSide = 112;

    public static SimpleButton Sprint()
    {
        var faces = ButtonStyle.Primary.RoundFaces;
        var ink = ButtonStyle.Primary.Text;
        // At 252 across against the face's 208, the ring stands out 22 on every side. It starts
        // hidden and is handed to the button as its press effect.
        var ring = Kit.Picture(HudArt.Ring, SprintSide + 44).Tinted(Ivory).At(Anchor.Center).Hidden();
        var face = Ui.Image(faces.Normal).Size(SprintSide).At(Anchor.Center).Named("Sprint").Holding(
            ring,
            Kit.Icon(Icons.Sprint, 76, ink).At(Anchor.Center, 0, 42).Rotated(90),
            Kit.Heading("HUD_SPRINT").Tinted(ink).Centered().OneLine().Width(168).At(Anchor.Center, 0, -16),
            Kit.Caption("HUD_HOLD").Bold().Tinted(ink).OneLine().At(Anchor.Center, 0, -50),
            HudArt.Cap(RaceKeys.Sprint).At(Anchor.Bottom, 0, -14));
        return face.Owner.Add(new SimpleButton
        {
            image = face,
            imageIdle = faces.Normal,
            imageDisabled = faces.Disabled,
            efxPress = ring,
            IsTabStop = false,
        });
    }

    public static ButtonUp Whip(string name, string key, Glyph icon, Key shortcut) =>
        WhipControl(new ButtonUp(), name, key, icon, shortcut);

    public static (Button Button, Image TimeLeft) ContinuousWhip()
    {
        // Fills clockwise from nothing; the amount stays 0 until the holder of the returned image
        // changes it.
        var timeLeft = Kit.Picture(HudArt.Ring, WhipSide).Tinted(Stamina).At(Anchor.Center);
        (timeLeft.Fill, timeLeft.FillAmount) = (FillMode.Clockwise, 0);
        var button = WhipControl(new Button(), "WhipContinue", "HUD_WHIP_CONTINUE", HudArt.WhipRepeated, RaceKeys.WhipContinue, timeLeft);
        // Added to the finished button, since only this whip carries the line. The negative offset
        // from the top edge puts it above the face.
        button.Owner.Holding(Kit.Caption("HUD_LAST_300").Bold().Outlined().OneLine().At(Anchor.Top, 0, -34));
        return (button, timeLeft);
    }

    public static Button Corner(string name, Glyph icon, Key shortcut)
    {
        var button = Kit.IconButton(name, icon, size: 80).Holding(HudArt.Cap(shortcut).At(Anchor.Bottom, 0, -28));
        button.IsTabStop = false;
        return button;
    }

    /// <summary>A corner button whose icon swaps for another on each click while the race is run.</summary>
    public static Button Toggling(string name, Glyph icon, Glyph toggled, Key shortcut)
    {
        var button = Corner(name, icon, shortcut);
        // The swap needs the very image Corner made, so it is looked up by the sprite that Corner
        // was given.
        button.Owner.Add(new MultiSpriteButton
        {
            originalImage = icon.Sprite,
            toggedImage = toggled.Sprite,
            targetGraphic = Kit.IconOf(button, icon.Sprite).Tinted(ButtonStyle.Dark.IconColor),
        });
        return button;
    }

    public static SceneObject SteeringHint() => HudArt.Plate(
            HudArt.Cap(Key.Left), HudArt.Cap(Key.Right), Kit.Strong("HUD_STEER").OnDark().OneLine(), Ui.Spacer(),
            Kit.Icon(Icons.Hand, 28, MutedOnDark), Kit.Caption("HUD_STEER_DRAG").OnDark().OneLine())
        .Gap(GapS).Height(64).Named("SteeringHint");

    public static InputScreenHandle SwipeArea()
    {
        // The chevrons sit 170, 210 and 250 to the right of the centre of their box.
        Image[] chevrons = [.. Enumerable.Range(0, 3).Select(i => Chevron().At(Anchor.Center, 170 + 40 * i, 0))];
        var arrows = Ui.Box(chevrons.Select(chevron => chevron.Owner)).At(Anchor.Center, 0, -190).Named("Arrows").Hidden();
        // The clips are stored under the handle's own animation names, so they must be added with
        // these constants.
        var player = arrows.Add(new ClipPlayer()
            .Add(InputScreenHandle._rightAnimName, Sweep(1))
            .Add(InputScreenHandle._leftAnimName, Sweep(-1)));
        return Ui.Blocker().Owner.Holding(arrows).Named("SwipeArea")
            .Add(new InputScreenHandle { m_groupBtnNav = arrows.Rect, arrowAnimation = player });

        Clip Sweep(float side)
        {
            // A horizontal scale of -1 mirrors the box about its centre, so one set of chevrons on
            // the right also serves the left.
            var clip = new Clip(0.45f).Track(x => arrows.LocalScale = new Vector3(x, 1, 1), (0, side));
            // Each chevron starts 0.1 after the one before, so the light runs outward: the peaks
            // fall at 0.1, 0.2 and 0.3, and the last fade ends at 0.45, the length of the clip.
            for (var i = 0; i < chevrons.Length; i++)
                clip.Fade(chevrons[i], (0.1f * i, 0.55f), (0.1f * i + 0.1f, 1), (0.1f * i + 0.25f, 0.55f));
            return clip;
        }

        static Image Chevron() => Ui.Image(HudArt.Chevron).PassThrough();
    }

    /// <summary>
    /// Generic so that the caller gets back the control type it passed in. The timeLeft ring is
    /// null for whips without a time limit.
    /// </summary>
    private static T WhipControl<T>(T control, string name, string key, Glyph icon, Key shortcut, SceneObject? timeLeft = null)
        where T : Control
    {
        var faces = ButtonStyle.Dark.RoundFaces;
        var face = Ui.Image(faces.Normal).Size(WhipSide).At(Anchor.Center).Named(name).Holding(
            timeLeft,
            Kit.Icon(icon, 60, GoldLight).At(Anchor.Center, 0, 6),
            HudArt.Cap(shortcut).At(Anchor.Bottom, 0, -18),
            Kit.Caption(key).Bold().Outlined().Centered().OneLine().Width(148).At(Anchor.Bottom, 0, -52));
        // Hover and press are shown by swapping the face's sprite, so tints are turned off.
        control.Tints = ControlTints.None;
        control.Sprites = new(faces.Hovered, faces.Pressed);
        control.IsTabStop = false;
        return face.Owner.Add(control);
    }
}
