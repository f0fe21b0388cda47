using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Morva.Engine.Graphics;
using SkiaSharp;

namespace Morva.Engine.UI;

/// <summary>The pages that glyphs and painted sprites share, so that a screen draws in a few batches.</summary>
internal static class Atlas
{
    // A screen's sprites and glyphs should fit one page, since each change of page is another batch.
    private const int PageSize = 2048;
    private const int LargePageSize = 4096;
    private const long LargestScreenForSmallPages = 1920 * 1200;
    private const int ShelfStep = 8;
    private const int LeastBudgetPages = 2;

    // Animated art fills pages fast and the atlas is then emptied; where the pages' bytes are kept here, the next take the old ones'.
    private static readonly SpareArrays<byte> s_sparePages = new(4);
    private static readonly List<Texture> s_textures = [];
    private static readonly List<Shelf> s_shelves = [];
    private static readonly List<(Shelf Shelf, int Left, int Width)> s_free = [];
    private static readonly ConcurrentQueue<Slot> s_given = new();
    private static Texture? s_page;
    private static int s_pageTop;
    private static TextureRegion? s_white;
    private static long s_texels;
    private static long s_budget;
    private static bool s_wasJustCleared;

    /// <summary>Changes when the atlas is emptied, which makes every region handed out before invalid.</summary>
    public static int Generation { get; private set; }

    /// <summary>A white point, for plain colours.</summary>
    public static TextureRegion White => s_white ??= AddWhite();

    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Copies a bitmap in, with its edge pixels repeated around it so that filtering never reaches a neighbour.</summary>
    public static TextureRegion Add(SKBitmap bitmap) => Add(bitmap, out _);

    /// <inheritdoc cref="Add(SKBitmap)"/>
    /// <param name="bitmap">The picture.</param>
    /// <param name="slot">The room that it takes, for <see cref="GiveBack"/>.</param>
    public static TextureRegion Add(SKBitmap bitmap, out Slot slot)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (page, left, top) = Reserve(width + 2, height + 2);
        slot = new Slot(page, left, top, width + 2, Generation);
        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var block = Texture.NewBlock((width + 2) * (height + 2));
        for (var y = 0; y < height + 2; y++)
        {
            var from = source.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var to = block.AsSpan(y * (width + 2), width + 2);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        page.Write(left, top, width + 2, height + 2, block);
        var (pageWidth, pageHeight) = ((float)page.Width, (float)page.Height);
        return new TextureRegion(page, new Rect((left + 1) / pageWidth, (top + 1) / pageHeight, width / pageWidth, height / pageHeight));
    }

    /// <summary>
    /// Frees the room of a picture that nothing draws any more, for the next of about its size; any thread may call it. Art
    /// made again each time a screen opens would otherwise take new room each time, and the atlas fill with what it never draws.
    /// </summary>
    public static void GiveBack(Slot slot) => s_given.Enqueue(slot);

    /// <summary>Call between frames. Takes back the room given back, and starts afresh once the atlas holds far more than one screen needs.</summary>
    public static void Trim()
    {
        while (s_given.TryDequeue(out var slot))
            TakeBack(slot);
        long leastBudget = LeastBudgetPages * (long)CurrentPageSize * CurrentPageSize;
        if (s_wasJustCleared || s_budget < leastBudget)
            s_budget = Math.Max(leastBudget, 3 * s_texels);
        s_wasJustCleared = false;
        if (s_texels > s_budget)
            Clear();
    }

    /// <summary>Whether a texture is one of the atlas's pages, whose pictures, once written, stay as they are until it is cleared.</summary>
    internal static bool IsPage(Texture texture) => s_textures.Contains(texture);

    public static void Clear()
    {
        foreach (var texture in s_textures)
        {
            if (texture.DestroyGivingPixels() is { } pixels)
                s_sparePages.Return(pixels);
        }
        s_textures.Clear();
        s_shelves.Clear();
        s_free.Clear();
        (s_page, s_white, s_texels, s_wasJustCleared) = (null, null, 0, true);
        Generation++;
    }

    private static TextureRegion AddWhite()
    {
        using var bitmap = NewBitmap(2, 2);
        bitmap.Erase(SKColors.White);
        var region = Add(bitmap);
        return region with { Uv = Rect.FromCorners(region.Uv.Center, region.Uv.Center) };
    }

    private static int CurrentPageSize => (long)Screen.Width * Screen.Height > LargestScreenForSmallPages ? LargePageSize : PageSize;

