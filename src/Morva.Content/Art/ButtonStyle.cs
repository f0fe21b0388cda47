/*
 * Paints button backgrounds in four states from a small set of colours. A style's Faces and
 * RoundFaces each hand FacesOf a way to make a sprite; FacesOf calls it once per state with a
 * painter whose colours are shaded for that state. Both sets are made on first use and then kept
 * by the style, so the shared static styles paint theirs once.
 */
using SkiaSharp;

namespace Morva.Content;

/// <summary>A button's picture in each of its states.</summary>
public sealed record ButtonFaces(Sprite Normal, Sprite Hovered, Sprite Pressed, Sprite Disabled);

/// <summary>The colours of one kind of button, and the faces painted from them.</summary>
public sealed class ButtonStyle(Color top, Color bottom, Color lowerEdge, Color text, Color? rim = null)
{
    /// <summary>Height of the darker lower edge.</summary>
    public const float Lip = 6;

    private const float RoundSide = 64;
    private const float ShadowRoom = 16;

    public static readonly ButtonStyle Primary = new(Theme.GoldLight, Color.Hex(0xD9A93A), Theme.GoldDeep, Color.Hex(0x33230A));
    public static readonly ButtonStyle Green = new(Color.Hex(0x35A167), Theme.Positive, Color.Hex(0x125032), Theme.Ivory);
    public static readonly ButtonStyle Plain = new(Color.White, Color.Hex(0xEFE7D2), Color.Hex(0xB8AD90), Theme.Ink, Theme.Border);
    public static readonly ButtonStyle Danger = new(Color.Hex(0xE56575), Color.Hex(0xC63E51), Color.Hex(0x8A2635), Theme.Ivory);
    public static readonly ButtonStyle Dark =
        new(Theme.GreenLight, Theme.GreenDeep, Theme.Night, Theme.Ivory, Theme.Gold.WithAlpha(0.8f));

    /// <summary>
    /// The same in all states, since only the background is shaded.
    /// </summary>
    public Color Text => text;

    public Color IconColor => this == Dark ? Theme.GoldLight : text;

    public ButtonFaces Faces => field ??= FacesOf(paint =>
        Surfaces.Sliced(Theme.ButtonRadius + Lip, ShadowRoom, (canvas, box) => paint(canvas, box, Theme.ButtonRadius, Lip)));

    /// <summary>
    /// With no lip and a radius of half the side, 32 of 64, the face is a full disc.
    /// </summary>
    public ButtonFaces RoundFaces => field ??= FacesOf(paint =>
        Sprite.Paint(RoundSide, RoundSide, (canvas, size) => paint(canvas, SKRect.Create(size), RoundSide / 2, 0),
            bleed: ShadowRoom));

    private delegate void FacePainter(SKCanvas canvas, SKRect box, float radius, float lip);

    /// <summary>
    /// Dark is told apart by reference: it lightens by half as much on hover and keeps its normal
    /// colours when disabled.
    /// </summary>
    private ButtonFaces FacesOf(Func<FacePainter, Sprite> sprite) => new(
        sprite(Painter(color => color)),
        sprite(Painter(color => color.Lighten(this == Dark ? 0.1f : 0.2f))),
        sprite(Painter(color => color.Darken(0.1f))),
        sprite(Painter(color => this == Dark ? color : Greyed(color))));

    /// <summary>
    /// Layers go from back to front: shadow, lower edge, face, rim. The face stops short of the
    /// bottom by the lip, which leaves the lower edge's colour visible there.
    /// </summary>
    private FacePainter Painter(Func<Color, Color> shade) => (canvas, box, radius, lip) =>
    {
        var face = box with { Bottom = box.Bottom - lip };
        canvas.Shadow(box, radius, 4, 0.26f);
        // The half-unit inset keeps this colour from fringing the face where their outlines
        // coincide.
        canvas.FillBox(box.Inset(0.5f), radius, shade(lowerEdge));
        canvas.FillBox(face, radius, shade(top), shade(bottom));
        // The rim gets its own alpha back after shading, so Dark's stays at 0.8. A style without a
        // rim gets a white highlight that fades out downwards.
        if (rim is { } edge)
            canvas.EdgeBox(face, radius, 2, shade(edge).WithAlpha(edge.A));
        else
            canvas.EdgeBox(face, radius, 2, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0));
    };

    private static Color Greyed(Color color)
    {
        // The weights add up to 1, so a grey keeps its brightness; the target is then tinted
        // slightly green.
        var brightness = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return Color.Lerp(color, new Color(brightness, brightness * 1.02f, brightness * 0.98f), 0.75f).Darken(0.04f);
    }
}
