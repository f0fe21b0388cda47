using SkiaSharp;

namespace Morva.Game.Assets;

/// <summary>
/// Every picture that a screen or model asks for by name. The answer may come inside the call, or after the screen has
/// gone.
/// </summary>
public sealed class TexturesManager(IEnumerable<TextureInfo> pictures) : PictureProvider<TexturesManager>(pictures)
{
    public const string DefaultAvatar = "default_avatar";
    private const float CardFadeSeconds = 0.5f;

    public static bool IsTextureLoading() => Instance?.Outstanding.Count > 0;

    /// <summary>Drops every outstanding request; its callback is never called.</summary>
    public static void Clean()
    {
        Instance?.StopAllRoutines();
        Instance?.Outstanding.Clear();
    }

    /// <summary>For models. An image should ask for <see cref="GetSprite"/>, which keeps vector art sharp.</summary>
    public static void GetTexture(string? name, Action<Texture>? done, bool unload = true)
    {
        DLog.Log($"Texture Name {name}");
        Request(name, unload, asset => done?.Invoke(asset is Sprite sprite ? ToTexture(sprite) : asset as Texture ?? EmptyTexture));
    }

    public static void GetSprite(string? name, Action<Sprite>? done, bool unload = true) =>
        Request(name, unload, asset => done?.Invoke(AsSprite(asset)));

    /// <summary>Puts a picture on an image, if the image still exists by then.</summary>
    public static void SetImage(Image image, string? name, Action? done = null) => GetSprite(name, sprite =>
    {
        image.OrNull()?.Sprite = sprite;
        done?.Invoke();
    });

    /// <summary>Also fades the image in, from whatever alpha it has.</summary>
    public static void SetImageCardHorse(Image image, string? imageName) =>
        SetImage(image, imageName, () => image.OrNull()?.TweenAlpha(1, CardFadeSeconds));

    public static void SetImageDefaultAvatar(Image image, Action? done = null) => SetImage(image, DefaultAvatar, done);

    public static Texture ToTexture(Sprite sprite) => sprite.Texture
        ?? Texture.Painted((int)sprite.Size.X, (int)sprite.Size.Y, canvas =>
            sprite.PaintInto(canvas, SKRect.Create(sprite.Size.X, sprite.Size.Y)));
}
