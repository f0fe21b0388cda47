using Morva.Game.Market;

namespace Morva.Game.Breeding;

public sealed class ItemBoxDataModel
{
    public int total_elements;
    public int total_page;
    public List<UserItem> user_items = [];
}

public sealed class UserItem
{
    public int id;
    public ItemBoxData item = new();
    public int quantity;
    public int remain_use;
}

public sealed class ItemBoxData
{
    public string description = "";
    public int category;
    public string code = "";
    public int id;
    public string name = "";
    public int rarity;

    /// <summary>1 for an item counted in uses, anything else for one counted in pieces.</summary>
    public int type;

    public string Name { get => name.Replace("\n", ""); set => name = value; }

    /// <summary>The description without its heading line, when it has more than one line.</summary>
    public string Description
    {
        get => description.Contains('\n') ? description[(description.IndexOf('\n') + 1)..] + "\n" : description;
        set => description = value;
    }
}

/// <summary>The item of a race reward; an empty name means none.</summary>
public sealed class Item
{
    public int id;
    public string code = "";
    public string name = "";
    public string description = "";
    public int type;
    public int category;
    public int quantity;
    public int inventory;
    public Price[] prices = [];
}

public sealed class ItemDetail
{
    public int category;
    public string code = "";
    public string description = "";
    public int id;
    public string name = "";
    public int rarity;
    public int type;
}

/// <summary>One piece of tack worn in a public race or a replay.</summary>
public sealed class ItemPublic
{
    public int id;
    public ItemDetail item = new();
}
