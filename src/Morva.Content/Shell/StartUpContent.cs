/*
 * Registers the version data, the rarity colours and the managers, and builds the first scene out
 * of them. Data and managers are given as factories, so nothing is created until the content
 * registry asks for it.
 */
namespace Morva.Content.Shell;

/// <summary>The first scene, with the managers and the data that every later scene counts on.</summary>
internal sealed class StartUpContent : IContentArea
{
    private const int BuildNumber = 1;

    private static string Version => typeof(StartUpContent).Assembly.GetName().Version?.ToString(3) ?? "";

    public void Register(ContentRegistry content)
    {
        content.Data(GameInfos.ResourceName, () => new GameInfos(Version));
        content.Data(BundleVersionCodeData.ResourceName, () => new BundleVersionCodeData(Build("dev-"), Build("stg-"), Build("")));
        content.Data(UIColor.ResourceName, RarityColors);

        content.Manager(() => new SoundManager(content.Sounds));
        // The same tracks serve as the music and as the tutorial clips.
        content.Manager(() => new MusicManager(content.Tracks, tutorialClips: content.Tracks));
        content.Manager(() => content.NewTexturesManager());
        content.Manager(() => content.NewGuideTexturesManager());
        content.Manager(() => new GamePushManager());
        content.Manager(() => new GameCloudMessagingManager());

        // The managers are read and built when the scene is, not at this call. LoadBeforeSplash
        // comes after them in the scene's list.
        content.Scene(GameSceneManager.FirstScene, () =>
            new SceneObject(GameSceneManager.FirstScene, [.. content.Managers.Select(build => build()), new LoadBeforeSplash()]));
    }

    /// <summary>
    /// The three builds differ only in their prefix; all four numbers are the same.
    /// </summary>
    private static BundleVersionData Build(string prefix) => new(Version, prefix, BuildNumber, BuildNumber, BuildNumber, BuildNumber);

    // Common, rare, epic, legend and foundation horse.
    private static UIColor RarityColors()
    {
        var rarities = Gacha.CardArt.Colors;
        // Blends every rarity colour by the same share and keeps their order, so one index means
        // the same rarity in all five arrays. A channel of 0.4 becomes 0.7 at 0.5 towards white,
        // and 0.16 at 0.6 towards black.
        Color[] Towards(Color other, float amount) => [.. rarities.Select(color => Color.Lerp(color, other, amount))];

        return new UIColor(
            highlightFrameColor: Towards(Color.White, 0.5f),
            normalFrameColor: rarities,
            darkBgColor: Towards(Color.Black, 0.6f),
            normalBgColor: Towards(Color.Black, 0.2f),
            patternColor: Towards(Color.White, 0.25f));
    }
}
