namespace Morva.Game.Shell;

public sealed record GameInfos(string gameVersion)
{
    public const string ResourceName = "GameInfos_Default";
}

public sealed class GameInfoManager : Singleton<GameInfoManager>
{
    private GameInfos? m_gameInfos;

    public GameInfos? GameInfos => m_gameInfos;

    protected override void Awake() => m_gameInfos = AssetStore.Current.Get<GameInfos>(GameInfos.ResourceName);
}

public sealed record BundleVersionData(string version, string prefix, int androidBuild, int iosBuild, int macBuild, int windowBuild);

/// <summary>The build's version for each server environment.</summary>
public sealed record BundleVersionCodeData(BundleVersionData DEV, BundleVersionData STG, BundleVersionData PROD)
{
    public const string ResourceName = "BundleVersionCodeData";

    public static BundleVersionData Current => AssetStore.Current.Get<BundleVersionCodeData>(ResourceName)?.PROD
        ?? throw new InvalidOperationException($"The content has no {ResourceName}.");
}

/// <summary>The colours of the card views, each by rarity index.</summary>
public sealed record UIColor(
    Color[] highlightFrameColor, Color[] normalFrameColor, Color[] darkBgColor, Color[] normalBgColor, Color[] patternColor)
{
    public const string ResourceName = "UIColor";
}

/// <summary>A palette asset that carries no colours of its own; the card views take theirs from <see cref="UIColor"/>.</summary>
public sealed record MColorPalette;

public sealed class ColorManager : Singleton<ColorManager>
{
    public UIColor? uIColor { get; private set; }

    protected override void Awake() => uIColor = AssetStore.Current.Get<UIColor>(UIColor.ResourceName);
}
