using Morva.Game.Breeding;

namespace Morva.Game.Net;

public sealed class Currency
{
    public int id;
    public string code = "";
    public string name = "";
}

/// <summary>The prize of a story race for one finishing position.</summary>
public sealed class Reward
{
    public int id;
    public bool active;
    public bool deleted;
    public int point;
    public int position;
    public int? quantity;
    public Currency currency = new();
    public Item item = new();
}

/// <summary>The class that a result unlocked; id 0 means none.</summary>
public sealed class ClassUnlocked
{
    public int id;
    public string name = "";
    public string description = "";
}

public sealed class ClaimRewarData
{
    public int id;
    public bool registered_success;
    public bool claimed_success;
}

public sealed class NotiData
{
    public int numberOfClaimable;
}

public sealed class Category
{
    public int id;
    public string name = "";
}
