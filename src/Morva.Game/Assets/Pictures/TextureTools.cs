using SkiaSharp;

namespace Morva.Game.Assets;

public static class TextureTools
{
    public static Texture CopyTexture(Texture source)
    {
        var copy = new Texture(source.Width, source.Height);
        source.Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>Scales a picture to cover the size and cuts off what is left over on both sides.</summary>
    public static Texture ResizeAndCrop(Texture source, int targetWidth, int targetHeight) =>
        Resize(source, targetWidth, targetHeight, MathF.Max, Color.Clear);

    /// <summary>Scales a picture to fit inside the size and fills the rest with a colour.</summary>
    public static Texture ResizeLetterbox(Texture source, int targetWidth, int targetHeight, Color background) =>
        Resize(source, targetWidth, targetHeight, MathF.Min, background);

    private static Texture Resize(Texture source, int width, int height, Func<float, float, float> pickFactor, Color background)
    {
        var size = new Vector2(source.Width, source.Height) * pickFactor((float)width / source.Width, (float)height / source.Height);
        var resized = new Texture(width, height) { HasMipmaps = true };
        resized.Paint(canvas =>
        {
            using var image = source.ToImage();
            using var replace = new SKPaint { BlendMode = SKBlendMode.Src };
            var area = SKRect.Create((width - size.X) / 2, (height - size.Y) / 2, size.X, size.Y);
            canvas.Clear(background);
            canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), replace);
        });
        return resized;
    }
}
