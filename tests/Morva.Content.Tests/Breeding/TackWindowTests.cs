/*
 * Tests the tack window for horse 7 against a transport that the test class plays itself. Open
 * shows the window, which asks for the worn items and then for the catalogue; Choose clicks an
 * item's cell, and the tests go on to equip, buy, filter or reconnect. Send notes each request
 * before deciding its answer, so lost and unreadable ones are counted too. Fields such as _lost,
 * _save and _wornReply steer the answers: those that concern opening must be set before Open, the
 * others before the click that sends the request.
 */
using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Util;

namespace Morva.Content.Tests.Breeding;

/// <summary>The tack window against answers of our own: a slot of six items, one locked, one worn here and one elsewhere.</summary>
public sealed class TackWindowTests : IHttpTransport, IDisposable
{
    /// <summary>
    /// The worn list as the server gives it: item 2 alone, on horse 7.
    /// </summary>
    private const string Worn = """[{"id":2,"code":"i_oh_002","subCategory":0,"horse_id":7,"is_owned":true,"remain_use":1}]""";

    /// <summary>
    /// Items 3 and 5 are the only ones of rarity 1. Item 1 is locked, 2 is worn by horse 7, 3 by
    /// horse 8, 4 is owned but worn by none, and 5 and 6 are for sale. A field left out reads as
    /// its default, so item 4 has horse_id 0.
    /// </summary>
    private const string Catalogue = """
        [{"id":1,"code":"i_oh_001","subCategory":0,"rarity":0,"is_lock":true,"price":800,"currencies":["FGP"]},
         {"id":2,"code":"i_oh_002","subCategory":0,"rarity":0,"horse_id":7,"is_owned":true,"remain_use":1},
         {"id":3,"code":"i_oh_003","subCategory":0,"rarity":1,"horse_id":8,"is_owned":true,"remain_use":1},
         {"id":4,"code":"i_oh_004","subCategory":0,"rarity":0,"is_owned":true,"remain_use":1},
         {"id":5,"code":"i_oh_005","subCategory":0,"rarity":1,"price":800,"currencies":["FGP"]},
         {"id":6,"code":"i_oh_006","subCategory":0,"rarity":0,"price":800,"currencies":["RGP"]}]
        """;

    private readonly GameLoop _loop;
    /// <summary>
    /// Whole requests rather than paths, because some tests check the method and the body.
    /// </summary>
    private readonly List<HttpRequest> _asked = [];
    private HttpReply _save = new(200, $$"""{"status":200,"message":"success","data":{{Worn}}}""");
    /// <summary>
    /// The exact path that gets no answer. It stays in force until a test clears it.
    /// </summary>
    private string? _lost;
    /// <summary>
    /// When set, replaces the whole catalogue reply and not only its data.
    /// </summary>
    private string? _catalogueReply;
    /// <summary>
    /// The path whose next request gets a page that is not JSON; Send clears it after that one use.
    /// </summary>
    private string? _unreadableOnce;
    private string _wornReply = $$"""{"status":200,"message":"success","data":{{Worn}}}""";

    public TackWindowTests()
    {
        _loop = ScreenLoop.Start(this);
        // The second name is 26 letters long, more than the 15 the question about taking an item
        // leaves room for.
        HorsesManager.Instance.houseHorseInfos =
            [new HouseHorseData { id = 7, horse_name = "Swift Arrow" }, new HouseHorseData { id = 8, horse_name = "Morning Over The Long Hill" }];
        // A fresh outfit, so that items worn in an earlier test are not carried over.
        GameCenter.Instance.GameData.outfitData = new OutfitData();
    }

    /// <summary>
    /// Set by Open, and null until then.
    /// </summary>
    private OutfitPopupController Window { get; set; } = null!;

