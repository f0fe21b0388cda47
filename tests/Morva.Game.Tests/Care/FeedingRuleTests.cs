/*
 * Checks the feeding screens' decisions: which points a top-up opens on, which advice a horse's
 * weight and health earn, which of two advices is shown, and how a price is split and chosen.
 * Apart from the top-up, which needs a rig and leaves its choice in a static field, these are
 * functions of their arguments alone.
 */
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Market;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Care;

public sealed class FeedingRuleTests
{
    // Food's top-up chooses between free and paid points only; a price in any other points keeps the last choice.
    [Theory]
    [InlineData("fgp", 0)]
    [InlineData("RGP", 1)]
    [InlineData("wgp", 1)]
    [InlineData(null, 1)]
    public void A_top_up_for_food_opens_on_free_or_paid_points_by_its_price(string? code, int kind)
    {
        using var rig = new NetRig();
        // The field is static, so it is set here rather than left to whatever ran before.
        ChargePointPopup.coinType = 1;

        FeedingDietStatusChangeHandle.BuyPoints(code);

        Assert.Equal(kind, ChargePointPopup.coinType);
    }

    /// <summary>
    /// Bands go by the distance below the base weight of 500: 3 under gives adv_002, 4 under
    /// adv_003, and 20 under is the last to have advice. Exactly at the base there is none, and
    /// above it adv_001.
    /// </summary>
    [Theory]
    [InlineData(505, "adv_001")]
    [InlineData(500, "")]
    [InlineData(499, "adv_002")]
    [InlineData(497, "adv_002")]
    [InlineData(496, "adv_003")]
    [InlineData(492, "adv_004")]
    [InlineData(488, "adv_005")]
    [InlineData(484, "adv_007")]
    [InlineData(480, "adv_007")]
    [InlineData(479, "")]
    public void Each_band_under_the_base_weight_has_its_advice(int weight, string key) =>
        Assert.Equal(key, DietNewWindowController.GetTrainerWeightAdviceCode(new HouseHorseData { weight = weight, base_weight = 500 }));

    /// <summary>
    /// Full health has an advice of its own, apart from the band that runs from 80 to 99. Below
    /// zero counts as zero, while above 100 gives an empty key.
    /// </summary>
    [Theory]
    [InlineData(100, "adv_008")]
    [InlineData(99, "adv_009")]
    [InlineData(80, "adv_009")]
    [InlineData(79, "adv_010")]
    [InlineData(50, "adv_010")]
    [InlineData(20, "adv_011")]
    [InlineData(0, "adv_012")]
    [InlineData(-5, "adv_012")]
    [InlineData(101, "")]
    public void Each_band_of_health_has_its_advice(int health, string key) =>
        Assert.Equal(key, DietNewWindowController.GetTrainerStatusAdviceCode(new HouseHorseData { health = health }));

    /// <summary>
    /// At base weight with health 100 the health advice wins even with 9 against 3. Otherwise the
    /// lower number wins, and a tie goes to weight.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 3, 9, "health")]
    [InlineData(497, 100, 7, 9, "weight")]
    [InlineData(497, 100, 9, 7, "health")]
    [InlineData(497, 100, 5, 5, "weight")]
    [InlineData(505, 60, 5, 5, "weight")]
    public void The_lower_priority_number_wins_unless_the_horse_is_in_perfect_shape(
        int weight, int health, int weightPriority, int healthPriority, string shown)
    {
        var horse = new HouseHorseData { weight = weight, base_weight = 500, health = health };
        var (w, h) = (new TrainerAdviceData { priority = weightPriority }, new TrainerAdviceData { priority = healthPriority });

        Assert.Same(shown == "weight" ? w : h, DietNewWindowController.PickAdvice(w, h, horse));
        Assert.Null(DietNewWindowController.PickAdvice(null, null, horse));
        Assert.Same(w, DietNewWindowController.PickAdvice(w, null, new HouseHorseData { weight = 497, base_weight = 500, health = 100 }));
    }

    /// <summary>
    /// RGP pays what it can: 50 of 120, leaving 70 for WGP. When both together fall short, as 10
    /// and 20 do, the whole price is put on RGP and nothing on WGP.
    /// </summary>
    [Theory]
    [InlineData(120, 50, 100, 50, 70)]
    [InlineData(120, 200, 0, 120, 0)]
    [InlineData(120, 120, 0, 120, 0)]
    [InlineData(120, 10, 20, 120, 0)]
    [InlineData(120, 0, 500, 0, 120)]
    public void A_price_takes_rgp_first_and_the_rest_from_wgp(int price, int rgp, int wgp, int fromRgp, int fromWgp) =>
        Assert.Equal((fromRgp, fromWgp), FeedingConfirmPopupController.Split(price, rgp, wgp));

    /// <summary>
    /// RGP and WGP share the lowest number, 1, and the earlier in the list is taken. An item
    /// without prices gives null.
    /// </summary>
    [Fact]
    public void The_price_paid_is_the_first_of_the_lowest_priority()
    {
        static Price Price(string code, int priority) => new() { currency = { code = code }, priority = priority };
        var item = new FeedingItemData { prices = [Price("FGP", 2), Price("RGP", 1), Price("WGP", 1)] };

        Assert.Equal("RGP", item.HighPriorityPrice?.currency.code);
        Assert.Null(new FeedingItemData().HighPriorityPrice);
    }
}
