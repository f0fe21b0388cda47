/*
 * Plain data for breeding itself: a card's detail with its stats, the pair of cards to breed, the
 * counts after a restore, and the computed stats with their token.
 */
namespace Morva.Game.Breeding;

public sealed class CardBreedingDetail
{
    public int weight;
    public string code = "";
    public string name = "";
    public CardBreedingStat[] stats = [];
    public int year_age;
    public int month_age;
    public int week_age;
    public string horse_name = "";
    public int type_id;
    public string type_name = "";

    public bool IsFullAge => month_age == 1;
}

public sealed class CardBreedingStat
{
    public int id;
    public string name = "";
    public int point;
    public string value = "";
    public string rank = "";
    public string max_rank = "";
    public CardStatData statMasters = new();
}

public sealed class CardBreedingDetailModel : ServerResultDataModel<CardBreedingDetail>;

public sealed class PostCardBreedingModel
{
    public string breeding_token = "";
    public int dam_card_id;
    public int sire_card_id;
}

/// <summary>
/// RecoveryBreedingHandler passes both counts on to the card's cell; in the tutorial no such reply
/// exists, and null stands for 3 and 0.
/// </summary>
public sealed class BreedRecoverData
{
    public int breed;
    public int breed_remaining;
}

public sealed class ComputeBreedingDto
{
    public List<HorseStatDto> horseStatDtos = [];
    public string token = "";
    public bool isAvailableForBreeding;

    /// <summary>
    /// This and the two properties below read and write the fields above, so a value set under
    /// either name shows under both.
    /// </summary>
    public List<HorseStatDto> Horse_StatDtos { get => horseStatDtos; set => horseStatDtos = value; }
    public string Token { get => token; set => token = value; }
    public bool IsAvailableForBreeding { get => isAvailableForBreeding; set => isAvailableForBreeding = value; }
}