    /// <summary>
    /// Searched anew at each read, since filtering and choosing may change the cells. It holds only
    /// cells in sight, which need not cover the whole list.
    /// </summary>
    private OutfitItemIndexCallback[] Cells => [.. Scenes.FindAll<OutfitItemIndexCallback>().Where(cell => cell.IsActiveAndEnabled)];

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void Opening_chooses_the_first_slot_and_passes_a_locked_first_item_on()
    {
        Open();

        Assert.Equal(0, GameCenter.Instance.GameData.outfitData.currentSubId);
        Assert.Equal(6, Window.loopHorizontalScrollRect.Count);
        // Item 1 comes first but is locked, so the choice moves on to item 2 at index 1.
        Assert.Equal(2, Chosen?.id);
        Assert.Equal(1, Window.selectedIndex);
        // Worn by this horse already: Equip shows but cannot be used, and Buy is gone.
        Assert.True(Window.buttonEquip.Owner.ActiveSelf);
        Assert.False(Window.buttonEquip.Interactable);
        Assert.True(Window.selectOtherTxt.ActiveSelf);
        Assert.False(Window.buttonBuy.Owner.ActiveSelf);
        Assert.Equal(["i_oh_001", "i_oh_002", "i_oh_003", "i_oh_004", "i_oh_005", "i_oh_006"], Window.ListItems.Select(item => item.code));
        Assert.True(Window.ListItems[0].isLock);
    }

    [Fact]
    public void Every_cell_writes_its_remaining_uses_none_too()
    {
        Open();

        // Makes sure that a zero is among the cells, as for item 1, which has no remain_use;
        // otherwise the check below might never meet one.
        Assert.Contains(Cells, cell => cell.itemData?.remain_use == 0);
        Assert.All(Cells, cell => Assert.Equal(
            (true, $"{cell.itemData?.remain_use}"),
            (cell.outfitItemHandle.textItemAmount.IsActiveAndEnabled, cell.outfitItemHandle.textItemAmount.Text)));
    }

    [Fact]
    public void The_rarity_filter_shows_its_items_only_and_its_first_option_shows_all_again()
    {
        Open();

        // Option 0 means all, so rarities are shifted by one: option 2 shows rarity 1, which is
        // items 3 and 5.
        Window.dropdownTypeFilter.dropdownHandle.Value = 2;
        _loop.RunFor(1);
        Assert.Equal(2, Window.loopHorizontalScrollRect.Count);
        Assert.All(Cells, cell => Assert.Equal(1, cell.itemData?.rarity));
        Assert.Equal([3, 5], Cells.Select(cell => cell.itemData!.id).Distinct().Order());

        Window.dropdownTypeFilter.dropdownHandle.Value = 0;
        _loop.RunFor(1);
        Assert.Equal(6, Window.loopHorizontalScrollRect.Count);
        // The list counts six items again, but only four different ones are in sight at once.
        Assert.Equal(4, Cells.Select(cell => cell.itemData!.id).Distinct().Count());
    }

    [Fact]
    public void An_item_that_another_stable_horse_wears_asks_first_naming_both()
    {
        Open();
        Choose(3);
        Window.buttonEquip.Click();
        _loop.RunFor(1);

        // The save is the only POST this click could lead to, and it must wait for the player's
        // answer.
        Assert.DoesNotContain(_asked, request => request.Method == "POST");
        // The question is found by the wearer's name, and Single also demands that just one label
        // mentions it.
        var asked = Scenes.FindAll<Label>().Select(label => label.Text).Single(text => text.Contains("Swift Arrow"));
        Assert.Contains(CommonValidationText.Truncate("Morning Over The Long Hill", 15), asked);
        Assert.DoesNotContain("Morning Over The Long Hill", asked);
    }

    [Fact]
    public void A_refused_save_leaves_the_outfit_as_it_was_and_an_accepted_one_marks_the_new_item()
    {
        Open();
        // Changed after opening, which has no use for the save reply.
        _save = new(200, """{"status":400,"message":"outfit_not_owned","data":null}""");
        Choose(4);
        Window.buttonEquip.Click();
        _loop.RunFor(1);

        // The refused item 4 must reach neither the horse's outfit nor the list: item 2 stays on
        // horse 7, and item 4 keeps horse_id 0.
        Assert.Equal([2], GameCenter.Instance.GameData.outfitData.horseItems.Select(item => item.id));
        Assert.Equal(7, Window.ListItems.Single(item => item.code == "i_oh_002").horse_id);
        Assert.Equal(0, Window.ListItems.Single(item => item.code == "i_oh_004").horse_id);

        _save = new(200, """{"status":200,"message":"success","data":[{"id":4,"code":"i_oh_004","subCategory":0,"horse_id":7}]}""");
        // The refusal's message is closed before trying again. Item 4 is not chosen anew, so the
        // choice must have outlived the refusal.
        Scenes.FindAll<Button>().Where(button => button.Owner.Name == "OK" && button.IsActiveAndEnabled).ToList().ForEach(ok => ok.Click());
        _loop.RunFor(1);
        Window.buttonEquip.Click();
        _loop.RunFor(1);

        // The body carries item 4 alone: it takes the place of item 2 in the same slot instead of
        // joining it.
        Assert.Equal("""{"item_ids":[4]}""", _asked.Last(request => request.Method == "POST").Body);
        Assert.Equal(7, Window.ListItems.Single(item => item.code == "i_oh_004").horse_id);
        // Taking an item off sets its horse_id back to 0.
        Assert.Equal(0, Window.ListItems.Single(item => item.code == "i_oh_002").horse_id);
        Assert.True(Window.selectOtherTxt.ActiveSelf);
    }

