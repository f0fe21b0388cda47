/*
 * Checks what giving up cards yields, from the popup's preview to the request it sends, and how
 * item cells show what a player holds. Preview cases open the popup with Show and read the lines
 * it worked out from the cards' rarities. Conversion cases also prepare a reply on the rig before
 * pressing Yes, then compare the request with what the opener's callback heard. The item cases
 * fill cells directly and need only a headless loop, or none for the plain count. GameCenter's
 * ConvertDots table is shared state, so the preview class empties it before each case.
 */
using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Cards;

public sealed class ConversionPreviewTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the loop already exists when the
    /// constructor touches GameCenter.
    /// </summary>
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    // The preview's rates are the game's own: a table of rates fetched from the server, or none at all, changes nothing.
    public ConversionPreviewTests() => GameCenter.Instance.GameData.ConvertDots = [];

    [Fact]
    public void The_preview_keeps_its_own_rates_whatever_the_server_sent()
    {
        // These rates differ from the built-in 10 for both cards shown: a preview that used them
        // would give 3 and 7.
        GameCenter.Instance.GameData.ConvertDots = new() { ["NORMAL"] = 3, ["RARE"] = 1, ["EPIC"] = 5, ["LEGEND"] = 7 };
        var popup = Scenes.Add(ConvertLayouts.Confirm()).Require<ConvertGachaTicketPopupController>();

        popup.Show(new ConvertGachaTicketWindowProperties { cardHorses = [new() { id = 1, horseReality = HorseReality.LEGEND }, new() { id = 2, horseReality = HorseReality.NORMAL }] });

        Assert.Equal("FGP 10, CostTicket 10", string.Join(", ", popup.Preview.Select(line => $"{line.convertType} {line.value}")));
        Assert.Equal(("x10", "10", "x10"), (popup.m_textValueLegend.Text, popup.m_textValueLegend2.Text, popup.m_textValueNormal.Text));
    }

    /// <summary>
    /// One card of rarity 1 gives 10, of rarity 2 one FreeTicket, of rarity 3 five CostTicket and
    /// of rarity 4 ten. So 3 and 4 together make 5 + 10 = 15 on a single line, and in the last row
    /// the commons' yield is switched to CostTicket, which merges 10 + 10 into 20.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4 }, ConvertType.FGP, "CostTicket 20", new[] { false, false, false, true })]
    [InlineData(new[] { 1, 1, 1, 4, 4 }, ConvertType.FGP, "FGP 30, CostTicket 20", new[] { true, false, false, true })]
    [InlineData(new[] { 3, 4 }, ConvertType.FGP, "CostTicket 15", new[] { false, false, true, true })]
    [InlineData(new[] { 2, 2, 2 }, ConvertType.FGP, "FreeTicket 3", new[] { false, true, false, false })]
    [InlineData(new[] { 1, 4 }, ConvertType.CostTicket, "CostTicket 20", new[] { true, false, false, true })]
    public void The_preview_counts_by_rarity_and_adds_legends_to_cost_tickets(
        int[] rarities, ConvertType commonsYield, string preview, bool[] shownRows)
    {
        var popup = Scenes.Add(ConvertLayouts.Confirm()).Require<ConvertGachaTicketPopupController>();
        // Has to be set before Show, which works the preview out.
        popup.convertDtos[0].convertType = commonsYield;
        var cards = rarities.Select((rarity, index) => new CardHorse { id = index + 1, horseReality = (HorseReality)rarity }).ToList();
        // A player-bred card joins each case and must add nothing: no total and no shown row in
        // the data accounts for it.
        cards.Add(new CardHorse { id = 99, create_by = 1 });

        popup.Show(new ConvertGachaTicketWindowProperties { cardHorses = cards });

        Assert.Equal(preview, string.Join(", ", popup.Preview.Select(line => $"{line.convertType} {line.value}")));
        Label[] contents = [popup.m_textContentNormal, popup.m_textContentRare, popup.m_textContentEpic, popup.m_textContentLegend];
        // A row is shown or hidden as a whole, through the parent of its content label.
        Assert.Equal(shownRows, contents.Select(content => content.Owner.Parent!.ActiveSelf));
        // The first text is the rate for one legend and the second the total, so two legends give
        // x10 and 20. Without a legend both stay empty.
        Assert.Equal(shownRows[3] ? ("x10", $"{rarities.Count(rarity => rarity == 4) * 10}") : ("", ""),
            (popup.m_textValueLegend.Text, popup.m_textValueLegend2.Text));
    }
}

