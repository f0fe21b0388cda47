/*
 * Paints the sprites that the race windows share, once each when the class initialises, and offers
 * small builders for key caps, glass plates, large figures and show animations. The layout helpers
 * change the piece they are given and return that same piece, so they can be chained. Playing
 * attaches a clip player together with a ClipOnShow component, which starts the clip each time the
 * piece is enabled.
 */
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The pictures and small pieces that the race's windows share.</summary>
internal static class HudArt
{
    /// <summary>
    /// The length of one dark and one light stripe together. Ground paints with it and the race map
    /// receives it as its pattern width, so the two stay in step.
    /// </summary>
    public const float StripeWidth = 128;

    public static readonly Glyph WhipShown = new(
        line: "M9 15L12.5 6M16.5 5.5q2 2.5 1.3 5.5M19.8 4q3 4 1.5 8.7",
        shape: "M11.3 6.3l1-3.8q3-.5 2.7 2.3L13.2 7z",
        solid: "M5.5 20.5l2.5-6.2 2.4 1-2.5 6.2z");

    public static readonly Glyph WhipRepeated = new(
        line: "M6.5 16L12 5M12.5 18L20 8.5M3 9l2-4M15.5 20.5l4.5-3",
        solid: "M3 20.5l2.7-5.3 2.2 1.1-2.7 5.3zM11 5.5l1.3-3 2.2 1.2-1.8 2.7zM19 8.5l2-2.7 1.8 1.6-2.3 2.4z");

    /// <summary>
    /// Painted from back to front: a shadow 1.5 larger all round, a dark body, then a face that
    /// stops 4 short of the bottom, so the body shows below it as the key's side.
    /// </summary>
    public static readonly Sprite Keycap = Surfaces.Sliced(12, 4, (canvas, box) =>
    {
        canvas.FillBox(box.Inset(-1.5f), 10, Night.WithAlpha(0.6f));
        canvas.FillBox(box, 9, Border.Darken(0.3f));
        canvas.FillBox(box with { Bottom = box.Bottom - 4 }, 9, Color.White, Cream);
    });

    /// <summary>A white ring, to be tinted.</summary>
    public static readonly Sprite Ring = Sprite.Paint(128, 128, (canvas, size) =>
        canvas.EdgeBox(SKRect.Create(size), 64, 7, Color.White));

    /// <summary>
    /// The larger dark shape goes first, so that the smaller light one leaves it visible as an
    /// outline.
    /// </summary>
    public static readonly Sprite Chevron = Sprite.Paint(52, 80, (canvas, _) =>
    {
        canvas.FillPath("M0 0h24l28 40-28 40H0l28-40z", GreenDeep);
        canvas.FillPath("M7.5 4H22l25 36-25 36H7.5l25.5-36z", Ivory, GoldLight);
    });

    public static readonly Sprite PlayerMarker = Sprite.Paint(36, 36, (canvas, size) =>
    {
        canvas.FillBox(SKRect.Create(size), 18, Color.White);
        canvas.EdgeBox(SKRect.Create(size), 18, 3, Night);
    });

    public static readonly Sprite Turf = Ground(Color.Hex(0x3F9143));
    public static readonly Sprite Dirt = Ground(Color.Hex(0xA87B4C));

    /// <summary>A tile of the chequered flag, two squares wide and eight high.</summary>
    public static readonly Sprite Chequer = Sprite.Paint(24, 96, (canvas, size) =>
    {
        canvas.FillBox(SKRect.Create(size), 0, Ivory);
        // Even rows put the dark square at x 0 and odd rows at x 12; the ivory underneath supplies
        // the other squares.
        for (var row = 0; row < 8; row++)
            canvas.FillBox(SKRect.Create(row % 2 * 12, row * 12, 12, 12), 0, Night);
    });

    /// <summary>A round plinth of turf, seen from a little above.</summary>
    public static readonly Sprite Plinth = Sprite.Paint(520, 132, (canvas, _) =>
    {
        // The side wall comes first: an oval 20 lower than the top, joined to it by a straight
        // band. The lid then covers its upper part, and the turf, 8 narrower and 5 shallower in
        // radius, leaves a gold rim.
        canvas.FillPath(Glyph.Oval(260, 76, 260, 56) + "M0 56v20h520V56z", Gold, GoldDeep);
        canvas.FillPath(Glyph.Oval(260, 56, 260, 56), GoldLight);
        canvas.FillPath(Glyph.Oval(260, 56, 252, 51), Color.Hex(0x3F9143), Color.Hex(0x63B957));
    });

    public static readonly Sprite Bar = Segment(Color.Hex(0x7FDBFF), Accuracy);
    public static readonly Sprite GiftBar = Segment(GoldLight, Stamina);
    public static readonly Sprite TopBar = Segment(Color.Hex(0xD9B8FF), Iq);

