/*
 * Builds the visual effect that a skill puts on a horse, as factories keyed by effect code, so
 * each call makes a fresh scene object. The factories combine two kinds of part: particle
 * emitters, which start from the settings in Around and are then adjusted, and figures, in which
 * an AuraFigure holds rings or pictures together with a placing function. A placing function takes
 * one piece and its turn and sets where the piece is, and for rings the size and opacity too.
 * ByCode and ByPosition expose the same factories, so both are filled from Templates.
 */
namespace Morva.Content.Race;

/// <summary>
/// What a skill looks like on a horse. Each has a shape and a movement of its own, so that colour is not the only sign.
/// </summary>
internal static class SkillAuras
{
    private static readonly Color Gold = Color.Hex(0xFFD84A);
    private static readonly Color Fire = Color.Hex(0xFF5A2A);
    private static readonly Color Violet = Color.Hex(0xB07CFF);
    private static readonly Color Teal = Color.Hex(0x4DF0D0);
    private static readonly Color Sky = Color.Hex(0x7CCBFF);
    private static readonly Color Amber = Color.Hex(0xFFA63C);
    private static readonly Texture NoSprintSign = EffectArt.Sign(Icons.Sprint, Theme.Danger, barred: true);

    /// <summary>
    /// Holds functions, not objects, so no aura is built until a caller invokes one. ByPosition
    /// looks entries up by key while the class initialises, so removing an entry it names makes the
    /// whole class fail to initialise.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject>> Templates = new()
    {
        [VfxCodes.SpeedUp] = () => new SceneObject("Aura", Marks(EffectArt.Rise, Gold, climb: 2.4f), Trail(Gold)),
        [VfxCodes.SpeedBuff] = Blaze,
        [VfxCodes.SpeedDown] = () => Marks(EffectArt.Fall, Violet, climb: -1.9f),
        [VfxCodes.SpeedStability] = () => Figure(Glitter(Teal), seconds: 0.9f, Rings(3, Teal), PassAlongTheBody),
        [VfxCodes.StaminaBuff] = () =>
            Figure(Marks(EffectArt.Cross, Amber, climb: 1.5f), seconds: 1.4f, Rings(2, Amber), RiseFromTheGround),
        [VfxCodes.StaminaDown] = Sweat,
        [VfxCodes.GaugeCharge] = () =>
            Figure(Marks(EffectArt.Bolt, Color.Hex(0xFFF56B), climb: 1), seconds: 0.7f, Rings(2, Gold), CloseIn),
        [VfxCodes.Shield] = () => Figure(Glitter(Sky), seconds: 2.2f, Pictures(5, EffectArt.Shield.Texture, Sky, size: 0.62f), Orbit),
        [VfxCodes.NoSprint] = () =>
            Figure(Glitter(Theme.Danger), seconds: 3, Pictures(3, NoSprintSign, Color.White, size: 0.6f), Orbit),
        [VfxCodes.Release] = () => Figure(Glitter(Violet), seconds: 0.8f, Rings(2, Violet), SpreadOut),
        [VfxCodes.Impact] = Blows,
    };

    /// <summary>
    /// Static initialisers run in textual order, so this and ByPosition must stay below Templates;
    /// above it they would read null.
    /// </summary>
    public static IReadOnlyList<VfxSkillData> ByCode { get; } = [.. Templates.Select(template => new VfxSkillData(template.Key, template.Value))];

    /// <summary>The templates of a horse's effect slots, by the positions that the skill effects take them from.</summary>
    public static IReadOnlyList<Func<SceneObject>?> ByPosition { get; } =
    [
        null,
        Templates[VfxCodes.NoSprint],
        Templates[VfxCodes.Shield],
        Templates[VfxCodes.Impact],
        Templates[VfxCodes.Release],
        Templates[VfxCodes.SpeedBuff],
        Templates[VfxCodes.SpeedStability],
        null,
        Templates[VfxCodes.StaminaBuff],
        Templates[VfxCodes.StaminaDown],
        Templates[VfxCodes.SpeedDown],
    ];

    /// <summary>
    /// A turn from 0 to 1 is one full circle. The z factor of 1.6 stretches that circle along the
    /// horse, and the centre lies 1.45 up.
    /// </summary>
    private static void Orbit(Renderer piece, float turn) =>
        piece.Owner.At(Plan.Polar(360 * turn, 1) * new Vector3(1, 1, 1.6f) + Plan.Up(1.45f));

    /// <summary>
    /// At turn 0.5 the radius is 2.4 and the opacity 0.5. This ring starts fully opaque, unlike
    /// those that take their opacity from Arch.
    /// </summary>
    private static void SpreadOut(Renderer ring, float turn) => Show(ring, Plan.Up(0.3f), radius: float.Lerp(0.8f, 4, turn), 1 - turn);

    /// <summary>
    /// The reverse of SpreadOut: the radius shrinks from 2.2 to 0.6, and the ring is brightest
    /// halfway, at 1.4.
    /// </summary>
    private static void CloseIn(Renderer ring, float turn) =>
        Show(ring, Plan.Up(1.1f), radius: float.Lerp(2.2f, 0.6f, turn), Arch(turn));

    private static void RiseFromTheGround(Renderer ring, float turn) =>
        Show(ring, Plan.Up(0.1f + 1.8f * turn), radius: 1.25f, Arch(turn));

