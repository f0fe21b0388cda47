namespace Morva.Game.Assets;

/// <summary>A picture's name and the asset behind it: a <see cref="Texture"/> or a <see cref="Sprite"/>.</summary>
public sealed record TextureInfo(string name, AssetReference texture);

/// <summary>
/// Serves pictures by name. Every request is answered once; an unknown name or a failed load gives the empty picture.
/// </summary>
public abstract class PictureProvider<T> : TSingleton<T> where T : PictureProvider<T>
{
    /// <summary>The transparent stand-in for a picture that does not exist.</summary>
    private static readonly Texture m_textureEmpty = new(4, 4) { Name = "empty" };

    public static Texture EmptyTexture => m_textureEmpty;

    private readonly Dictionary<string, AssetReference> m_texturesMap = [];

    protected PictureProvider(IEnumerable<TextureInfo> pictures)
    {
        foreach (var picture in pictures.Where(picture => !m_texturesMap.TryAdd(picture.name, picture.texture)))
            DLog.LogError($"Duplicate {picture.name}");
    }

    /// <summary>The names asked for and not yet answered.</summary>
    protected HashSet<string> Outstanding { get; } = [];

    public static bool Has(string? name) => name is not null && Instance?.m_texturesMap.ContainsKey(name) == true;

    protected static Sprite AsSprite(object? asset) => asset as Sprite ?? new Sprite(asset as Texture ?? EmptyTexture);

    protected static void Request(string? name, bool unload, Action<object?> answer)
    {
        if (Instance is { } provider && name is not null && provider.m_texturesMap.GetValueOrDefault(name) is { IsValid: true } reference)
        {
            provider.Outstanding.Add(name);
            provider.StartRoutine(AssetBundleHelper.Instance.TryGetOrLoadObjectAsync(reference, name, unload, (asset, _) =>
            {
                provider.Outstanding.Remove(name);
                answer(asset);
            }));
            return;
        }

        if (!string.IsNullOrEmpty(name))
            MissingContent.Note("picture", name);

        answer(null);
    }
}

/// <summary>The slides of the user guides. A request outlives a scene change.</summary>
public sealed class UserGuideTexturesManager(IEnumerable<TextureInfo> pictures) : PictureProvider<UserGuideTexturesManager>(pictures)
{
    public static void GetTexture(string? name, Action<Sprite>? done, bool unload = true) =>
        Request(name, unload, asset => done?.Invoke(AsSprite(asset)));
}
