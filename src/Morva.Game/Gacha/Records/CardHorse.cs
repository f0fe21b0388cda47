/*
 * Holds one card in a flat, mutable form that screens can share, along with the enums that
 * classify it. NewCardHorse.ToCardHorse fills it from a list entry, and a CardHorseContent page
 * carries it directly. Nothing here checks a value, so whoever fills a card answers for its enum
 * numbers being defined ones.
 */
using Morva.Game.Market;

namespace Morva.Game.Gacha;

/// <summary>
/// Numbered from 1 because ToCardHorse casts the card type's id straight to it: id 3 becomes EPIC.
/// A card whose rarity was never set holds 0, which has no name here. Reordering the members would
/// change what the ids mean.
/// </summary>
public enum HorseReality
{
    NORMAL = 1,
    RARE,
    EPIC,
    LEGEND,
}

public enum HorseGende
{
    Sire,
    Dam,
}

/// <summary>
/// ToCardHorse leaves species, skills and outstanding trait unset, so on such a card ManOfWar,
/// StartDash and Speed are merely the zero defaults.
/// </summary>
public enum HorseSpecies
{
    ManOfWar,
    Relic,
    Venture,
    Mincio,
    SilverShark,
    ClimbKaiser,
    SunningDale,
    HighFlyer,
}

public enum HorseSkills
{
    StartDash,
    CurveRacing,
    LastSpurt,
    StrategicRacing,
}

public enum HorseOutStranding
{
    Speed,
    Muscle,
    IQ,
    Spirit,
    Pegasus,
    Donkey,
}

/// <summary>One card as lists, cells and the gacha reveal hold it.</summary>
public sealed class CardHorse
{
    public int id;
    public string name = "";
    public int age;
    public string imgName = "";
    public string horseName = "";
    public HorseReality horseReality;
    public HorseSpecies horseSpecies;
    public HorseSkills horseSkills;
    public HorseOutStranding horseOutStranding;
    public HorseRank horseRank;
    public HorseGende horseGende;

    /// <summary>1 for a card bred by a player.</summary>
    public int create_by;

    public int breed_remaining;
    public int breed;
    public long now;
    public int request_sender_id;
    public rent_details? rent_details;
    public AuctionDetails? auction_details;
    public string code = "";
    public string name_latin = "";
    public bool is_new;

    /// <summary>
    /// The properties store nothing themselves: each reads and writes a field above, so both
    /// spellings always agree. UserId is backed by request_sender_id.
    /// </summary>
    public int Id { get => id; set => id = value; }
    public string Name { get => name; set => name = value; }
    public int Age { get => age; set => age = value; }
    public string ImgName { get => imgName; set => imgName = value; }
    public string HorseName { get => horseName; set => horseName = value; }
    public HorseReality Horse_Reality { get => horseReality; set => horseReality = value; }
    public HorseSpecies Horse_Species { get => horseSpecies; set => horseSpecies = value; }
    public HorseSkills Horse_Skills { get => horseSkills; set => horseSkills = value; }
    public HorseOutStranding Horse_OutStranding { get => horseOutStranding; set => horseOutStranding = value; }
    public HorseRank Horse_Rank { get => horseRank; set => horseRank = value; }
    public HorseGende Horse_Gende { get => horseGende; set => horseGende = value; }
    public int Create_By { get => create_by; set => create_by = value; }
    public int Breeding_Remaining { get => breed_remaining; set => breed_remaining = value; }
    public int Breed { get => breed; set => breed = value; }
    public long Now { get => now; set => now = value; }
    public int UserId { get => request_sender_id; set => request_sender_id = value; }
    public rent_details? Rent_details { get => rent_details; set => rent_details = value; }
    public AuctionDetails? Auction_Details { get => auction_details; set => auction_details = value; }
    public string Code { get => code; set => code = value; }
    public string Name_Latin { get => name_latin; set => name_latin = value; }
}
