using Morva.Engine.UI;
using SkiaSharp;

namespace Morva.Engine.Graphics;

/// <summary>One line of plain text in the world, centred on its object. Colour it with <see cref="Renderer.Tint"/>.</summary>
public sealed class Text3D : Billboard
{
    private const int LinePixels = 96;
    private const int MarginPixels = 12;
    private const int WidestPixels = 2048;
    private const float FontPixels = LinePixels - 2 * MarginPixels;

    private const int MostKept = 16;

    private static readonly Lock s_painting = new();
    private static readonly Dictionary<(string Text, Color? Outline), Texture> s_painted = [];

    private (string Text, Color? Outline) _painted = ("", null);

    /// <summary>Text that keeps its object's rotation, until <see cref="Billboard.Facing"/> is changed.</summary>
    public Text3D()
    {
        Facing = BillboardFacing.Fixed;
        Material.Decal = true;
    }

    /// <summary>The words.</summary>
    public string Text { get; set; } = "";

    /// <summary>The size of the letters in metres.</summary>
    public float Height { get; set; } = 0.5f;

    /// <summary>Longer text shrinks to this many metres.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>A border around the letters.</summary>
    public Color? Outline { get; set; }

    /// <inheritdoc/>
    protected internal override void Submit(RenderView view)
    {
        if (string.IsNullOrEmpty(Text))
            return;

        if (Texture is null || _painted != (Text, Outline))
        {
            _painted = (Text, Outline);
            Texture = PaintedOnce(Text, Outline);
        }
        Size = new Vector2(Texture.Width, Texture.Height) * Math.Min(Height / FontPixels, MaxWidth / Texture.Width);
        base.Submit(view);
    }

    /// <summary>Paints words that it will show later, so that the frame that first shows them need not.</summary>
    public void PaintAhead(string text) => PaintedOnce(text, Outline);

    /// <summary>
    /// The same words come again and again: a text and the shade drawn under it, or one skill for several horses in a race.
    /// Each is painted once, as long as the last dozen or so texts include it.
    /// </summary>
    private static Texture PaintedOnce(string text, Color? outline)
    {
        lock (s_painting)
        {
            if (s_painted.TryGetValue((text, outline), out var texture))
                return texture;
            if (s_painted.Count >= MostKept)
                s_painted.Clear();
            return s_painted[(text, outline)] = Paint(text, outline);
        }
    }

    private static Texture Paint(string text, Color? outline)
    {
        using var font = new SKFont(Fonts.Typeface(FontWeight.Heavy), FontPixels);
        font.Size *= Math.Min(1, WidestPixels / Math.Max(1, font.MeasureText(text)));
        var texture = new Texture((int)font.MeasureText(text) + 2 * MarginPixels, LinePixels);
        texture.Paint(canvas =>
        {
            using var brush = new SKPaint { IsAntialias = true, StrokeWidth = MarginPixels, StrokeJoin = SKStrokeJoin.Round };
            void Draw(SKPaintStyle style, Color color)
            {
                (brush.Style, brush.Color) = (style, color);
                canvas.DrawText(text, MarginPixels, LinePixels / 2 + font.Size * 0.36f, SKTextAlign.Left, font, brush);
            }

            if (outline is { } border)
                Draw(SKPaintStyle.Stroke, border);
            Draw(SKPaintStyle.Fill, Color.White);
        });
        return texture;
    }
}
