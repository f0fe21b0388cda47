using Morva.Catalog;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The pieces about one horse that the stable, the race menus and the card views share.</summary>
internal static partial class HorseLayouts
{
    public static readonly Vector2 BadgeSize = new(96, 48);

    /// <summary>By class id, from 1. Each centres itself in a <see cref="BadgeHolder"/>.</summary>
    public static Func<SceneObject>[] ClassBadges => ClassBadgesAt(scale: 1);

    public static Func<SceneObject>[] ClassBadgesAt(float scale) =>
    [
        .. GameCatalog.Classes.OrderBy(entry => entry.Id).Select(entry => (Func<SceneObject>)(() =>
            ClassBadge(entry.Id).Size(BadgeSize.X * scale, BadgeSize.Y * scale).At(Anchor.Center))),
    ];

    public static SceneObject BadgeHolder(float scale = 1) => Ui.Box().Size(BadgeSize.X * scale, BadgeSize.Y * scale).Named("Class");

    public static Image ClassBadge(int classId) => Kit.Picture(Emblems.Class(classId), BadgeSize.Y).Width(BadgeSize.X);

    public static IconHorseChanging Condition(float size)
    {
        SceneObject Face(Sprite sprite) => Kit.Picture(sprite, size).Owner.At(Anchor.Center).Hidden();

        var glow = Kit.Picture(Surfaces.Glow, size * 1.7f).Tinted(GoldLight).Owner.At(Anchor.Center).Hidden();
        glow.Add(Pulse(glow, 1.15f, seconds: 1.4f));
        var cure = Face(Emblems.Disc(Icons.Bandage, Danger));
        SceneObject[] faces = [.. Enumerable.Range(0, 5).Select(level => Face(Emblems.Condition(level)))];
        return Ui.Box([glow, cure, .. faces]).Size(size).Named("Condition")
            .Add(new IconHorseChanging { imageCure = cure, imageStatus = faces, circleEFeffect = glow });
    }

    /// <summary>A meter with a notch at the base weight. Its own text is hidden, for hosts that write the weight themselves.</summary>
    public static SingleFillBar WeightBar()
    {
        var meter = Kit.Meter(Stamina);
        var text = Kit.Caption().Hidden();
        return meter.Owner.Holding(Kit.Capsule(Green).Size(4, 24).At(Anchor.Center), text.At(Anchor.Center))
            .Add(new SingleFillBar { fillImage = meter.Fill, text = text });
    }

    /// <summary>The race menus' button for the skill list. Its icon plays "idle_fx" and "Tap_Anim".</summary>
    public static (Button Button, ClipPlayer Icon) SkillButton() =>
        AnimatedSkillIcon(Kit.GreenButton("SKILL_TAB_SKILLS", Icons.Sparkle).Named("Skills"));

    /// <summary>Gives a skill-list button's icon its "idle_fx" and "Tap_Anim" and starts the first.</summary>
    public static (Button Button, ClipPlayer Icon) AnimatedSkillIcon(Button button)
    {
        var icon = button.Owner.Children[0];
        var player = icon.Add(new ClipPlayer())
            .Add("idle_fx", new Clip(1.6f).Scale(icon, (0, 1), (0.8f, 1.18f), (1.6f, 1)))
            .Add("Tap_Anim", new Clip(0.25f).Scale(icon, (0, 1), (0.1f, 1.4f), (0.25f, 1)));
        return (button, player.Play("idle_fx", loop: true));
    }

    /// <summary>The picture of a skill just learned, on the corner of a Skills button; a small button's stands further out.</summary>
    public static (SceneObject Mark, Image Picture) NewSkillMark(bool small = false)
    {
        var size = small ? 52 : 66;
        var picture = Kit.Picture(null, size - 12);
        var mark = Kit.Capsule(Ivory).Owner.Holding(Kit.Capsule(Gold).Fill(3).Owner, picture.At(Anchor.Center).Owner).Size(size)
            .At(Anchor.TopRight, small ? -36 : -16, small ? -24 : -22).Named("NewSkillMark").Hidden();
        return (mark, picture);
    }

    internal static ClipPlayer Pulse(SceneObject piece, float peak, float seconds) =>
        new ClipPlayer().Add("pulse", new Clip(seconds).Scale(piece, (0, 1), (seconds / 2, peak), (seconds, 1))).Play("pulse", loop: true);

    /// <summary>A hidden sheet that dims the screen and takes its pointer.</summary>
    internal static SceneObject Overlay(string name, params SceneObject[] children) =>
        Kit.Screen(name, children).Background(WindowFrame.Shade.WithAlpha(0.62f)).Hidden();

    /// <summary>A large card with a green head that holds a horse's name.</summary>
    internal static SceneObject Sheet(SceneObject body, params SceneObject[] head) =>
        Ui.Column(
                Ui.Row(head).Gap(Gap).Pad(GapXl, 0, Gap, 0).Height(96).Background(Surfaces.Heading),
                body.Pad(GapXl, GapL, GapXl, GapXl).Grow())
            .Background(Surfaces.Card).At(Anchor.Center);
}
