/*
 * Lays pictures out in a grid, left to right and then down, with a caption under each, and returns
 * the whole as one PNG. Compose does the drawing; WriteAll feeds it a folder's screenshots page by
 * page, and CourseSheets calls it with pictures from memory.
 */
using SkiaSharp;

namespace Morva.Dev;

/// <summary>Several captioned pictures in one.</summary>
public static class ContactSheet
{
    private const int CaptionHeight = 28;
    private const int Gap = 8;
    private const int PicturesPerPage = 9;

    /// <summary>A PNG of the pictures in a grid, each scaled to the cell's width.</summary>
    public static byte[] Compose(IReadOnlyList<(string Caption, byte[] Png)> pictures, int columns, int cellWidth)
    {
        // The list decodes each picture once, and the same images are disposed after they are
        // drawn.
        var images = pictures.Select(picture => SKImage.FromEncodedData(picture.Png)).ToList();
        // The tallest scaled picture sets the height of every row: 1280x720 in a cell 640 wide
        // gives 360. Max throws on an empty list, so there must be at least one picture.
        int cellHeight = images.Max(image => cellWidth * image.Height / image.Width);
        // Rounds up, so that a last row that is not full still counts: 10 pictures in 3 columns
        // give 12 / 3 = 4 rows.
        int rows = (images.Count + columns - 1) / columns;
        var sheet = new Texture(columns * (cellWidth + Gap) + Gap, rows * (cellHeight + CaptionHeight) + Gap);
        sheet.Paint(canvas =>
        {
            using var font = new SKFont(Fonts.Typeface(FontWeight.Medium), 16);
            using var ink = new SKPaint { Color = SKColors.White };
            canvas.Clear(new SKColor(0x20, 0x26, 0x24));
            foreach (var (index, image) in images.Index())
            {
                float x = Gap + index % columns * (cellWidth + Gap);
                float y = Gap + index / columns * (cellHeight + CaptionHeight);
                var cell = SKRect.Create(x, y, cellWidth, cellWidth * image.Height / image.Width);
                canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                // The caption hangs from the cell's height, not the picture's, so captions in a
                // row line up under pictures of different shapes.
                canvas.DrawText(pictures[index].Caption, x, y + cellHeight + font.Size + 2, SKTextAlign.Left, font, ink);
                image.Dispose();
            }
        });
        return sheet.ToPng();
    }

    /// <summary>Writes the pages that show all of a folder's screenshots in one language.</summary>
    public static void WriteAll(string folder, string language)
    {
        // The pattern needs ".en.png" at the end, so a page named contact-en-01.png is not taken
        // for a screenshot on the next run.
        var shots = Directory.GetFiles(folder, $"*.{language}.png").Order();
        foreach (var (index, page) in shots.Chunk(PicturesPerPage).Index())
        {
            var pictures = page.Select(path => (Path.GetFileName(path), File.ReadAllBytes(path))).ToList();
            File.WriteAllBytes(Path.Combine(folder, $"contact-{language}-{index + 1:00}.png"), Compose(pictures, columns: 3, cellWidth: 640));
        }
    }
}
