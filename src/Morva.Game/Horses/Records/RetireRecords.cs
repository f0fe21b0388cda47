/*
 * Carries the price offered for a horse, the choice between sale and card, and the id of the card
 * made.
 */
namespace Morva.Game.Horses;

public sealed class RetirePriceData
{
    public string point_type = "";
    public int retired_price;
}

public sealed class RetireHorseData
{
    public int new_horse_card_retire_id;
}

public sealed class RetirePostModel
{
    public int horseId;
    public bool turnOnCard;
}
