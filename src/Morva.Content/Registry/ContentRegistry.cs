namespace Morva.Content;

/// <summary>Everything that the content offers. One registry serves the game, the screenshots and the content check.</summary>
public sealed partial class ContentRegistry
{
    /// <summary>The label of the costly content that the splash prepares.</summary>
    public const string DownloadLabel = "download";

    private readonly List<Func<SceneObject>> _managers = [];
    private readonly List<(PictureKind Kind, TextureInfo Picture)> _pictures = [];
    private readonly List<(GuideArea Area, TextureInfo Picture)> _guidePictures = [];
    private readonly List<AudioClip> _sounds = [];
    private readonly List<AudioClip> _music = [];

    public static ContentRegistry Current => GameLoop.Current.Service<ContentRegistry>();

    public IReadOnlyList<Func<SceneObject>> Managers => _managers;

    public IEnumerable<TextureInfo> Pictures => _pictures.Select(entry => entry.Picture);

    public IEnumerable<TextureInfo> GuidePictures => _guidePictures.Select(entry => entry.Picture);

    public IReadOnlyList<AudioClip> Sounds => _sounds;

    public IReadOnlyList<AudioClip> Tracks => _music;

    /// <summary>Whether the scene exists. A button that leads to one that does not is shown disabled.</summary>
    public static bool Has(SceneNameType scene) => GameSceneManager.Exists(scene);

    /// <summary>The children of the built tree become the scene's top objects; one of them carries its menu manager.</summary>
    public void Scene(SceneNameType scene, Func<SceneObject> build) => Scene(scene.ToString(), build);

    public void Scene(string name, Func<SceneObject> build) => Scenes.Register(name, build);

    /// <summary>An object of the first scene, for a manager that keeps itself across scenes.</summary>
    public void Manager(Func<SceneObject> build) => _managers.Add(build);

    /// <summary>Data built into the game, for <see cref="AssetStore.Get"/>.</summary>
    public void Data(string name, Func<object> make) => AssetStore.Current.Register(name, make);

    /// <summary>A picture for <see cref="TexturesManager"/>, made when a scene first asks for it.</summary>
    public void Picture(PictureKind kind, string name, Func<Sprite> make, params CachedContent[] cached) =>
        _pictures.Add((kind, new TextureInfo(name, Asset($"picture/{name}", make, cached))));

    /// <inheritdoc cref="Picture(PictureKind, string, Func{Sprite}, CachedContent[])"/>
    public void Picture(PictureKind kind, string name, Func<Texture> make, params CachedContent[] cached) =>
        _pictures.Add((kind, new TextureInfo(name, Asset($"picture/{name}", make, cached))));

    /// <summary>A picture for <see cref="UserGuideTexturesManager"/>.</summary>
    public void GuidePicture(GuideArea area, string name, Func<Sprite> make, params CachedContent[] cached) =>
        _guidePictures.Add((area, new TextureInfo(name, Asset($"guide/{name}", make, cached))));

    /// <summary>A provider that holds every picture, each in the list of its kind.</summary>
    public TexturesManager NewTexturesManager() => new()
    {
        m_tmpSaddleTexturesList = PicturesOf(PictureKind.Saddle),
        m_tmpJockeyTexturesList = PicturesOf(PictureKind.Jockey),
        m_tmpHorseBodyTexturesList = PicturesOf(PictureKind.HorseBody),
        m_tmpHorseHairTexturesList = PicturesOf(PictureKind.HorseHair),
        m_tmpUIBgTexturesList = PicturesOf(PictureKind.Background),
        m_tmp3dCardHorses = PicturesOf(PictureKind.Card3d),
        m_tmp2dCardHorses = PicturesOf(PictureKind.Card2d),
        m_tmpIcnCardAsset = PicturesOf(PictureKind.CardIcon),
        m_feedingItemAssets = PicturesOf(PictureKind.FeedingItem),
        m_feedntItemGlowAssets = PicturesOf(PictureKind.FeedingItemGlow),
        m_storyRaceAssets = PicturesOf(PictureKind.StoryRace),
        m_trainerAssets = PicturesOf(PictureKind.Trainer),
        m_weatherAssets = PicturesOf(PictureKind.Weather),
        m_skillAssets = PicturesOf(PictureKind.Skill),
        m_skillMiniAssets = PicturesOf(PictureKind.SkillMini),
        m_avatarAssets = PicturesOf(PictureKind.Avatar),
    };

