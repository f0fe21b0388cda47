/*
 * Puts together the HUD of a story race from the readouts, riding controls, gauges and start bar,
 * and passes every part to RaceActionWindowController, which runs them. Controls that change sides
 * are given two holders: the first is for steering on the left and holds the control at the start,
 * the second is its empty mirror place. Build creates the parts, sorts them into holders, lays
 * them in one screen and puts the steering-side panel beside that screen. The order in the holder
 * arrays and in the list of ability labels is relied on, so keep it when adding to them.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The HUD of a story race: the race along the top, the ride along the bottom, and the middle left to the horse.</summary>
internal static class StoryHud
{
    private const float HintTop = 250;

    private const float WhipsY = 140;

    /// <summary>The start is watched through the gate, whose stall numbers run along the top of the picture above this.</summary>
    private const float CornerY = 168;

    /// <summary>
    /// Works out at 304, which leaves the corner buttons and their key caps room above the speed
    /// group.
    /// </summary>
    private const float SpeedY = CornerY + 136;

    public static SceneObject Build()
    {
        var place = RaceReadouts.Place();
        var (map, distance) = RaceReadouts.Map();
        var (speedPlate, speed) = RaceReadouts.Speed();
        var (bonus, malus) = (SpeedBadge(Positive, Icons.ArrowUp), SpeedBadge(Danger, Icons.ArrowDown));
        // Made before the top bar because the layout below reads the buttons and the condition
        // image back from it; it is then attached to that same bar.
        var top = new TopRaceUIHandle
        {
            RankingHandle = place,
            BtnCameraChangeView = RidingControls.Toggling("Camera", Icons.Video, Icons.Rotate, RaceKeys.Camera),
            BtnPause = RidingControls.Corner("Pause", Icons.Pause, RaceKeys.Pause),
            TxtSpeed = speed,
            TxtDistance = distance,
            ImageHorseStatus = RaceReadouts.Condition(),
        };
        // Both badges start hidden, so only the speed plate shows until one of them is switched
        // on.
        var speedGroup = Ui.Column(speedPlate, bonus, malus).Gap(GapS).Pad(0, 0, 14, 0).Align(Anchor.TopRight).At(Anchor.TopRight, 0, SpeedY);
        var topBar = Kit.Screen(
            "Top",
            top.ImageHorseStatus.At(Anchor.TopLeft, Margin, Margin),
            place.At(Anchor.TopLeft, Margin, 104),
            map.At(Anchor.Top, 0, GapL),
            speedGroup,
            Ui.Row(top.BtnCameraChangeView, top.BtnPause).Gap(GapL).At(Anchor.TopRight, Margin, CornerY)).With(top);

        var sprint = RidingControls.Sprint();
        var whipShowing = RidingControls.Whip("WhipShowing", "HUD_WHIP_SHOW", HudArt.WhipShown, RaceKeys.WhipShowing);
        var whipOnce = RidingControls.Whip("WhipOnce", "HUD_WHIP_ONCE", Icons.Whip, RaceKeys.WhipOnce);
        var (whipContinue, timeLeft) = RidingControls.ContinuousWhip();
        var power = PowerGauge.Build();
        var stamina = new StaminaGauge();
        var steeringHint = RidingControls.SteeringHint().Width(StaminaGauge.Width).At(Anchor.Bottom, 0, 140);

        // The whips keep the order of their keys on either side.
        var powerParent = Sided(power, 80, 80, Margin);
        // The distances are equal, so the sprint button stands at mirrored places on the two
        // sides.
        var sprintParent = Sided(sprint, 260, 260, 156);
        // The two distances swap for the outer whips. From left to right the order is showing,
        // once, continuous on both sides: 756, 606, 456 from the right edge, and 456, 606, 756
        // from the left.
        var whipParent = Sided(whipContinue, 456, 756, WhipsY);
        var whipOnceParent = Sided(whipOnce, 606, 606, WhipsY);
        var whipShowingParent = Sided(whipShowing, 756, 456, WhipsY);
        // Index 0 is again for steering on the left: the gauge then stands left of centre, away
        // from the buttons at the bottom right.
        SceneObject[] staminaParent =
            [Holder(Anchor.Bottom, -700, Margin).Holding(stamina.Effects), Holder(Anchor.Bottom, 700, Margin)];

        var swipe = RidingControls.SwipeArea();
        var hint = Kit.Body().OnDark().OneLine().At(Anchor.Top, 0, HintTop);
        // The words are built first because the start bar keeps a reference to them, yet they are
        // placed in the screen as a child of their own, not inside the bar.
        var (perfect, go) = (StartBar.Perfect(), StartBar.Go());
        var startBar = StartBar.Build(perfect);
        // The position decides the meaning: these six go to the controller by index below, from
        // the ability list to the overall points, and appear in the debug panel in the same order.
        Label[] abilities = [Line(), Line(), Line(), Line(), Line(), Line()];
        var debug = DebugPanel(abilities);
        var sides = SteeringSidePanel.Build();
        // All holders go into the screen, the empty ones as well, so that a control can be moved
        // to its other place: five pairs and the stamina pair make twelve.
        SceneObject[] holders = [.. powerParent, .. sprintParent, .. whipParent, .. whipOnceParent, .. whipShowingParent, .. staminaParent];
        // Later children lie over earlier ones. The swipe area comes first, so the buttons stay
        // reachable above it, while the start bar comes after the holders and takes the clicks
        // meant for them.
        var hud = Kit.Screen("Hud", [swipe, steeringHint, .. holders, startBar, topBar, hint.Owner, perfect, go, debug]);

        // The side panel is a sibling of the HUD, not a child, so the canvas group added to the
        // HUD does not affect it.
        return Kit.Screen("StoryHud", hud, sides).With(new RaceActionWindowController
        {
            topRaceUIHandle = top,
            m_progressPosition = map,
            m_inputScreenHandle = swipe,
            _hudPnl = hud.Add(new CanvasGroup()),
            _controlPnl = sides,
            debugSkillUIHandle = debug,
            textAbilitiesList = abilities[0],
            textPointSpeed = abilities[1],
            textPointStamina = abilities[2],
            textPointSpirit = abilities[3],
            textPointMuscle = abilities[4],
            textPointAll = abilities[5],
            m_tmpHint = hint,
            whipShowingParent = whipShowingParent,
            whipOnceParent = whipOnceParent,
            whipParent = whipParent,
            sprintParent = sprintParent,
            staminaParent = staminaParent,
            powerParent = powerParent,
            steeringHint = steeringHint,
            m_startingBarHandle = startBar,
            m_tmpCountDown = go,
            botLeftGroup = stamina.Effects,
            _rightGroup = speedGroup.Rect,
            m_btnSpint = sprint,
            m_btnWhipShowing = whipShowing,
            m_btnWhipOnce = whipOnce,
            m_btnWhipContinue = whipContinue,
            m_imgWhipContinue = timeLeft,
            m_continueBtn = whipContinue.Owner.Add(new CanvasGroup()),
            m_powerUIHandle = power,
            m_fillStaminaImg = stamina.Fill,
            fillStaminaAdd = stamina.Extra,
            m_staminaEfx = stamina.Marker,
            m_staminaStart = stamina.Empty,
            m_staminaEnd = stamina.Full,
            staminaEffectUIHandle = stamina.Effects,
            _efxRunningStyle = stamina.Sparks,
            _increaseSpeedFx = bonus,
            _decreaseSpeedFx = malus,
        });
    }

    /// <summary>One place under the map for the banners, which take their turns in it.</summary>
    /// <summary>A control in the bottom corner away from the steering, at a distance from the right edge or from the left one.</summary>
    private static SceneObject[] Sided(SceneObject control, float fromRight, float fromLeft, float y) =>
        [Holder(Anchor.BottomRight, fromRight, y).Holding(control), Holder(Anchor.BottomLeft, fromLeft, y)];

    /// <summary>
    /// Has no size of its own; it only marks a point, and the control inside is placed relative to
    /// it.
    /// </summary>
    private static SceneObject Holder(Anchor anchor, float x, float y) => Ui.Box().At(anchor, x, y).Named("Holder");

    /// <summary>
    /// The badge starts hidden, and the chip's label becomes the text that SpeedFx fills in.
    /// </summary>
    private static SpeedFx SpeedBadge(Color color, Glyph arrow)
    {
        var chip = Kit.Chip(color: color, icon: arrow).Size(148, 48).Hidden();
        chip.Label.FontSize = BodySize;
        return chip.Owner.Add(new SpeedFx { _percent = chip.Label });
    }

    /// <summary>The debug panel, with the texts of the abilities after those of the skills.</summary>
    private static DebugSkillUIHandle DebugPanel(params Label[] abilities)
    {
        // The effect line is hidden on its own as well as through the panel, so showing the panel
        // does not bring it up.
        var panel = new DebugSkillUIHandle
        {
            TxtSkillList = Line(),
            TxtAbiList = Line(),
            TxtListSkillApplied = Line(),
            TxtEffectStatus = Line().Hidden(),
        };
        return Ui.Column([panel.TxtSkillList, panel.TxtAbiList, panel.TxtListSkillApplied, panel.TxtEffectStatus, .. abilities])
            .Pad(Gap).Width(640).OnGlass().At(Anchor.TopLeft, Margin, 380).Named("Debug").Hidden().Add(panel);
    }

    private static Label Line() => Kit.Caption().OnDark().Plain();
}