    private static void PassAlongTheBody(Renderer ring, float turn)
    {
        Show(ring, new Vector3(0, 1.35f, float.Lerp(2, -1.4f, turn)), radius: 1.15f, Arch(turn));
        // Show sets no rotation, so the quarter turn about x that stands the ring upright is
        // applied here.
        ring.Owner.Turned(90, 0, 0);
    }

    /// <summary>
    /// Gives 0 at both ends of a turn, 1 in the middle and about 0.71 at a quarter, so a ring is
    /// invisible where its path begins and ends.
    /// </summary>
    private static float Arch(float turn) => MathF.Sin(turn * MathF.PI);

    private static void Show(Renderer ring, Vector3 at, float radius, float opacity)
    {
        ring.Owner.At(at).LocalScale = new Vector3(radius);
        // Replaces the alpha instead of multiplying it, so any transparency in the colour given to
        // Rings is lost.
        ring.Tint = ring.Tint.WithAlpha(opacity);
    }

    /// <summary>
    /// Each ring needs its own renderer, because Show writes position, scale and tint to it
    /// separately.
    /// </summary>
    private static Renderer[] Rings(int count, Color color) =>
        [.. Enumerable.Range(0, count).Select(_ => new MeshRenderer(EffectArt.Ring, EffectArt.Light) { Tint = color })];

    private static Renderer[] Pictures(int count, Texture? picture, Color color, float size) =>
        [.. Enumerable.Range(0, count).Select(_ => new Billboard(picture) { Tint = color, Size = new Vector2(size) })];

    private static SceneObject Figure(ParticleSystem particles, float seconds, Renderer[] pieces, Action<Renderer, float> place) =>
        new SceneObject("Aura", [particles, .. pieces])
            .With(new AuraFigure { Particles = particles, Pieces = pieces, Seconds = seconds, Place = place });

    /// <summary>Signs that climb or sink around the horse, at so many metres a second.</summary>
    private static ParticleSystem Marks(Material mark, Color color, float climb)
    {
        // Starts rising signs low and sinking ones high, so that both pass through the middle of
        // the horse: a climb of 2.4 starts at 0.76, a climb of -1.9 at about 2.27.
        var marks = Around(mark, color, rate: 13, height: 1.6f - 0.35f * climb);
        marks.Velocity = Plan.Up(climb);
        return marks;
    }

    private static ParticleSystem Glitter(Color color)
    {
        var glitter = Around(EffectArt.Sparkle, color, rate: 14, height: 1.4f);
        (glitter.Size, glitter.OtherStartColor, glitter.Velocity) = ((0.14f, 0.26f), Color.White, new Vector3(0, 0.5f, -1));
        return glitter;
    }

    private static ParticleSystem Trail(Color color)
    {
        // The with expression copies the material, so the shared EffectArt.Light keeps its own
        // texture.
        var trail = Around(EffectArt.Light with { Texture = ParticleSystem.SoftDot }, color, rate: 34, height: 0.4f);
        (trail.Size, trail.Lifetime, trail.Stretch, trail.Velocity) = (0.07f, 0.25f, 0.14f, new Vector3(0, 0, -11));
        return trail;
    }

    private static SceneObject Blaze()
    {
        // The shorter lifetime set below goes with the high rate: 34 a second for about 0.43 s
        // keeps some 14 flames alive, where the default lifetime would need about 22 and hit the
        // cap of 18.
        var flames = Around(EffectArt.Flame, Fire, rate: 34, height: 0.55f);
        (flames.OtherStartColor, flames.Growth, flames.Lifetime) = (Gold, 0.35f, (0.35f, 0.5f));
        (flames.Size, flames.Velocity) = ((0.4f, 0.6f), new Vector3(0, 2, -3));
        return new SceneObject("Aura", flames, Trail(Fire));
    }

    private static SceneObject Sweat()
    {
        // Upward speed 2 against gravity -8 lifts a drop for 0.25 s, then it falls; scatter varies
        // this from drop to drop.
        var drops = Around(EffectArt.Drop, Sky, rate: 16, height: 2.1f);
        (drops.Area, drops.Size) = (new Vector3(0.5f, 0.2f, 1.4f), (0.2f, 0.3f));
        (drops.Velocity, drops.Scatter, drops.Gravity) = (Plan.Up(2), new Vector3(2, 0.5f, 0.5f), Plan.Up(-8));
        return drops;
    }

    private static SceneObject Blows()
    {
        var blows = Around(EffectArt.Blow, Fire, rate: 12, height: 1.6f);
        (blows.OtherStartColor, blows.Growth, blows.Lifetime, blows.Spin) = (Gold, 2.2f, 0.35f, (-90, 90));
        return blows;
    }

    /// <summary>
    /// Common base for the emitters. Callers overwrite properties on the returned system, so a
    /// changed default reaches only those that don't set it themselves.
    /// </summary>
    private static ParticleSystem Around(Material mark, Color color, float rate, float height) =>
        new SceneObject("Aura").At(0, height, 0).Add(new ParticleSystem
        {
            Material = mark,
            WorldSpace = false,
            MaxParticles = 18,
            Rate = rate,
            Burst = 2,
            Area = new Vector3(1.9f, 0.6f, 2.4f),
            Lifetime = (0.55f, 0.75f),
            Size = (0.3f, 0.42f),
            ShrinkWithin = 4,
            FadeOut = 0.3f,
            StartColor = color,
        });
}
