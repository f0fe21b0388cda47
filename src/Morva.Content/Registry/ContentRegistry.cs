namespace Morva.Content;

/// <summary>Everything that the content offers. One registry serves the game, the screenshots and the content check.</summary>
public sealed partial class ContentRegistry
{
    /// <summary>The label of the costly content that the splash prepares.</summary>
    public const string DownloadLabel = "download";

    private readonly List<Func<SceneObject>> _managers = [];
    private readonly List<TextureInfo> _pictures = [];
    private readonly List<TextureInfo> _guidePictures = [];
    private readonly List<AudioClip> _sounds = [];
    private readonly List<AudioClip> _music = [];

    public static ContentRegistry Current => GameLoop.Current.Service<ContentRegistry>();

    public IReadOnlyList<Func<SceneObject>> Managers => _managers;

    public IReadOnlyList<TextureInfo> Pictures => _pictures;

    public IReadOnlyList<TextureInfo> GuidePictures => _guidePictures;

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
    public void Picture(string name, Func<Sprite> make, params CachedContent[] cached) =>
        _pictures.Add(new TextureInfo(name, Asset($"picture/{name}", make, cached)));

    /// <inheritdoc cref="Picture(string, Func{Sprite}, CachedContent[])"/>
    public void Picture(string name, Func<Texture> make, params CachedContent[] cached) =>
        _pictures.Add(new TextureInfo(name, Asset($"picture/{name}", make, cached)));

    /// <summary>A picture for <see cref="UserGuideTexturesManager"/>.</summary>
    public void GuidePicture(string name, Func<Sprite> make, params CachedContent[] cached) =>
        _guidePictures.Add(new TextureInfo(name, Asset($"guide/{name}", make, cached)));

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
