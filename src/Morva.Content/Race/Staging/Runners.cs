/*
 * Assembles horses and pigs from shared steps, with a new tree for each call. Lane makes the part
 * common to both: model, wind, collider, sensor, skill effects and camera anchors. Runner then
 * puts a horse's lane under a root with its control, while Pig returns the lane itself, without a
 * root. The role decides the tack, the marker, the running line and the lose-control bubble.
 */
using Morva.Content.Horses;

namespace Morva.Content.Race;

/// <summary>
/// The templates of everything that runs: a root that follows the path, and below it a lane holder with the model. Every horse
/// but the one that the player rides edges in towards the inner rail, on <paramref name="innerSide"/> of the running line.
/// </summary>
internal sealed class Runners(CameraAnchors anchors, int innerSide)
{
    private const float SidestepMetresPerSecond = 1.8f;

    // Narrow enough, with the side rays below, that horses in neighbouring lanes do not feel each other.
    private static readonly Vector3 BodySize = new(0.8f, 2, 2.6f);
    /// <summary>
    /// With BodySize this puts the box on the ground, from 0 to 2 metres up, and from 1.2 metres
    /// behind to 1.4 ahead.
    /// </summary>
    private static readonly Vector3 BodyCentre = new(0, 1, 0.1f);

    /// <summary>
    /// Shared by the lanes made here, so they all refer to one skill bubble template.
    /// </summary>
    private readonly Bubbles _bubbles = new();

    private enum Role { StoryPlayer, WatchedPlayer, Opponent }

    public HorseControlHandle Player() => Runner(Role.StoryPlayer, parts => new HorsePlayerControlHandle(parts));

    public HorseControlHandle WatchedPlayer() => Runner(Role.WatchedPlayer, parts => new HorsePublicControlHandle(parts));

    public HorseControlHandle Opponent() => Runner(Role.Opponent, parts => new HorseOpponentControlHandle(parts));

    public SceneObject StoryPig() => Pig(HorseModel.Pig(), Role.StoryPlayer);

    public SceneObject StoryHog() => Pig(HorseModel.Hog(), Role.StoryPlayer);

    public SceneObject WatchedPig() => Pig(HorseModel.Pig(), Role.WatchedPlayer);

    public SceneObject WatchedHog() => Pig(HorseModel.Hog(), Role.WatchedPlayer);

    /// <summary>
    /// The lane comes first, because the control is made from its holder and the kicked-up turf
    /// from its hooves. The root is reached afterwards through the returned control, which is
    /// attached to it.
    /// </summary>
    private HorseControlHandle Runner(Role role, Func<RunnerParts, HorseControlHandle> makeControl)
    {
        // The same particle system is a child of the lane and the racing handle's wind, so the
        // handle drives the one that is seen.
        var wind = RaceEffects.Wind();
        var tack = role == Role.StoryPlayer ? HorseModel.Tack.StoryPlayer : HorseModel.Tack.Entrant;
        var holder = Lane(HorseModel.Racer(tack), role, wind);
        if (role == Role.WatchedPlayer)
            holder.Owner.AddChild(RaceEffects.PlayerMarker());

        var racer = new HorseRacingHandle { windfx = wind };
        var parts = new RunnerParts(holder, new HorseObjectReference(holder), racer, new CameraFollowInfomation(), SidestepMetresPerSecond);
        var control = makeControl(parts);
        control.m_efxGrassBustGo = Kickback.Build(holder.Hooves);
        new SceneObject("Horse", holder, control.m_efxGrassBustGo).With(control, parts.Racer, parts.Anchors, parts.View);
        return control;
    }

    private SceneObject Pig(SceneObject model, Role role)
    {
        var wind = RaceEffects.Wind();
        var lane = Lane(model, role, wind).Owner;
        // Stays null for the story player's pig, which has no marker.
        var arrow = role == Role.WatchedPlayer ? lane.AddChild(RaceEffects.PlayerMarker()) : null;
        return lane.With(new PigObjectHolder { WinVfx = wind, Arrow = arrow });
    }

    private HorseObjectHolder Lane(SceneObject model, Role role, ParticleSystem wind)
    {
        var lane = new SceneObject("Lane", model, wind, Sensor(), SkillEffects()) { Layer = RaceLayers.Horse };
        lane.Add(new BoxCollider { Center = BodyCentre, Size = BodySize });
        // Everything but the story player's mount, horse or pig, gets the running line that edges
        // it inwards, and leaves here without a lose-control icon.
        if (role != Role.StoryPlayer)
            return anchors.AddTo(lane.With(new RunningLine { InnerSide = innerSide }), loseControlIcon: null);

        // One icon goes both into the bubble and to the lane holder, which needs the reference to
        // reach it.
        var icon = Bubbles.LoseControlIcon();
        lane.AddChild(Bubbles.Board(turnsToCamera: false).WithChildren(Bubbles.LoseControl(icon)));
        return anchors.AddTo(lane, icon);
    }

    /// <summary>
    /// Rays run at a height of 1 metre from the middle of the body. The front one ends 0.8 metres
    /// beyond the collider's 1.4, and the side ones 0.25 beyond its half width of 0.4.
    /// </summary>
    private static HorseSensorHandle Sensor() => new()
    {
        transRayStart = new Vector3(0, 1, 0),
        transRayEnd = new Vector3(0, 1, 2.2f),
        transRayEndLeft = new Vector3(-0.65f, 1, 0.9f),
        transRayEndLeft2 = new Vector3(-0.65f, 1, -0.9f),
        transRayEndRight = new Vector3(0.65f, 1, 0.9f),
        transRayEndRight2 = new Vector3(0.65f, 1, -0.9f),
    };

    /// <summary>
    /// The anchor and board belong to this lane alone, while the aura tables come from SkillAuras.
    /// </summary>
    private SceneObject SkillEffects()
    {
        var anchor = new SceneObject("EffectAnchor");
        var board = Bubbles.Board();
        return new SceneObject("Skills", anchor, board).With(new SkillVfxHandle
        {
            vfxSkillDown = SkillAuras.ByPosition,
            vfxListData = SkillAuras.ByCode,
            vfxPos = anchor,
            bubblePos = board,
            bubbleTemplate = _bubbles.Skill,
        });
    }
}
