namespace Morva.Game.Breeding;

public sealed class OutfitData
{
    /// <summary>The catalogue by sub-category id.</summary>
    public Dictionary<int, OutfitDataSub[]> dictDataOutfitSub = [];

    public int currentSubId;

    /// <summary>What the current horse wears.</summary>
    public OutfitDataSub[] horseItems = [];
}

public sealed class OutfitDataSub
{
    public int category;
    public string code = "";
    public List<string> currencies = [];
    public string description = "";

    /// <summary>The horse that wears the item, or 0.</summary>
    public int horse_id;

    public int id;
    public int remain_use;
    public bool is_lock;
    public bool is_owned;
    public string name = "";
    public OutfitStatDTO outfitStatDTO = new();
    public int price;
    public int rarity;
    public int type;
    public bool isEquippedLocal;
    public int subCategory;

    /// <summary>The item's picture, which the game looks up by its code.</summary>
    public Sprite? sprite { get; set; }
}

public sealed class OutfitStatDTO
{
    public int accuracy;
    public int iq;
    public int muscle;
    public int speed;
    public int spirit;
    public int stamina;

    public int Accuracy { get => accuracy; set => accuracy = value; }
    public int Iq { get => iq; set => iq = value; }
    public int Muscle { get => muscle; set => muscle = value; }
    public int Speed { get => speed; set => speed = value; }
    public int Spirit { get => spirit; set => spirit = value; }
    public int Stamina { get => stamina; set => stamina = value; }
}

public sealed class SaveOutfitData
{
    public List<int> item_ids = [];
}

/// <summary>The outfit window's own copy of one item's state.</summary>
public sealed class CacheItems
{
    public int horse_id;
    public string code = "";
    public int subCategory;
    public bool isLock;
}