    // The server's word that it saved is its status: a success that carries no list is no reply to reconnect for.
    [Fact]
    public void A_save_taken_without_the_worn_list_dresses_the_horse_in_what_was_sent()
    {
        Open();
        // A success with no data at all, so the new outfit can only come from the ids that were
        // sent.
        _save = new(200, """{"status":200,"message":"success"}""");
        Choose(4);
        Window.buttonEquip.Click();
        _loop.RunFor(1);

        Assert.NotEqual(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
        Assert.Single(_asked, request => request.Method == "POST");
        Assert.Equal([4], GameCenter.Instance.GameData.outfitData.horseItems.Select(item => item.id));
        Assert.Equal(7, Window.ListItems.Single(item => item.code == "i_oh_004").horse_id);
        Assert.Equal(0, Window.ListItems.Single(item => item.code == "i_oh_002").horse_id);
    }

    [Fact]
    public void A_refused_list_of_worn_items_is_reported_and_the_window_stays()
    {
        // Set before Open, because the worn list is asked for while the window opens.
        _wornReply = """{"status":400,"message":"horse_is_retired","data":null}""";
        Open();

        Assert.True(Window.IsAlive());
        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText("horse_is_retired"));
        // The catalogue waits for the worn list, so a refusal there means it is never requested.
        // The path is compared whole, as the other outfit paths begin the same way.
        Assert.DoesNotContain(_asked, request => new Uri(request.Url).AbsolutePath == "/api/v1/outfit");
    }