/// <summary>
/// Covers the Yes button, where the opener's callback may run only once the server has accepted the
/// conversion.
/// </summary>
public sealed class ConversionTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // A refused conversion is told in the message popup, and the opener hears nothing of it.
    [Theory]
    [InlineData(200, """{"status":200,"message":"success","data":[{"fgp":10,"free_ticket":0,"cost_ticket":20}]}""", "FGP 10, CostTicket 20", null)]
    [InlineData(200, """{"status":406,"message":"card_is_at_market"}""", "", "card_is_at_market")]
    public void Yes_sends_the_ticked_cards_and_hands_the_preview_on_only_after_a_success(
        int status, string reply, string heard, string? message)
    {
        var popup = Scenes.Add(ConvertLayouts.Confirm()).Require<ConvertGachaTicketPopupController>();
        List<string> converted = [];
        popup.Show(new ConvertGachaTicketWindowProperties
        {
            cardHorses = [new() { id = 12, horseReality = HorseReality.LEGEND }, new() { id = 7, horseReality = HorseReality.NORMAL },
                new() { id = 30, horseReality = HorseReality.LEGEND }],
            OnConvertGachaSuccess = lines => converted.AddRange(lines.Select(line => $"{line.convertType} {line.value}")),
        });
        // Both replies arrive with HTTP status 200. The status inside the JSON decides, so 406
        // there counts as a refusal.
        _rig.Answer(reply, status);

        var request = _rig.Sent(popup.OnYesButtonClicked);

        // The body lists the card ids in the order the popup was given them, not sorted and not
        // grouped by rarity.
        Assert.Equal(("PUT", "[12,7,30]"), (request.Method, request.Body));
        Assert.Equal(heard, string.Join(", ", converted));
        Assert.Equal(message, _rig.Message);
        Assert.False(_rig.IsOfferingReconnect);
        Assert.False(_rig.IsWaiting);
    }

    // The server may have converted the cards before the reply was lost: the reconnect asks again under the same key, and
    // the opener hears the kept reply as any success, so that it reloads its page.
    [Fact]
    public void A_lost_conversion_is_asked_again_under_its_key_once_reconnected()
    {
        var popup = Scenes.Add(ConvertLayouts.Confirm()).Require<ConvertGachaTicketPopupController>();
        List<string> converted = [];
        popup.Show(new ConvertGachaTicketWindowProperties
        {
            cardHorses = [new() { id = 7, horseReality = HorseReality.NORMAL }],
            OnConvertGachaSuccess = lines => converted.AddRange(lines.Select(line => $"{line.convertType} {line.value}")),
        });
        List<string> keys = [];
        var lost = true;
        // Each request's key is noted before it is answered. Status 0 with an empty body plays the
        // lost reply for as long as lost is true.
        _rig.Reply = request =>
        {
            keys.Add(request.Headers["Idempotency-Key"]);
            return lost ? new(0, "") : new(200, """{"status":200,"message":"success","data":[{"fgp":10,"free_ticket":0,"cost_ticket":0}]}""");
        };

        _rig.Sent(popup.OnYesButtonClicked);
        // A lost reply is not a refusal: no message appears, and the opener has heard nothing yet.
        Assert.Null(_rig.Message);
        Assert.Empty(converted);

        lost = false;
        _rig.Reconnect();

        Assert.Equal(["FGP 10"], converted);
        // Two requests but only one distinct key, which is what lets a server recognise the second
        // as a repeat of the first.
        Assert.Single(keys.Distinct());
        Assert.Equal(2, keys.Count);
        Assert.False(_rig.IsWaiting);
    }
}

public sealed class ItemCountTests
{
    /// <summary>
    /// Type 1 shows remain_use and ignores quantity, while type 0 does the opposite: with 5 uses
    /// and quantity 0 it shows x0. Exactly 999 is still written out, and the plus sign starts at
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, "x5")]
    [InlineData(0, 5, 0, "x0")]
    [InlineData(0, 0, 999, "x999")]
    [InlineData(0, 0, 1000, "x999+")]
    [InlineData(1, 1200, 3, "x999+")]
    public void An_item_shows_its_uses_or_its_count_capped_at_999(int type, int remainUse, int quantity, string shown) =>
        Assert.Equal(shown, ItemBoxHandler.CountOf(new UserItem { item = new() { type = type }, remain_use = remainUse, quantity = quantity }));

    // The server names the item in its reader's language, but the cell shows the game's own texts.
    [Theory]
    [InlineData("fi_003", "fi_003_name", "Carrots")]
    [InlineData("i_oh_004", "i_oh_004", "Green Ear Net")]
    public void An_item_is_named_and_described_by_its_code(string code, string nameKey, string name)
    {
        using var loop = GameLoop.Headless();
        var texts = Scenes.Add(new LocalizationManager());
        // The name's key differs by item: fi_003 is looked up with _name added, i_oh_004 as it
        // stands. The description's key is the code plus _description for both.
        texts.AddText(nameKey, name);
        texts.AddText(code + "_description", "Ours");
        var cell = Scenes.Add(CollectionLayouts.ItemCell()).Require<ItemBoxHandler>();

        cell.ApplyData(new UserItem { quantity = 2, item = new() { code = code, Name = "As sent", Description = "Sent too", type = 2 } });

        Assert.Equal((name, "Ours", "x2"), (cell.textItemName.Text, cell.textItemDescription.Text, cell.textItemCount.Text));
    }

    // A cell that goes says which picture it showed, and leaves the picture, shared by the item's other cells, to them.
    [Fact]
    public void A_destroyed_item_cell_names_its_picture_and_leaves_it_to_the_others()
    {
        using var loop = GameLoop.Headless();
        // One sprite object goes to both cells, so anything done to it when the first cell goes
        // would reach the second.
        var picture = new Sprite(Engine.Graphics.Texture.White) { Name = "fi_003" };
        var cells = new[] { CollectionLayouts.ItemCell(), CollectionLayouts.ItemCell() }.Select(cell => Scenes.Add(cell).Require<ItemBoxHandler>()).ToList();
        cells.ForEach(cell => cell.SetData("x1", "Carrots", "Crunchy", picture));
        var logged = new List<string>();
        void Remember(LogLevel level, string line) => logged.Add(line);
        Log.Written += Remember;

        try
        {
            cells[0].Owner.Destroy();
            // Gives the destruction a frame to take effect before the log is read.
            loop.RunFrames(1);
        }
        finally
        {
            // Log.Written outlives the test, so the handler is taken off even when the run throws.
            // Otherwise it would go on collecting lines from later tests.
            Log.Written -= Remember;
        }

        Assert.Contains("Item picture let go: fi_003", logged);
        Assert.Same(picture, cells[1].imageItemGraphic.Sprite);
    }
}
