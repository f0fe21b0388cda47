/*
 * Carries the feeding items and the outcome of a feed; only the item derives anything, its
 * one-line texts and its leading price.
 */
using Morva.Game.Market;

namespace Morva.Game.Care;

public sealed class FeedingItemData
{
    public string description = "";
    public int id;
    public string code = "";
    public string name = "";
    /// <summary>
    /// Cast to DietFoodType once fed: 0 is Drink, 1 is Food.
    /// </summary>
    public int type;
    public int rarity;
    public int category;
    public int quantity;
    public int inventory;
    public int in_stock;
    public bool locked;
    public Price[] prices = [];

    public string Name => name.Replace("\n", "");
    public string Description => description.Replace("\n", "");
    public Price? HighPriorityPrice => GetHighPriorityPrice();

    /// <summary>
    /// The lowest priority number wins, so 1 beats 2; on a tie the earlier entry stays.
    /// </summary>
    public Price? GetHighPriorityPrice() => prices.MinBy(price => price.priority);
}

public sealed class HorseFeedingStatus
{
    /// <summary>
    /// The new total, not the change: callers subtract the health from before.
    /// </summary>
    public int health;
    public int weight;
    public HorseFeedingStat[] horse_stats = [];
}

public sealed class HorseFeedingStat
{
    public int id;
    public int point;
    public string rank = "";
    public Stat stat = new();
    public int temporary_point;
    public int value;
}
