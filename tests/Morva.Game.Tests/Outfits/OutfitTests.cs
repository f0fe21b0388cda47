using Morva.Game.Breeding;

namespace Morva.Game.Tests.Outfits;

public sealed class OutfitTests
{
    [Theory]
    // The chosen item first, then what the horse keeps: the item of the chosen one's slot comes off.
    [InlineData("3:1 15:2 44:5", "18:2", new[] { 18, 3, 44 })]
    [InlineData("3:1 44:5", "18:2", new[] { 18, 3, 44 })]
    [InlineData("", "18:2", new[] { 18 })]
    // Choosing again what the horse wears sends it once.
    [InlineData("3:1 18:2", "18:2", new[] { 18, 3 })]
    public void Equipping_sends_the_whole_outfit_with_the_chosen_item_in_its_slot(string worn, string chosen, int[] sent)
    {
        static OutfitDataSub Item(string text) =>
            text.Split(':') is [var id, var slot] ? new OutfitDataSub { id = int.Parse(id), subCategory = int.Parse(slot) } : new();

        var wearing = worn.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Item).ToArray();

        Assert.Equal(sent, OutfitPopupController.OutfitWith(Item(chosen), wearing));
        Assert.Equal(worn.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, wearing.Length);
    }
}
