/*
 * Holds card frame picture names and plain records that tie a code, empty by default, to two
 * sprites that stay null until set.
 */
namespace Morva.Game.Assets;

/// <summary>The card frames' picture names, by rarity: normal, rare, epic, legend.</summary>
public static class ImageNameConst
{
    public static readonly string[] imageCardFrame2D = ["Frane_normal_front", "Frane_rare_front", "Frane_Epic_front",
        "Frane_legend_front"];

    /// <summary>
    /// The position gives the rarity, not the number within the name: normal is at index 0 though
    /// its name carries 0002. Keep the order equal in the three arrays, so that index 2 is epic in
    /// each.
    /// </summary>
    public static readonly string[] imageCardFrame3D =
        ["Icon_0002_Frane_normal_front", "Icon_0001_Frane_rare_front", "Icon_0004_Frane_Epic_front", "Icon_0003_Frane_legend_front"];

    public static readonly string[] imageCardFrameUser =
        ["Frame_normal_behind", "Frame_rare_behind", "Frame_Epic_behind", "Frame_legend_behind"];
}

public sealed class FeedingItemSpriteData
{
    public string itemCode = "";
    public Sprite? normalSprite;
    public Sprite? glowSprite;
}

public sealed class SkillItemSpriteData
{
    public string itemCode = "";
    public Sprite? normalSprite;
    public Sprite? miniSprite;
}

public sealed class ItemBonusSprite
{
    public string code = "";
    public Sprite? normalSprite;
    public Sprite? glowSprite;
}
