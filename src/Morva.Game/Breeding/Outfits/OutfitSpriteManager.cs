namespace Morva.Game.Breeding;

/// <summary>
/// The pictures of each kind of tack, and the item that the outfit window's Buy and Equip act on. The pictures are asked
/// for by name when the window is made, and come in a frame or so later.
/// </summary>
public sealed class OutfitSpriteManager : Component
{
    public required OutfitItemSprite[] itemSprites;

    private Dictionary<int, OutfitItemSprite> _outfitItemSpriteDict = [];
    private int _outstanding;

    /// <summary>By sub-category id.</summary>
    public IReadOnlyDictionary<int, OutfitItemSprite> outfitItemSpriteDict => _outfitItemSpriteDict;

    private OutfitDataSub? _currentSelectedItem;

    public OutfitDataSub? currentSelectedItem { get => _currentSelectedItem; set => _currentSelectedItem = value; }

    /// <summary>Raised once every picture has come.</summary>
    public UIEvent Loaded { get; } = new();

    public bool IsLoaded => _outstanding == 0;

    /// <summary>The first picture of a sub-category that is named after a code, if it has come.</summary>
    public Sprite? Find(int subCategory, string code) =>
        _outfitItemSpriteDict.GetValueOrDefault(subCategory)?.sprites.FirstOrDefault(sprite => sprite?.Texture?.Name == code);

    protected override void Awake()
    {
        _outfitItemSpriteDict = itemSprites.ToDictionary(entry => entry.id);
        // Counted first: an unknown name is answered inside the call.
        _outstanding = itemSprites.Sum(entry => entry.names.Length);
        foreach (var entry in itemSprites)
        {
            entry.sprites = new Sprite?[entry.names.Length];
            for (var i = 0; i < entry.names.Length; i++)
            {
                var (table, place) = (entry, i);
                TexturesManager.GetSprite(entry.names[i], sprite =>
                {
                    table.sprites[place] = sprite;
                    if (--_outstanding == 0 && this.IsAlive())
                        Loaded.Invoke();
                });
            }
        }
    }
}
