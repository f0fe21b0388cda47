using Morva.Catalog;
using SkiaSharp;

namespace Morva.Content.Horses;

/// <summary>The pictures of the tack: an icon of each slot's piece, in the piece's own colour on a plate of its own.</summary>
internal static class TackArt
{
    private const int Side = 256;

    /// <summary>The icon of a slot's piece.</summary>
    public static Glyph Icon(TackSlot slot) => slot switch
    {
        TackSlot.EarNet => Icons.EarNet,
        TackSlot.HeadGear => Icons.Hood,
        TackSlot.Blinder => Icons.Blinkers,
        TackSlot.ShadowRoll => Icons.ShadowRoll,
        TackSlot.Saddle => Icons.Saddle,
        TackSlot.FootedGloves => Icons.LegWraps,
        TackSlot.Shoes => Icons.Horseshoe,
        _ => Icons.Bridle,
    };

    /// <summary>
    /// A slot's picture, in the stable's gold when no piece is named, or a piece's in its colour. A pale colour, such as white or
    /// silver, is drawn darker so that it stands off its plate. The window finds a piece's picture by its name.
    /// </summary>
    public static Texture Picture(string name, TackSlot slot, Color? colour)
    {
        var picture = Texture.Painted(Side, Side, canvas => Paint(canvas, slot, colour));
        picture.Name = name;
        return picture;
    }

    private static void Paint(SKCanvas canvas, TackSlot slot, Color? colour)
    {
        var ink = colour ?? Theme.GoldDeep;
        var lightness = (ink.R * 0.3f) + (ink.G * 0.59f) + (ink.B * 0.11f);
        if (lightness > 0.7f)
            ink = ink.Darken(0.45f);

        var plate = SKRect.Create(Side, Side).Inset(18);
        canvas.Shadow(plate, Side / 2f, 10, 0.18f);
        canvas.FillBox(plate, Side / 2f, ink.Lighten(0.86f), ink.Lighten(0.7f));
        canvas.EdgeBox(plate, Side / 2f, 5, ink.Lighten(0.55f), ink.Lighten(0.4f));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Side * 0.18f, Side * 0.18f);
        Icon(slot).Paint(canvas, Side * 0.64f, ink);
    }
}
