using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Gacha;

namespace Morva.Game.Tests.Cards;

public sealed class ConversionPreviewTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(new[] { 4, 4 }, ConvertType.FGP, "CostTicket 20", new[] { false, false, false, true })]
    [InlineData(new[] { 1, 1, 1, 4, 4 }, ConvertType.FGP, "FGP 30, CostTicket 20", new[] { true, false, false, true })]
    [InlineData(new[] { 3, 4 }, ConvertType.FGP, "CostTicket 15", new[] { false, false, true, true })]
    [InlineData(new[] { 2, 2, 2 }, ConvertType.FGP, "FreeTicket 3", new[] { false, true, false, false })]
    [InlineData(new[] { 1, 4 }, ConvertType.CostTicket, "CostTicket 20", new[] { true, false, false, true })]
    public void The_preview_counts_by_rarity_and_adds_legends_to_cost_tickets(
        int[] rarities, ConvertType commonsYield, string preview, bool[] shownRows)
    {
        var (popup, rows) = Popup(commonsYield);
        var cards = rarities.Select((rarity, index) => new CardHorse { id = index + 1, horseReality = (HorseReality)rarity }).ToList();
        cards.Add(new CardHorse { id = 99, create_by = 1 });

        popup.Show(new ConvertGachaTicketWindowProperties { cardHorses = cards });

        Assert.Equal(preview, string.Join(", ", popup.Preview.Select(line => $"{line.convertType} {line.value}")));
        Assert.Equal(shownRows, rows.Select(row => row.Content.Owner.Parent!.ActiveSelf));
        Assert.Equal(shownRows[3] ? $"x{ConvertGachaTicketPopupController.Rates[^1]}" : "", rows[3].Value.Text);
    }

    private (ConvertGachaTicketPopupController, ConvertRow[]) Popup(ConvertType commonsYield)
    {
        ConvertRow[] rows = [.. Enumerable.Range(0, 4).Select(_ => Row())];
        ConvertDto[] slots =
        [
            new() { convertType = commonsYield }, new() { convertType = ConvertType.FreeTicket },
            new() { convertType = ConvertType.CostTicket }, new() { convertType = ConvertType.CostTicket },
        ];
        var popup = ConvertGachaTicketPopupController.Of(slots, rows, new Button(), new Button());
        _ = new SceneObject("Popup", popup).WithChildren([.. rows.Select(row => row.Content.Owner.Parent!)]);
        return (popup, rows);
    }

    private static ConvertRow Row()
    {
        var parts = new Graphic[] { new Label(), new Image(), new Image(), new Label(), new Label() };
        var row = new SceneObject("Row").WithChildren([.. parts.Select(part => new SceneObject("Part", part))]);
        return new ConvertRow((Label)parts[0], (Image)parts[1], (Image)parts[2], (Label)parts[3], (Label)parts[4]);
    }
}

public sealed class ItemCountTests
{
    [Theory]
    [InlineData(1, 5, 0, "x5")]
    [InlineData(0, 5, 0, "x0")]
    [InlineData(0, 0, 999, "x999")]
    [InlineData(0, 0, 1000, "x999+")]
    [InlineData(1, 1200, 3, "x999+")]
    public void An_item_shows_its_uses_or_its_count_capped_at_999(int type, int remainUse, int quantity, string shown) =>
        Assert.Equal(shown, ItemBoxHandler.CountOf(new UserItem { item = new() { type = type }, remain_use = remainUse, quantity = quantity }));
}
