namespace Morva.Game.Breeding;

/// <summary>The pictures of each kind of tack, and the item that the outfit window's Buy and Equip act on.</summary>
public sealed class OutfitSpriteManager : Component
{
    public required OutfitItemSprite[] itemSprites;

    /// <summary>By sub-category id.</summary>
    public IReadOnlyDictionary<int, OutfitItemSprite> outfitItemSpriteDict => field ??= itemSprites.ToDictionary(entry => entry.id);

    public OutfitDataSub? currentSelectedItem { get; set; }
}
