/*
 * Holds the card data exchanged with the server: types, stats with their rank bands, the breeding
 * preview and the rent state. These are plain records without checks. Their field names, in mixed
 * styles, serve as the keys of the data, so renaming one changes what is read.
 */
using Morva.Game.Breeding;
using Morva.Game.Market;

namespace Morva.Game.Net;

public sealed class CardTypeData
{
    public int id;
    public string name = "";
    public string description = "";
}

/// <summary>
/// Refers to itself through CardStatRank.rankMasters. The arrays start empty, which is what ends
/// the chain when a default record is made; a default element in stat_ranks would recurse without
/// end.
/// </summary>
public sealed class CardStatData
{
    public int id;
    public string name = "";
    public CardStatRank[] stat_ranks = [];

    /// <summary>The rank bands as a card's detail sends them.</summary>
    public CardStatBand[] statsRanks = [];
}

public sealed class CardStatBand
{
    public int minValue;
    public int maxValue;
    public CardStatRankMaster rankMasters = new();
}

public sealed class CardStatRank
{
    public int id;
    public int minPoint;
    public int maxPoint;
    public CardStatData rankMasters = new();
}

public sealed class CardStatRankMaster
{
    public int id;
    public string name = "";
}

public sealed class CardStatDetailData
{
    public int id;
    public int value;
    public int point;
    public string rank = "";
    public string max_rank = "";
    public CardStatData statMasters = new();
}

public sealed class CardComputeDetail : ServerResultDataModel<CardComputeData>;

/// <summary>The foal that the server previews for two cards, with the token that makes the preview binding.</summary>
public sealed class CardComputeData
{
    public CardStatDetailData[] card_stats = [];
    public CardAbility[] card_abilities = [];
    public CardBreedingInfo card_info = new();
    public CardPedigreeDetailData card_pedigrees = new();
    public string breeding_token = "";
    public string breeding_type = "";
}

/// <summary>The rent state of a card. Times are epoch milliseconds.</summary>
public sealed class rent_details
{
    public bool is_new;
    /// <summary>
    /// RentEntry.ToRentDetails sets -1 here and in expired_at when the server sent no time, but 0
    /// in current_time.
    /// </summary>
    public long rent_expired_at;
    public long current_time;
    public long expired_at;
    /// <summary>
    /// Null when there is no renter; RentEntry also turns a renter with id 0 into null.
    /// </summary>
    public RenterData? renter;

    /// <summary>
    /// These properties read and write the fields above, so both views always agree.
    /// </summary>
    public bool Is_new { get => is_new; set => is_new = value; }
    public long Rent_expired_at { get => rent_expired_at; set => rent_expired_at = value; }
    public long Current_time { get => current_time; set => current_time = value; }
    public long ExpiredAt { get => expired_at; set => expired_at = value; }
    public RenterData? Renter { get => renter; set => renter = value; }
}

public sealed class StatMasterDto
{
    public string name = "";
    public List<RankDto> ranks = [];
}

/// <summary>
/// Bounds are floats here, where CardStatBand has integers.
/// </summary>
public sealed class RankDto
{
    public float minValue;
    public float maxValue;
    public string name = "";
}
