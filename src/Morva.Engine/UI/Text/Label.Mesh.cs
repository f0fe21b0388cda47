/*
 * Turns the fitted layout into textured rectangles: a shadow pass if there is an offset, an
 * outline pass if there is a width, then the letters. Each pass walks the same lines and
 * characters, moving a pen in pixels, and hands glyphs and sprites to helpers that pick a raster
 * and add it to the mesh. The passes read _layout and _characters directly, so Fitted has to run
 * before them.
 */
namespace Morva.Engine.UI;

public partial class Label
{
    /// <summary>Above this size in pixels a glyph's position within a pixel no longer shows.</summary>
    private const float LargestPhasedSize = 36;

    /// <inheritdoc/>
    protected override void Build(UIMesh mesh, Rect area)
    {
        Fitted(area.Size);
        if (ShadowOffset != Vector2.Zero)
            AddPass(mesh, area, new Pass(ShadowColor, OutlineWidth, Vector2.Round(ShadowOffset * mesh.PixelScale)));
        if (OutlineWidth > 0)
            AddPass(mesh, area, new Pass(OutlineColor, OutlineWidth, Vector2.Zero));
        AddPass(mesh, area, default);
    }

    /// <summary>
    /// A pass with a colour paints its glyphs in it and leaves sprites out, though the pen still
    /// moves past them; the pass without one uses the tags' colours and adds the sprites.
    /// </summary>
    private void AddPass(UIMesh mesh, Rect area, in Pass pass)
    {
        foreach (var line in _layout.Lines)
        {
            // The pen counts pixels from the pivot, so the whole text moves to the screen's grid as one.
            var pen = (TopLeftOf(line, area) - new Vector2(0, line.Baseline - line.Top)) * mesh.PixelScale + pass.Offset;
            pen.Y = MathF.Round(pen.Y);
            var scale = _layout.Scale * mesh.PixelScale;

            for (var i = line.Start; i < line.End; i++)
            {
                var character = _characters[i];
                if (character.Glyph is { } glyph)
                    AddGlyph(mesh, glyph, pen, character.Size * scale, pass.Color ?? character.Color, pass.Outline);
                else if (character.Sprite is { } sprite && pass.Color is null)
                    AddSprite(mesh, sprite, pen, character.Size * scale);
                pen.X += character.Advance * scale;
            }

            if (_layout.IsTruncated && Overflow == TextOverflow.Ellipsis && line == _layout.Lines[^1])
                AddGlyph(mesh, Fonts.GlyphOf(EllipsisCodePoint, Weight), pen, FontSize * scale, pass.Color, pass.Outline);
        }
    }

    private static void AddGlyph(UIMesh mesh, Glyph glyph, Vector2 pen, float pixelSize, Color? color, float outline)
    {
        var phases = glyph.Advance < 1 && pixelSize <= LargestPhasedSize ? GlyphCache.Phases : 1;
        // Splits the pen into a whole pixel and a phase: with 4 phases, 10.3 gives 41 steps, so
        // pixel 10 and phase 1, while 10.9 gives 44, so pixel 11 and phase 0.
        var steps = MathF.Round(pen.X * phases);
        pen.X = MathF.Floor(steps / phases);
        if (GlyphCache.Get(glyph, pixelSize, outline * mesh.PixelScale, (int)(steps - pen.X * phases)) is not { } raster)
            return;

        mesh.TakesColor = color is null;
        AddPixels(mesh, raster.Region, pen + raster.Box.Min, raster.Box.Size, color ?? Color.White);
    }

    private static void AddSprite(UIMesh mesh, Sprite sprite, Vector2 pen, float pixelSize)
    {
        var size = Vector2.Round(sprite.Size * (pixelSize * Markup.SpriteHeight / sprite.Size.Y));
        var corner = Vector2.Round(pen + new Vector2(pixelSize * Markup.SpriteMargin, pixelSize * TextLine.HalfCapHeight - size.Y / 2));
        var raster = sprite.RasterAt(size);
        // The bleed is scaled from the raster's body to the drawn size, and the rectangle grows by
        // it on each side, so that the body itself still lands on the rounded corner.
        var bleed = raster.Bleed * size / raster.Body;
        mesh.TakesColor = false;
        AddPixels(mesh, raster.Region, corner - bleed, size + 2 * bleed, Color.White);
    }

    private static void AddPixels(UIMesh mesh, in TextureRegion region, Vector2 corner, Vector2 size, Color color) =>
        mesh.AddRect(region, Rect.FromCorners(corner / mesh.PixelScale, (corner + size) / mesh.PixelScale), color);

    /// <summary>One layer of the text. The letters themselves have no colour of their own; the offset is in pixels.</summary>
    private readonly record struct Pass(Color? Color, float Outline, Vector2 Offset);
}