    private static (Texture Page, int Left, int Top) Reserve(int width, int height)
    {
        int pageSize = CurrentPageSize;
        if (width > pageSize || height > pageSize / 2)
            return (NewTexture(width, height), 0, 0);

        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (FreeFitting(width, height) is { } free)
            return free;
        var shelf = LowestFitting(width, height)
            ?? (HasRoomForShelf(height, pageSize) ? null : LowestWithRoom(width, height))
            ?? NewShelf(height, pageSize);
        shelf.Used += width;
        return (shelf.Page, shelf.Used - width, shelf.Top);
    }

    private static void TakeBack(Slot slot)
    {
        if (slot.Generation != Generation)
            return;
        if (s_shelves.Find(shelf => shelf.Page == slot.Page && shelf.Top == slot.Top) is { } shelf)
        {
            s_free.Add((shelf, slot.Left, slot.Width));
            return;
        }

        // A picture too large for a page has a texture of its own.
        slot.Page.Destroy();
        s_textures.Remove(slot.Page);
        s_texels -= slot.Page.Width * slot.Page.Height;
    }

    // The room of a picture that nothing draws, in the lowest shelf that fits as the shelves are chosen; the rest of it stays free.
    private static (Texture Page, int Left, int Top)? FreeFitting(int width, int height)
    {
        int found = -1;
        int foundHeight = int.MaxValue;
        for (int i = 0; i < s_free.Count; i++)
        {
            var (shelf, _, room) = s_free[i];
            if (room >= width && Fits(shelf.Height, height) && shelf.Height < foundHeight)
                (found, foundHeight) = (i, shelf.Height);
        }

        if (found < 0)
            return null;
        var (taken, left, takenWidth) = s_free[found];
        if (takenWidth > width)
            s_free[found] = (taken, left + width, takenWidth - width);
        else
            s_free.RemoveAt(found);
        return (taken.Page, left, taken.Top);
    }

    // A somewhat taller shelf wastes less than a new one, whose unused width would hold nothing else.
    private static bool Fits(int shelfHeight, int height) => shelfHeight >= height && shelfHeight <= height + Math.Max(ShelfStep, height / 4);

    private static Shelf? LowestFitting(int width, int height)
    {
        Shelf? best = null;
        foreach (var shelf in s_shelves)
        {
            if (Fits(shelf.Height, height) && shelf.Used + width <= shelf.Page.Width && shelf.Height < (best?.Height ?? int.MaxValue))
                best = shelf;
        }

        return best;
    }

    [MemberNotNullWhen(true, nameof(s_page))]
    private static bool HasRoomForShelf(int height, int pageSize) =>
        s_page is not null && s_pageTop + height <= s_page.Height && s_page.Width >= pageSize;

    // Shelves of many heights fill a page's height long before its width, and a new page splits the screen's batches in two:
    // before one is begun, a picture goes on any taller shelf of the present page that has room left in it.
    private static Shelf? LowestWithRoom(int width, int height)
    {
        Shelf? best = null;
        foreach (var shelf in s_shelves)
        {
            if (shelf.Page == s_page && shelf.Height >= height && shelf.Used + width <= shelf.Page.Width
                && shelf.Height < (best?.Height ?? int.MaxValue))
                best = shelf;
        }

        return best;
    }

    private static Shelf NewShelf(int height, int pageSize)
    {
        if (!HasRoomForShelf(height, pageSize))
            (s_page, s_pageTop) = (NewTexture(pageSize, pageSize, isPage: true), 0);

        s_shelves.Add(new Shelf(s_page, s_pageTop, height));
        s_pageTop += height;
        return s_shelves[^1];
    }

    // Where there is a renderer, its copy is the only one.
    private static Texture NewTexture(int width, int height, bool isPage = false)
    {
        var texture = GameLoop.Running?.Platform.Renderer is not null ? Texture.KeptByRenderer(width, height)
            : isPage ? new Texture(width, height, s_sparePages.Rent(width * height * 4))
            : new Texture(width, height);
        texture.Name = "UI atlas";
        s_textures.Add(texture);
        s_texels += width * height;
        return s_textures[^1];
    }

    /// <summary>The room that a picture takes on a page: a stretch of one shelf, or a texture of its own.</summary>
    internal readonly record struct Slot(Texture Page, int Left, int Top, int Width, int Generation);

    private sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