    // An outfit taken from another horse is not taken again unseen once reconnected: the player is asked once more. A lost
    // purchase, which asks the same way, is played through in a journey.
    [Fact]
    public void After_a_lost_save_reconnecting_asks_again_before_taking_the_item_from_the_other_horse()
    {
        Open();
        // Only the save is lost; the window has already opened with its lists.
        _lost = "/api/v1/outfit/7/save";
        // Only the rarer items, so that the one worn by the other horse is in sight.
        Window.dropdownTypeFilter.dropdownHandle.Value = 2;
        _loop.RunFor(1);
        Choose(3);
        Window.buttonEquip.Click();
        _loop.RunFor(0.5f);
        // Yes sends the save, which gets no answer and brings up the reconnect popup.
        Scenes.Find<MessageConfirmPopupController>()!._btnYes.Click();
        _loop.RunFor(1);
        // Cleared before reconnecting, so a save sent again would be answered and would show up in
        // the count below.
        _lost = null;
        Assert.Equal(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);

        Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
        _loop.RunFor(3);

        Assert.True(Scenes.Find<MessageConfirmPopupController>()!.Owner.ActiveInHierarchy);
        // The one save is the lost one. Reconnecting brought back the question and sent nothing.
        Assert.Single(_asked, request => new Uri(request.Url).AbsolutePath.EndsWith("/save", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lost_catalogue_is_logged_and_reconnecting_chooses_the_slot_anew()
    {
        var logged = new List<string>();
        void Remember(LogLevel level, string line) => logged.Add(line);
        // The log event outlives the test, so the listener is taken off in the finally block even
        // when an assertion fails.
        Log.Written += Remember;
        try
        {
            _lost = "/api/v1/outfit";
            Open();
            _lost = null;
            Assert.Contains("OnGetOutfitItemSub network", logged);
            Assert.Equal(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);

            Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
            // Time for the slot to be chosen anew, the catalogue to be loaded and the choice to
            // pass the locked item again.
            _loop.RunFor(3);

            Assert.Equal(6, Window.loopHorizontalScrollRect.Count);
            Assert.Equal(2, Chosen?.id);
            // The lost request and the one after reconnecting.
            Assert.Equal(2, _asked.Count(request => new Uri(request.Url).AbsolutePath == "/api/v1/outfit"));
        }
        finally
        {
            Log.Written -= Remember;
        }
    }

    // Only a lost catalogue was a lost connection, of which the bars are told once reconnected; both choose the slot anew.
    [Theory]
    [InlineData(null, 1)]
    [InlineData("<html>", 0)]
    [InlineData("""{"status":200,"message":"success"}""", 0)]
    public void A_catalogue_that_did_not_come_offers_to_reconnect_and_tells_the_bars_only_when_lost(string? reply, int told)
    {
        var reconnections = 0;
        void Count() => reconnections++;
        Signals.Get<ReconnectedSignal>().AddListener(Count);
        try
        {
            // A null reply in the test data means the catalogue never arrives; the other two
            // arrive but cannot be used.
            _lost = reply is null ? "/api/v1/outfit" : null;
            _catalogueReply = reply;
            Open();
            (_lost, _catalogueReply) = (null, null);
            Assert.Equal(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);

            Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
            _loop.RunFor(3);

            // Both kinds of failure end with the same full list; only the signal to the bars tells
            // them apart.
            Assert.Equal(told, reconnections);
            Assert.Equal(6, Window.loopHorizontalScrollRect.Count);
            Assert.Equal(2, _asked.Count(request => new Uri(request.Url).AbsolutePath == "/api/v1/outfit"));
        }
        finally
        {
            Signals.Get<ReconnectedSignal>().RemoveListener(Count);
        }
    }

    // A purchase, the catalogue after it and a save that got no answer, or one that cannot be read, each offer to reconnect and
    // then take their own step again (a purchase waits to be confirmed again, played through in journeys); only a lost answer
    // was a lost connection, of which the bars are told.
    [Theory]
    [InlineData("/api/v1/outfit/buy", true, "buy 1, catalogue 1, save 0, told 1")]
    [InlineData("/api/v1/outfit/buy", false, "buy 1, catalogue 1, save 0, told 0")]
    [InlineData("/api/v1/outfit", true, "buy 1, catalogue 3, save 0, told 1")]
    [InlineData("/api/v1/outfit", false, "buy 1, catalogue 3, save 0, told 0")]
    [InlineData("/api/v1/outfit/7/save", true, "buy 0, catalogue 1, save 2, told 1")]
    [InlineData("/api/v1/outfit/7/save", false, "buy 0, catalogue 1, save 2, told 0")]
    public void A_purchase_or_save_without_a_readable_answer_is_taken_again_once_reconnected(string path, bool lost, string expected)
    {
        var told = 0;
        void Count() => told++;
        Signals.Get<ReconnectedSignal>().AddListener(Count);
        try
        {
            // Opens with every answer in order, which already accounts for one catalogue request
            // in each expected line.
            Open();
            (_lost, _unreadableOnce) = lost ? (path, (string?)null) : (null, path);
            // A save needs item 4, which is owned and free, so no question comes first. The other
            // two paths both start from a purchase.
            if (path.EndsWith("/save", StringComparison.Ordinal))
            {
                Choose(4);
                Window.buttonEquip.Click();
            }
            else
            {
                // Only the rarer items, so that the one for sale is in sight.
                Window.dropdownTypeFilter.dropdownHandle.Value = 2;
                _loop.RunFor(1);
                Choose(5);
                // Calls the confirmed step directly, without the question that comes before a
                // purchase. When the catalogue is what fails, it is asked for at opening, after
                // the purchase and after reconnecting, which makes 3, while the purchase stays at
                // 1.
                Window.OnConfirmBuy(Chosen!);
            }

            _loop.RunFor(1);
            // The unreadable answer has used itself up by now; a lost path has to be cleared by
            // hand for the next try to succeed.
            _lost = null;
            Assert.Equal(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
            Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
            _loop.RunFor(3);

            // Compares the whole path, so the catalogue's count does not take in purchases and
            // saves.
            int Asked(string asked) => _asked.Count(request => new Uri(request.Url).AbsolutePath == asked);
            Assert.Equal(
                expected,
                $"buy {Asked("/api/v1/outfit/buy")}, catalogue {Asked("/api/v1/outfit")}, save {Asked("/api/v1/outfit/7/save")}, told {told}");
        }
        finally
        {
            Signals.Get<ReconnectedSignal>().RemoveListener(Count);
        }
    }

    [Fact]
    public void A_lost_list_of_worn_items_is_asked_again_once_reconnected_and_only_the_top_bar_s_own_signal_goes()
    {
        // Two signals are counted apart, to show that losing this list raises TopReconnect and not
        // ReconnectedSignal.
        var (told, topBar) = (0, 0);
        void Count() => told++;
        void CountTopBar() => topBar++;
        Signals.Get<ReconnectedSignal>().AddListener(Count);
        Signals.Get<TopReconnect>().AddListener(CountTopBar);
        try
        {
            _lost = "/api/v1/outfit/horses/7";
            Open();
            _lost = null;
            Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
            _loop.RunFor(3);

            Assert.Equal((0, 1), (told, topBar));
            Assert.Equal(2, _asked.Count(request => new Uri(request.Url).AbsolutePath == "/api/v1/outfit/horses/7"));
            // The second answer is put to use: the horse wears item 2 as if nothing had been lost.
            Assert.Equal([2], GameCenter.Instance.GameData.outfitData.horseItems.Select(item => item.id));
        }
        finally
        {
            Signals.Get<ReconnectedSignal>().RemoveListener(Count);
            Signals.Get<TopReconnect>().RemoveListener(CountTopBar);
        }
    }

    [Fact]
    public void An_unreadable_list_of_worn_items_changes_nothing_and_is_not_asked_for_again()
    {
        _wornReply = "<html>";
        Open();
        // Extra time in which a repeated request would show itself, before the count below.
        _loop.RunFor(2);

        Assert.True(Window.IsAlive());
        Assert.Single(_asked, request => new Uri(request.Url).AbsolutePath == "/api/v1/outfit/horses/7");
        Assert.NotEqual(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
        // Still the empty outfit from the constructor, since nothing could be read into it.
        Assert.Empty(GameCenter.Instance.GameData.outfitData.horseItems);
    }

    /// <summary>
    /// The item that the window's sprite manager holds as chosen, or null when there is none.
    /// </summary>
    private OutfitDataSub? Chosen => Window.Owner.Require<OutfitSpriteManager>().currentSelectedItem;

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        // Noted before any branch, so requests that are then lost or garbled still count.
        _asked.Add(request);
        var path = new Uri(request.Url).AbsolutePath;
        if (path == _lost)
            return Task.FromResult(HttpReply.None("unreachable"));
        // Cleared before replying, so the same request succeeds when it is taken again.
        if (path == _unreadableOnce)
        {
            _unreadableOnce = null;
            return Task.FromResult(new HttpReply(200, "<html>"));
        }

        var data = path switch
        {
            "/api/v1/outfit/horses/7" => Worn,
            "/api/v1/outfit" => Catalogue,
            _ => null,
        };
        // Matched by its ending, whichever horse the save is for.
        if (path.EndsWith("/save", StringComparison.Ordinal))
            return Task.FromResult(_save);
        if (path == "/api/v1/outfit/horses/7")
            return Task.FromResult(new HttpReply(200, _wornReply));
        if (path == "/api/v1/outfit" && _catalogueReply is { } catalogue)
            return Task.FromResult(new HttpReply(200, catalogue));
        // Answers the catalogue when no replacement is set, and other paths, a purchase among
        // them, with a success around an empty object.
        return Task.FromResult(new HttpReply(200, $$"""{"status":200,"message":"success","data":{{data ?? "{}"}}}"""));
    }

    /// <summary>
    /// Runs one second so that the worn list and the catalogue can arrive, then keeps the
    /// controller in Window for the test.
    /// </summary>
    private void Open()
    {
        var tree = OutfitContent.Window();
        Scenes.Add(tree);
        _loop.RunFor(1);
        Window = tree.Require<OutfitPopupController>();
    }

    /// <summary>
    /// Clicks the first cell in sight that holds the item, and throws if there is none. That is why
    /// tests narrow the list by rarity before choosing items 3 or 5 where they might be out of
    /// sight.
    /// </summary>
    private void Choose(int id)
    {
        Cells.First(cell => cell.itemData?.id == id).outfitItemHandle.button.Click();
        _loop.RunFor(0.5f);
    }
}