    /// <summary>A provider that holds every guide's slides, each in the list of its area.</summary>
    public UserGuideTexturesManager NewGuideTexturesManager() => new()
    {
        m_userGuideAssets = GuidePicturesOf(GuideArea.User),
        m_homeGuideAssets = GuidePicturesOf(GuideArea.Home),
        m_breedingGuideAssets = GuidePicturesOf(GuideArea.Breeding),
        m_storyRaceGuideAssets = GuidePicturesOf(GuideArea.StoryRace),
        m_retireRaceGuideAssets = GuidePicturesOf(GuideArea.RetireRace),
        m_stableGuideAssets = GuidePicturesOf(GuideArea.Stable),
        m_publicRaceGuideAssets = GuidePicturesOf(GuideArea.PublicRace),
        m_trainingGuideAssets = GuidePicturesOf(GuideArea.Training),
        m_auctionGuideAssets = GuidePicturesOf(GuideArea.Auction),
        m_gachaGuideAssets = GuidePicturesOf(GuideArea.Gacha),
        m_cardCollectionGuideAssets = GuidePicturesOf(GuideArea.CardCollection),
        m_itemBoxGuideAssets = GuidePicturesOf(GuideArea.ItemBox),
        m_mailBoxGuideAssets = GuidePicturesOf(GuideArea.MailBox),
        m_profileGuideAssets = GuidePicturesOf(GuideArea.Profile),
        m_paymentGuideAssets = GuidePicturesOf(GuideArea.Payment),
        m_cureGuideAssets = GuidePicturesOf(GuideArea.Cure),
        m_skillCharGuideAssets = GuidePicturesOf(GuideArea.SkillChar),
        m_raceInforAssets = GuidePicturesOf(GuideArea.RaceInfo),
        m_genderUser = GuidePicturesOf(GuideArea.Gender),
    };

    // Each provider empties its lists as it wakes, so each is given lists of its own.
    private List<TextureInfo> PicturesOf(PictureKind kind) =>
        [.. _pictures.Where(entry => entry.Kind == kind).Select(entry => entry.Picture)];

    private List<TextureInfo> GuidePicturesOf(GuideArea area) =>
        [.. _guidePictures.Where(entry => entry.Area == area).Select(entry => entry.Picture)];

    public void Sound(AudioClip clip, params CachedContent[] cached) => AddClip(_sounds, clip, cached);

    public void Music(AudioClip clip, params CachedContent[] cached) => AddClip(_music, clip, cached);

    private static void AddClip(List<AudioClip> clips, AudioClip clip, CachedContent[] cached)
    {
        clips.Add(clip);
        Asset($"audio/{clip.Name}", () => clip, cached);
    }

    private static AssetReference Asset(string key, Func<object> make, CachedContent[] cached) =>
        AssetStore.Current.Register(new AssetEntry(key, make)
        {
            Content = cached,
            Labels = cached.Length > 0 ? [DownloadLabel] : []
        });
}

/// <summary>Which list of <see cref="TexturesManager"/> holds a picture.</summary>
public enum PictureKind
{
    Saddle,
    Jockey,
    HorseBody,
    HorseHair,
    Background,
    Card3d,
    Card2d,
    CardIcon,
    FeedingItem,
    FeedingItemGlow,
    StoryRace,
    Trainer,
    Weather,
    Skill,
    SkillMini,
    Avatar,
}

/// <summary>The area whose guide a slide belongs to.</summary>
public enum GuideArea
{
    User,
    Home,
    Breeding,
    StoryRace,
    RetireRace,
    Stable,
    PublicRace,
    Training,
    Auction,
    Gacha,
    CardCollection,
    ItemBox,
    MailBox,
    Profile,
    Payment,
    Cure,
    SkillChar,
    RaceInfo,
    Gender,
}
