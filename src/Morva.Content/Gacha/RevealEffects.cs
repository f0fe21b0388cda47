/*
 * Builds the particle and glow effects that accompany the reveal of cards. Makers lists a factory
 * for each effect, and every factory ends in Effect, which adds the timed hiding and the
 * GachaEffect that holds the particles. Fades and scales run in a clip stored under
 * GachaEffect.ClipName, while the particles are set not to play on enable and so wait to be
 * started. Burst serves four rarities, with count, reach, colour and rays as the only differences.
 */
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Gacha;

/// <summary>The bursts of the reveal. A rarer card gives a bigger burst, and a legend brings the golden rays.</summary>
internal static class RevealEffects
{
    private const float BorderSeconds = 0.9f;
    /// <summary>
    /// Outlasts the longest particle life in a burst, 1.3 seconds, so nothing is cut off when the
    /// effect hides. The border keeps the same margin with 0.8 against 0.9, and the confetti with 4
    /// against 4.5.
    /// </summary>
    private const float BurstSeconds = 1.4f;
    private const float ConfettiSeconds = 4.5f;

    /// <summary>By rarity from 1; entry 0 serves the player's own cards.</summary>
    public static Color[] BorderTints => [CardArt.Colors[4], Ivory, CardArt.Colors[1].Lighten(0.3f), CardArt.Colors[2].Lighten(0.3f), GoldLight];

    /// <summary>
    /// Each read makes a new array of factories, but an effect is built only when its factory is
    /// called.
    /// </summary>
    public static Func<GachaEffect>[] Makers =>
    [
        Border,
        () => Burst(GachaEfxType.Common, 24, 1, CardArt.Colors[0].Lighten(0.5f), rays: false),
        () => Burst(GachaEfxType.Rare, 40, 1.2f, CardArt.Colors[1].Lighten(0.3f), rays: false),
        () => Burst(GachaEfxType.Epic, 64, 1.45f, CardArt.Colors[2].Lighten(0.3f), rays: true),
        () => Burst(GachaEfxType.Legend, 110, 1.8f, GoldLight, rays: true),
        Confetti,
    ];

    private static GachaEffect Border()
    {
        var rim = Ui.Image(Surfaces.Glow).PassThrough().Size(360, 480).At(Anchor.Center);
        var sparks = Sparks(36, (180, 420), (0.45f, 0.8f), (10, 22));
        // The root has no area of its own; its parts are centred on it and spread outwards, so it
        // can be placed by a single point.
        var root = Ui.Box(rim.Owner, sparks.Owner.Size(320, 440).At(Anchor.Center)).Size(0, 0).PassThrough();
        root.Add(new ClipPlayer().Add(GachaEffect.ClipName, new Clip(BorderSeconds).Fade(rim.Owner, (0, 1), (BorderSeconds, 0))));
        // The rim is passed as tinted so that its colour can be set later. Burst passes none,
        // since its colours are settled when it is built.
        return Effect(root, GachaEfxType.Border, BorderSeconds, [sparks], [rim]);
    }

    private static GachaEffect Burst(GachaEfxType type, int count, float reach, Color color, bool rays)
    {
        // Reach scales glow, speeds and rays together: a legend's 1.8 gives a glow of 1260 and
        // sparks of up to 1296.
        var glow = Ui.Image(Surfaces.Glow).PassThrough().Tinted(color).Size(700 * reach).At(Anchor.Center);
        var sparks = Sparks(count, (260 * reach, 720 * reach), (0.6f, 1.2f), (12, 30));
        sparks.Colors = [color, color.Lighten(0.5f), Ivory];
        // Whole-number division: 24 sparks bring 8 stars and 110 bring 36.
        var stars = Sparks(count / 3, (120 * reach, 420 * reach), (0.8f, 1.3f), (26, 44));
        stars.Sprite = Emblems.Disc(Icons.Star, color);
        List<SceneObject> parts = [glow.Owner, sparks.Owner.Size(80).At(Anchor.Center), stars.Owner.Size(80).At(Anchor.Center)];
        var fades = new Clip(BurstSeconds).Fade(glow.Owner, (0, 0), (0.12f, 1), (BurstSeconds, 0))
            .Scale(glow.Owner, (0, 0.4f), (0.3f, 1.1f), (BurstSeconds, 1.3f));
        if (rays)
        {
            var beams = CardArt.Rays().Tinted(color.WithAlpha(0.7f));
            beams.Owner.Size(1000 * reach).At(Anchor.Center);
            // Goes in first so that the rays lie behind the glow and the sparks. It has to happen
            // before the box is made from the list.
            parts.Insert(0, beams.Owner);
            // Added to the same clip as the glow, so both start and end together.
            fades.Fade(beams.Owner, (0, 0), (0.2f, 1), (BurstSeconds, 0));
        }

        var root = Ui.Box(parts).Size(0, 0).PassThrough();
        root.Add(new ClipPlayer().Add(GachaEffect.ClipName, fades));
        return Effect(root, type, BurstSeconds, [sparks, stars], []);
    }

    private static GachaEffect Confetti()
    {
        var confetti = new UIParticles
        {
            Sprite = null,
            Colors = [GoldLight, Ivory, Danger, Accuracy, Lime],
            Burst = 140,
            Lifetime = (2.5f, 4),
            Speed = (260, 620),
            Direction = (230, 310),
            ParticleSize = (10, 20),
            Spin = (-240, 240),
            Gravity = new Vector2(0, -160),
            Drag = 0.4f,
            PlaysOnEnable = false,
        };
        // The emitter is a strip 1 unit high along the top of a 1920 by 1080 area, so the pieces
        // rain down across the whole width. Their directions centre on 270 degrees, straight down.
        var root = Ui.Box(confetti.Dock(Edge.Top, 1)).Size(1920, 1080).PassThrough();
        return Effect(root, GachaEfxType.Openx10, ConfettiSeconds, [confetti], []);
    }

    /// <summary>
    /// Shared settings for sparks and stars, which slow down and shrink to a fifth of their size.
    /// Ivory is the starting colour, and Burst replaces it for its sparks.
    /// </summary>
    private static UIParticles Sparks(int count, (float, float) speed, (float, float) life, (float, float) size) => new()
    {
        Burst = count,
        Speed = speed,
        Lifetime = life,
        ParticleSize = size,
        EndScale = 0.2f,
        Drag = 1.6f,
        Colors = [Ivory],
        PlaysOnEnable = false,
    };

    private static GachaEffect Effect(SceneObject root, GachaEfxType type, float seconds, UIParticles[] sparks, Graphic[] tinted)
    {
        // The callers pass the length of their clip here, so the effect hides just as its fades
        // finish.
        root.Add(new EfxAutoHide { _time = seconds });
        return root.Add(new GachaEffect { particles = sparks, tinted = tinted, Type = type });
    }
}
