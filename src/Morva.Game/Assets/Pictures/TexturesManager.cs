using SkiaSharp;

namespace Morva.Game.Assets;

/// <summary>
/// Every picture that a screen or model asks for by name. The answer may come inside the call, or after the screen has
/// gone.
/// </summary>
/// <remarks>The kind of a list means nothing once the table is built: all names share one namespace.</remarks>
public sealed class TexturesManager : PictureProvider<TexturesManager>
{
    public const string DefaultAvatar = "default_avatar";
    private const float CardFadeSeconds = 0.5f;

    public List<TextureInfo> m_tmpSaddleTexturesList = [];
    public List<TextureInfo> m_tmpJockeyTexturesList = [];
    public List<TextureInfo> m_tmpHorseBodyTexturesList = [];
    public List<TextureInfo> m_tmpHorseHairTexturesList = [];
    public List<TextureInfo> m_tmpUIBgTexturesList = [];
    public List<TextureInfo> m_tmp3dCardHorses = [];
    public List<TextureInfo> m_tmp2dCardHorses = [];
    public List<TextureInfo> m_tmpIcnCardAsset = [];
    public List<TextureInfo> m_feedingItemAssets = [];
    public List<TextureInfo> m_feedntItemGlowAssets = [];
    public List<TextureInfo> m_storyRaceAssets = [];
    public List<TextureInfo> m_trainerAssets = [];
    public List<TextureInfo> m_weatherAssets = [];
    public List<TextureInfo> m_skillAssets = [];
    public List<TextureInfo> m_skillMiniAssets = [];
    public List<TextureInfo> m_avatarAssets = [];

    protected override IEnumerable<List<TextureInfo>> Lists =>
    [
        m_tmpSaddleTexturesList,
        m_tmpJockeyTexturesList,
        m_tmpHorseBodyTexturesList,
        m_tmpHorseHairTexturesList,
        m_tmpUIBgTexturesList,
        m_tmp3dCardHorses,
        m_tmp2dCardHorses,
        m_tmpIcnCardAsset,
        m_feedingItemAssets,
        m_feedntItemGlowAssets,
        m_storyRaceAssets,
        m_trainerAssets,
        m_weatherAssets,
        m_skillAssets,
        m_skillMiniAssets,
        m_avatarAssets,
    ];

    public static bool IsTextureLoading() => Instance?.m_loadedTexturesCheck.ContainsValue(false) == true;

    /// <summary>Drops every outstanding request; its callback is never called.</summary>
    public static void Clean()
    {
        Instance?.StopAllRoutines();
        Instance?.m_loadedTexturesCheck.Clear();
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
