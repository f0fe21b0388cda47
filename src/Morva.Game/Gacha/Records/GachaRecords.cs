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
    public RarityOdds LEGEND = new();
    public RarityOdds EPIC = new();
    public RarityOdds RARE = new();
    public RarityOdds NORMAL = new();
}

public sealed class RarityOdds
{
    /// <summary>Percent.</summary>
    public float card_ratio;

    public string card_type = "";
    public List<string> horse_name_list = [];
}
