namespace Morva.Game.Gacha;

public sealed class GachaData
{
    public int id;

    /// <summary>1 for a cost pack, anything else for a free one.</summary>
    public int type;

    /// <summary>Cards in one pull.</summary>
    public int packet;

    public int point;
}

public sealed class GachaRatioModel : ServerResultDataModel<CardType>;

public sealed class CardType
{
    public L LEGEND = new();
    public E EPIC = new();
    public R RARE = new();
    public C NORMAL = new();
}

/// <summary>The odds of one rarity; each rarity has its own record on the wire.</summary>
public abstract class RarityOdds
{
    /// <summary>Percent.</summary>
    public float card_ratio;

    public string card_type = "";
    public List<string> horse_name_list = [];
}

public sealed class C : RarityOdds;

public sealed class R : RarityOdds;

public sealed class E : RarityOdds;

public sealed class L : RarityOdds;
