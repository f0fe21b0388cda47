namespace Morva.Game.Assets;

/// <summary>A picture's name and the asset behind it: a <see cref="Texture"/> or a <see cref="Sprite"/>.</summary>
public sealed record TextureInfo(string name, AssetReference texture);

/// <summary>
/// Serves pictures by name. Every request is answered once; an unknown name or a failed load gives the empty picture.
/// </summary>
/// <remarks>The lists only fill the table, which is built when the provider wakes; they are empty from then on.</remarks>
public abstract class PictureProvider<T> : TSingleton<T> where T : PictureProvider<T>
{
    /// <summary>The transparent stand-in for a picture that does not exist.</summary>
    private static readonly Texture m_textureEmpty = new(4, 4) { Name = "empty" };

    public static Texture EmptyTexture => m_textureEmpty;

    private readonly Dictionary<string, AssetReference> m_texturesMap = [];

    /// <summary>One flag per name asked for since the last clean: false while its load is outstanding.</summary>
    protected readonly Dictionary<string, bool> m_loadedTexturesCheck = [];

    /// <summary>The lists, in the order in which their names enter the table.</summary>
    protected abstract IEnumerable<List<TextureInfo>> Lists { get; }

    private bool _isTableBuilt;

    // Built when the provider wakes, or at the first request if that comes sooner.
    private Dictionary<string, AssetReference> Table
    {
        get
        {
            if (!_isTableBuilt)
                BuildTable();
            return m_texturesMap;
        }
    }

    public static bool Has(string? name) => name is not null && Instance?.Table.ContainsKey(name) == true;

    protected override void OnRegistered() => _ = Table;

    private void BuildTable()
    {
        _isTableBuilt = true;
        foreach (var list in Lists)
        {
            foreach (var picture in list.Where(picture => !m_texturesMap.TryAdd(picture.name, picture.texture)))
                DLog.LogError($"Duplicate {picture.name}");
            list.Clear();
        }
    }

    // A picture is named by its kind and the code of what it shows, such as "ava_" and a horse's code. A record of defaults,
    // such as a card the server answered with but did not name, has an empty code: it shows the empty picture, which is no
    // missing content.
    private static bool NamesNoCode(string name) => name.EndsWith('_');

    protected static Sprite AsSprite(object? asset) => asset switch
    {
        Sprite sprite => sprite,
        Texture texture => new Sprite(texture) { Name = texture.Name },
        _ => new Sprite(EmptyTexture),
    };

    // A picture keeps the name it was asked by, so that what shows it can ask for it again.
    private static object? Named(object? asset, string name)
    {
        switch (asset)
        {
            case Sprite { Name.Length: 0 } sprite:
                sprite.Name = name;
                break;
            case Texture { Name.Length: 0 } texture:
                texture.Name = name;
                break;
        }

        return asset;
    }

    protected static void Request(string? name, bool unload, Action<object?> answer)
    {
        if (Instance is { } provider && name is not null && provider.Table.GetValueOrDefault(name) is { IsValid: true } reference)
        {
            provider.m_loadedTexturesCheck[name] = false;
            provider.StartRoutine(AssetBundleHelper.Instance.TryGetOrLoadObjectAsync(reference, name, unload, (asset, _) =>
            {
                provider.m_loadedTexturesCheck[name] = true;
                answer(Named(asset, name));
            }));
            return;
        }

        if (!string.IsNullOrEmpty(name) && !NamesNoCode(name))
            MissingContent.Note("picture", name);

        answer(null);
    }
}

/// <summary>The slides of the user guides, one list for each area's guide. A request outlives a scene change.</summary>
public sealed class UserGuideTexturesManager : PictureProvider<UserGuideTexturesManager>
{
    public List<TextureInfo> m_userGuideAssets = [];
    public List<TextureInfo> m_homeGuideAssets = [];
    public List<TextureInfo> m_breedingGuideAssets = [];
    public List<TextureInfo> m_storyRaceGuideAssets = [];
    public List<TextureInfo> m_retireRaceGuideAssets = [];
    public List<TextureInfo> m_stableGuideAssets = [];
    public List<TextureInfo> m_publicRaceGuideAssets = [];
    public List<TextureInfo> m_trainingGuideAssets = [];
    public List<TextureInfo> m_auctionGuideAssets = [];
    public List<TextureInfo> m_gachaGuideAssets = [];
    public List<TextureInfo> m_cardCollectionGuideAssets = [];
    public List<TextureInfo> m_itemBoxGuideAssets = [];
    public List<TextureInfo> m_mailBoxGuideAssets = [];
    public List<TextureInfo> m_profileGuideAssets = [];
    public List<TextureInfo> m_paymentGuideAssets = [];
    public List<TextureInfo> m_cureGuideAssets = [];
    public List<TextureInfo> m_skillCharGuideAssets = [];
    public List<TextureInfo> m_raceInforAssets = [];
    public List<TextureInfo> m_genderUser = [];

    // A guide's slides are asked for again whenever it opens, and an answer that comes after a scene change harms nothing.
    public static void Clean()
    {
    }

    protected override IEnumerable<List<TextureInfo>> Lists =>
    [
        m_userGuideAssets,
        m_homeGuideAssets,
        m_gachaGuideAssets,
        m_breedingGuideAssets,
        m_trainingGuideAssets,
        m_storyRaceGuideAssets,
        m_retireRaceGuideAssets,
        m_genderUser,
        m_raceInforAssets,
        m_stableGuideAssets,
        m_publicRaceGuideAssets,
        m_auctionGuideAssets,
        m_cardCollectionGuideAssets,
        m_itemBoxGuideAssets,
        m_mailBoxGuideAssets,
        m_profileGuideAssets,
        m_paymentGuideAssets,
        m_cureGuideAssets,
        m_skillCharGuideAssets,
    ];

    public static void GetTexture(string? name, Action<Sprite>? done, bool unload = true) => Request(name, unload, asset =>
    {
        if (asset is not null)
            DLog.Log($"Guide picture {name}: {asset}");
        done?.Invoke(AsSprite(asset));
    });
}
