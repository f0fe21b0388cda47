using SkiaSharp;

namespace Morva.Content.Horses;

/// <summary>The three pictures of a coat's key. Each is taken when it is first needed, and then kept in the cache.</summary>
internal static class Portraits
{
    /// <summary>Raise it when the horse's looks change, so that cached pictures are taken again.</summary>
    private const string Version = "8";
    private const int JpegQuality = 92;

    // A screen of new faces begins all its portraits at once; made a few at a time, they take no more memory than those few.
    private static readonly TaskScheduler Ahead =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 3).ConcurrentScheduler;

    private static readonly (uint Top, uint Bottom)[] Backdrops =
        [(0x8FC3EE, 0xDDEEF8), (0x9AD3B4, 0xE6F4DF), (0xF3CE8E, 0xFBF0D6), (0xB9B4EA, 0xEDE9FA)];

    /// <summary>The head and neck, on a square of soft colour.</summary>
    public static Texture Avatar(string key) => Cached($"ava_{key}", 256, 256, opaque: true, canvas =>
    {
        Stance stance = Idles.Alive(2.5f);
        stance.HeadPitch -= 2;
        var head = new Vector3(0, 1.875f, 1.29f);
        (uint top, uint bottom) = Backdrops[key[^1] % Backdrops.Length];
        Wash(canvas, SKRect.Create(256, 256), top, bottom);
        using var studio = new Studio(256, 256, head + new Vector3(3, 0.15f, 2), head, frame: 0.98f);
        Draw(canvas, Posed(key, stance, studio).Figure());
    });

    /// <summary>The card's art: the horse at full gallop on a racecourse.</summary>
    public static Texture Card(string key) => Cached($"2d_{key}", 384, 512, opaque: true, canvas =>
    {
        PaintCourse(canvas, 384, 512);
        using var studio = new Studio(384, 512, new Vector3(3.1f, 1.05f, 4.4f), new Vector3(0, 1.13f, 0.33f), frame: 2.8f);
        Stance stance = Gallop.At(phase: 0.09f, speed: 15, drive: 0);
        (stance.NeckPitch, stance.NeckYaw, stance.HeadPitch) = (10, 10, 4);
        stance.Ears = default;
        stance.Forelock *= 0.2f;
        DrawStanding(canvas, Posed(key, stance, studio));
    });

    /// <summary>The whole horse standing, on a clear background.</summary>
    public static Texture Figure(string key) => Cached($"3d_{key}", 512, 512, opaque: false, canvas =>
    {
        using var studio = new Studio(512, 512, new Vector3(7, 1.9f, 4.2f), new Vector3(0, 1.15f, 0.27f), frame: 2.85f);
        DrawStanding(canvas, Posed(key, Idles.Alive(2.5f), studio));
    });

    /// <summary>The same horse as a foal, standing, on a clear background.</summary>
    public static Texture Foal(string key) => Cached($"foal_{key}", 512, 512, opaque: false, canvas =>
    {
        // A foal stands about four fifths as tall, so the camera comes closer and lower.
        using var studio = new Studio(512, 512, new Vector3(5.6f, 1.5f, 3.4f), new Vector3(0, 0.92f, 0.12f), frame: 2.3f);
        DrawStanding(canvas, Posed(key, Idles.Alive(2.5f), studio, foal: true));
    });

    private static Texture Cached(string name, int width, int height, bool opaque, Action<SKCanvas> paint)
    {
        var file = new CachedContent(name, Version, width * height);

        // The cached file is read again whenever the pixels are, so that nothing but the drawn copy is kept meanwhile; and read
        // straight into them, as a page of new faces would otherwise hold two more copies of each for a while. A face that the
        // cache lacks is painted straight into them too, and the file made from them.
        var texture = Texture.Filled(width, height, blank =>
        {
            if (file.ReadOr(() => Painted(blank, paint, opaque)) is { } bytes && !blank.DecodeInto(bytes))
                blank.Paint(paint);
        });
        texture.Name = name;
        texture.HasMipmaps = true;

        // Where it is going to be drawn, it is made at once and beside the game, so a list of new faces opens without a stall.
        return texture.PaintAhead(Ahead);
    }

    private static byte[] Painted(Texture blank, Action<SKCanvas> paint, bool opaque)
    {
        blank.Paint(paint);
        using SKImage image = blank.ToImage();
        using SKData data = image.Encode(opaque ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality);
        return data.ToArray();
    }

    private static Studio Posed(string key, Stance stance, Studio studio, bool foal = false)
    {
        var palette = new Matrix4x4[Bones.Count];
        var solver = new StanceSolver(foal ? Pony.Physique : Physique.Horse, palette);
        solver.Solve(stance);
        solver.SolveWings(sweep: 34, lift: 64, tipLift: 0);

        // A horse that borrows another's coat looks the same on its card as in its stall.
        string skin = HorseSkins.KeyOf($"g_{key}");
        foreach (Part part in foal ? Pony.Of(skin) : HorseParts.Of(skin))
            studio.Add(part.Meshes[0], part.Material, palette);

        return studio;
    }

    private static void DrawStanding(SKCanvas canvas, Studio studio)
    {
        using SKImageFilter blur = SKImageFilter.CreateBlur(9, 4);
        using var soft = new SKPaint { Color = SKColors.Black.WithAlpha(95), ImageFilter = blur };
        Draw(canvas, studio.Shadow(), soft);
        Draw(canvas, studio.Figure());
    }

    private static void Draw(SKCanvas canvas, Texture picture, SKPaint? paint = null)
    {
        using SKImage image = picture.ToImage();
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
    }

    private static void PaintCourse(SKCanvas canvas, float width, float height)
    {
        float horizon = height * 0.6f;
        Wash(canvas, SKRect.Create(width, horizon), 0x5FA8E8, 0xDCEEF9);
        using SKMaskFilter haze = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        using var brush = new SKPaint { IsAntialias = true, MaskFilter = haze, Color = SKColors.White.WithAlpha(215) };
        for (int i = 0; i < 10; i++)
        {
            (float left, float top) = i < 5 ? (0.04f, 0.14f) : (0.4f, 0.4f);
            canvas.DrawOval(width * left + i * 22, height * top - 14 * Curves.Hash(i), 34, 12 + 8 * Curves.Hash(i, 1), brush);
        }

        for (int i = 0; i < 18; i++)
        {
            brush.Color = Color.Lerp(Color.Hex(0x4F9463), Color.Hex(0x8DBE8C), Curves.Hash(i, 2));
            canvas.DrawCircle(i * width / 17, horizon - 6, 16 + 15 * Curves.Hash(i, 3), brush);
        }

        Wash(canvas, new SKRect(0, horizon, width, height), 0x9CCB6B, 0x3F8F3C);
        brush.MaskFilter = null;
        brush.Color = SKColors.White.WithAlpha(230);
        canvas.DrawRect(0, horizon - 6, width, 4, brush);
        for (float x = 14; x < width; x += 44)
            canvas.DrawRect(x, horizon - 4, 3, 22, brush);
    }

    private static void Wash(SKCanvas canvas, SKRect area, uint top, uint bottom)
    {
        using SKShader shader = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [(SKColor)Color.Hex(top), Color.Hex(bottom)],
                SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(area, paint);
    }
}
