using Morva.Game.Gacha;

namespace Morva.Game.Breeding;

/// <summary>The pictures of one outfit sub-category, each named after its item's code.</summary>
public sealed class OutfitItemSprite
{
    public int id;

    /// <summary>The names of the pictures, which are the items' codes.</summary>
    public string[] names = [];

    /// <summary>The pictures as they have come, in the order of their names.</summary>
    public Sprite?[] sprites = [];
}

/// <summary>The two looks of one slot button.</summary>
public sealed class EquipItemSprite
{
    public required Sprite NormalSprite;
    public required Sprite SelectedSprite;
}

/// <summary>What the item box hands to one cell of its card list.</summary>
public sealed class CardCollectItemData
{
    public required CardHorse cardHorse;
    public Sprite? imageCardReality2D;
    public Sprite? imageCardReality3D;
}