    /// <summary>A dark band that fades out to both sides, for captions across the picture.</summary>
    public static readonly Sprite Band = Sprite.Paint(512, 64, (canvas, size) =>
    {
        Fade(SKRect.Create(size), GreenDeep.WithAlpha(0.9f));
        Fade(SKRect.Create(size.Width, 1), Gold);
        Fade(SKRect.Create(0, size.Height - 1, size.Width, 1), Gold);

        void Fade(SKRect box, Color color)
        {
            // The colour is full from a quarter to three quarters of the width, so on a band 512
            // wide it fades over the outer 128 on each side. The end stops keep the same hue with
            // zero alpha, so the fade does not shift in colour.
            using var shader = SKShader.CreateLinearGradient(
                default, new SKPoint(box.Right, 0), [color.WithAlpha(0), color, color, color.WithAlpha(0)], [0, 0.25f, 0.75f, 1],
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(box, paint);
        }
    });

    /// <summary>A key of the keyboard.</summary>
    public static SceneObject Cap(Key key) => Cap(key switch
    {
        Key.Left => Kit.Icon(Icons.ArrowLeft, 24, Ink).Owner,
        Key.Right => Kit.Icon(Icons.ArrowRight, 24, Ink).Owner,
        _ => Kit.Caption().Bold().Tinted(Ink).Saying(key == Key.Escape ? "Esc" : $"{key}").OneLine().Owner,
    });

    /// <summary>A row on dark glass, which lets the pointer through to the steering below.</summary>
    public static SceneObject Plate(params IEnumerable<SceneObject?> children) =>
        Ui.Row(children).Gap(12).Pad(20, 0).OnGlass();

    public static SceneObject OnGlass(this SceneObject layout) => layout.Backed(Surfaces.Glass);

    public static SceneObject Backed(this SceneObject layout, Sprite back)
    {
        // Without this the backing image would catch the pointer and keep it from whatever lies
        // beneath.
        layout.Background(back).Require<Image>().BlocksPointer = false;
        return layout;
    }

    /// <summary>Large figures that keep to one line and never shrink.</summary>
    public static Label Figures(float size, string? key = null)
    {
        // Wrapping is turned off along with the fixed size, so a long value runs on in one line
        // instead of breaking.
        var label = Kit.Display(key).OnDark();
        (label.FontSize, label.Wrap) = (size, false);
        return label;
    }

    /// <summary>Plays a clip on a piece from its start whenever the piece is shown.</summary>
    public static SceneObject Playing(this SceneObject piece, Clip clip, bool loop = false) =>
        piece.With(new ClipOnShow { Player = piece.Add(new ClipPlayer { Unscaled = true }.Add(ClipOnShow.Name, clip)), Loops = loop });

    /// <summary>
    /// Overshoots to 1.06 at 0.15 s before settling at 1, and is fully opaque by 0.1 s, so the
    /// overshoot is seen.
    /// </summary>
    public static SceneObject PoppingIn(this SceneObject piece) =>
        piece.Playing(new Clip(0.25f).Scale(piece, (0, 0.7f), (0.15f, 1.06f), (0.25f, 1)).Fade(piece, (0, 0), (0.1f, 1)));

    /// <summary>
    /// The bottom padding of 4 matches the side of the key in Keycap and centres the symbol on the
    /// face. The minimum width of 40 keeps a single letter square, while longer names widen the
    /// key.
    /// </summary>
    private static SceneObject Cap(SceneObject face) =>
        Ui.Row(face).Pad(10, 0, 10, 4).Align(Anchor.Center).Height(40).MinSize(40, 0).Backed(Keycap).Named("Key");

    /// <summary>
    /// Eight whole stripe periods, 1024 wide, each with its first 64 darkened. A whole number of
    /// periods lets the pattern repeat without a seam.
    /// </summary>
    private static Sprite Ground(Color color) => Sprite.Paint(8 * StripeWidth, 16, (canvas, size) =>
    {
        canvas.FillBox(SKRect.Create(size), 0, color);
        for (float x = 0; x < size.Width; x += StripeWidth)
            canvas.FillBox(SKRect.Create(x, 0, StripeWidth / 2, size.Height), 0, color.Darken(0.1f));
    });

    private static Sprite Segment(Color top, Color bottom) =>
        Sprite.Paint(56, 24, (canvas, size) => canvas.FillBox(SKRect.Create(size), 7, top, bottom));

    private sealed class ClipOnShow : Component
    {
        /// <summary>
        /// The clip is stored and played under this one name, so both uses must refer to it.
        /// </summary>
        public const string Name = "shown";

        public required ClipPlayer Player;
        public required bool Loops;

        /// <summary>
        /// Runs on every enable, not just the first, which is what restarts the clip when a hidden
        /// piece is shown again.
        /// </summary>
        protected override void OnEnable() => Player.Play(Name, Loops);
    }
}
