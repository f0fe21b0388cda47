using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The feeding window's Feed button against lists of items that the local server never gives, its idle horse, and the ways out of the window.</summary>
public sealed class FeedingWindowTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private FeedingItemData[] _items = [];
    private HttpReply? _feedReply;
    private readonly Dictionary<int, float> _latency = [];
    private HouseHorseData[] _horses = [TrainingMenuReplies.Horse(1)];
    private HttpReply? _advicesReply;
    private Price[]? _prices;
    private int? _refusedListOf;
    private readonly List<int> _fedHorses = [];

    public FeedingWindowTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Feed_can_be_pressed_only_once_there_is_an_item_to_feed(int count)
    {
        _items = [.. Enumerable.Range(1, count).Select(Item)];
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);

        // Without an item a press would be lost, so the button is not offered.
        var feed = Scenes.Find<FeedingDietStatusChangeHandle>()!.feedButton;
        Assert.Equal(count > 0, feed.IsUsable);
        if (count == 0)
            return;

        // The item is neither held nor free, so the press asks first.
        feed.Click();
        _loop.RunFor(1);
        Assert.Equal(nameof(ScreenIds.FeedingConfirmPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
    }

    // A feed whose answer was lost may have been eaten: the button stays unusable; a refused one can be tried again.
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(200, "<html>", false)]
    [InlineData(200, """{"status":406,"message":"this_horse_is_curing"}""", true)]
    [InlineData(200, """{"status":402,"message":"not_enough_point"}""", true)]
    public void A_feed_that_fails_gives_the_button_back_only_when_refused(int status, string body, bool usable)
    {
        _feedReply = status == 0 ? HttpReply.None("Connection reset") : new HttpReply(status, body);
        _items = [Item(1, inStock: 1)];
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);

        var feed = Scenes.Find<FeedingDietStatusChangeHandle>()!.feedButton;
        feed.Click();
        _loop.RunFor(2);

        Assert.Equal(usable, feed.IsUsable);
    }

    [Fact]
    public void A_feed_left_unanswered_rests_Feed_until_the_week_turns()
    {
        _feedReply = HttpReply.None("Connection reset");
        _items = [Item(1, inStock: 1)];
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);
        var feed = Scenes.Find<FeedingDietStatusChangeHandle>()!.feedButton;
        feed.Click();
        _loop.RunFor(2);
        UIManager.Instance.UIFrame.CloseCurrentWindow();
        var before = feed.IsUsable;

        Signals.Get<BuyCalendarSignal>().Dispatch();
        _loop.RunFor(2);

        Assert.Equal((false, true), (before, feed.IsUsable));
    }

    [Fact]
    public void A_late_item_list_of_a_horse_left_behind_is_not_shown_for_the_next()
    {
        _items = [Item(1)];
        _horses = [TrainingMenuReplies.Horse(1), TrainingMenuReplies.Horse(2)];
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);

        // The second horse's list is slow, and the player goes back to the first before it comes.
        _latency[2] = 3;
        var switcher = Scenes.Find<ChangeHorsePanelHandle>()!;
        switcher.OnChangeNext();
        _loop.RunFor(0.5f);
        switcher.OnChangePrevious();
        _loop.RunFor(5);

        var screen = DietNewWindowController.Instance!;
        Assert.Equal(1, screen.HorseInfo?.id);
        Assert.Equal([1], screen.CurrentFeedingData.Select(item => item.id));
    }

    // A foal's stall holds no horse to feed: Feed rests, and neither the list nor the advice of the horse before stays, until
    // the next horse is on show with its own.
    [Fact]
    public void A_foals_stall_feeds_no_horse_and_shows_nothing_of_the_horse_before()
    {
        _advicesReply = TrainingMenuReplies.Data(new[] { new TrainerAdviceData { code = "adv_012", group = TrainerAdviceData.GROUP_FEEDING } });
        _items = [Item(1, inStock: 1)];
        var foal = TrainingMenuReplies.Horse(2);
        foal.is_pony = true;
        _horses = [TrainingMenuReplies.Horse(1), foal, TrainingMenuReplies.Horse(3)];
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);
        var (screen, switcher) = (DietNewWindowController.Instance!, Scenes.Find<ChangeHorsePanelHandle>()!);
        var feed = Scenes.Find<FeedingDietStatusChangeHandle>()!.feedButton;

        var seen = new List<(int? Horse, bool Feed, float Advice, bool List)>();
        for (var step = 0; step < 3; step++)
        {
            if (step > 0)
            {
                switcher.OnChangeNext();
                _loop.RunFor(2);
            }

            seen.Add((screen.HorseInfo?.id, feed.IsUsable, screen.trainerAdviceDialog.Alpha, screen.carouselContent.ActiveSelf));
        }

        Assert.Equal([(1, true, 1f, true), (null, false, 0f, false), (3, true, 1f, true)], seen);
        Assert.Equal([201], screen.CurrentFeedingData.Select(item => item.id));
    }

    // A foal's stall, first in the stable or between two horses, and a horse reached after it, show nothing of another
    // horse: no description, no list; a lost feed rests Feed for that horse only, whatever answers come for others; Next
    // week asks about no horse unseen.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void What_a_stall_shows_is_of_the_horse_on_show_only(int foalStall)
    {
        var foal = TrainingMenuReplies.Horse(2);
        foal.is_pony = true;
        var (first, last) = (TrainingMenuReplies.Horse(1), TrainingMenuReplies.Horse(3));
        _horses = foalStall == 0 ? [foal, first, last] : [first, foal, last];
        _items = [Item(1, inStock: 1)];
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);
        var (screen, switcher) = (DietNewWindowController.Instance!, Scenes.Find<ChangeHorsePanelHandle>()!);
        var panel = Scenes.Find<FeedingDietStatusChangeHandle>()!;
        var seen = new List<(int? Horse, bool Feed, string About, string Items, string? Told)>();
        void Show(HouseHorseData horse, string what = "")
        {
            HorseStableManager.Instance.currentStableIndex = Array.IndexOf(_horses, horse);
            switcher.InitializeShowStable();
            _loop.RunFor(2);
            var told = (UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags as MessageProperties)?.message;
            if (told is not null)
                UIManager.Instance.UIFrame.CloseCurrentWindow();
            _loop.RunFor(0.5f);
            seen.Add((screen.HorseInfo?.id, panel.feedButton.IsUsable, panel.descriptionText.Text,
                string.Join(",", screen.CurrentFeedingData.Select(item => item.id)) + what, told));
        }

        Show(first);
        _refusedListOf = last.id;
        Show(foal);
        Show(last);
        _refusedListOf = null;
        Show(first);
        _feedReply = HttpReply.None("Connection reset");
        panel.feedButton.Click();
        _loop.RunFor(2);
        UIManager.Instance.UIFrame.CloseCurrentWindow();
        Show(foal);
        Show(last);
        // An answer for another horse tells nothing of the one whose feed was lost.
        _feedReply = new HttpReply(200, """{"status":406,"message":"this_horse_is_curing"}""");
        panel.feedButton.Click();
        _loop.RunFor(2);
        var refused = (UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags as MessageProperties)?.message;
        UIManager.Instance.UIFrame.CloseCurrentWindow();
        Show(first, refused is null ? "" : " after a refusal");
        Show(foal);
        // The week's turn brings every grown horse to the age limit, the foal excepted.
        foreach (var grown in new[] { first, last })
            (grown.year_age, grown.weekly_status_point.is_retire) = (6, true);
        Signals.Get<BuyCalendarSignal>().Dispatch();
        _loop.RunFor(2);
        Show(foal, " after next week");

        var about = LocalizationManager.GetText("fi_001_description");
        Assert.Equal(
            [
                (1, true, about, "1", null),
                (null, false, "", "1", null),
                (3, false, "", "", "invalid_request"),
                (1, true, about, "1", null),
                (null, false, "", "1", null),
                (3, true, LocalizationManager.GetText("fi_00201_description"), "201", null),
                (1, false, about, "1 after a refusal", null),
                (null, false, "", "1", null),
                (null, false, "", "1 after next week", null),
            ],
            seen);
    }

    // Sent from the training result, the screen opens on the training horse's own stall, whichever the stable chose last;
    // each step of the arrows then shows, lists and feeds the horse of the stall shown, and a foal's stall no horse.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Opened_from_training_each_stall_shows_and_feeds_its_own_horse(int foalStall)
    {
        var foal = TrainingMenuReplies.Horse(2);
        foal.is_pony = true;
        var (other, trainee) = (TrainingMenuReplies.Horse(1), TrainingMenuReplies.Horse(3));
        _horses = foalStall == 0 ? [foal, other, trainee] : [other, foal, trainee];
        _items = [Item(1, inStock: 1)];
        var horses = HorsesManager.Instance;
        horses.houseHorseInfos = _horses;
        (horses.LastSelectHorseID, HorseStableManager.Instance.currentStableIndex) = (other.id, Array.IndexOf(_horses, other));
        (horses.HorseTrainingIndex, horses.CurrentTrainingHorse) = (1, trainee);
        HorseStableManager.Instance.IsFromTraining = true;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);
        var (screen, switcher) = (DietNewWindowController.Instance!, Scenes.Find<ChangeHorsePanelHandle>()!);
        var seen = new List<(int Stall, string Name, int? Horse, string Items)>();
        void Note() => seen.Add((HorseStableManager.Instance.currentStableIndex, switcher.m_textName.Text, screen.HorseInfo?.id,
            screen.carouselContent.ActiveSelf ? string.Join(",", screen.CurrentFeedingData.Select(item => item.id)) : ""));

        Note();
        for (var step = 0; step < _horses.Length; step++)
        {
            switcher.OnChangeNext();
            _loop.RunFor(2);
            Note();
        }

        for (var step = 0; step < _horses.Length && screen.HorseInfo?.id != other.id; step++)
        {
            switcher.OnChangeNext();
            _loop.RunFor(2);
        }

        Scenes.Find<FeedingDietStatusChangeHandle>()!.feedButton.Click();
        _loop.RunFor(2);

        var expected = new[] { 2, 0, 1, 2 }.Select(stall => _horses[stall] is { is_pony: true }
            ? (stall, LocalizationManager.GetText("PONY_STABLE_TITLE"), (int?)null, "")
            : (stall, _horses[stall].horse_name, _horses[stall].id, $"{(_horses[stall].id - 1) * 100 + 1}"));
        Assert.Equal(expected, seen);
        Assert.Equal([other.id], _fedHorses);
    }

    // The horse switcher offers a stall for sale on the feeding and training screens too, so each holds its question.
    [Theory]
    [InlineData(SceneNameType.FeedingMenu)]
    [InlineData(SceneNameType.TrainingMenu)]
    public void A_full_stable_asks_about_the_stall_on_every_screen_with_the_switcher(SceneNameType scene)
    {
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(scene);
        _loop.RunFor(3);

        StallPurchase.Offer(new StableCheckData(), () => { });
        _loop.RunFor(1);

        Assert.Equal(nameof(ScreenIds.UnlockRoomTrainingConfirmPopUp), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
    }

    // Left alone on the screen, the horse whinnies every 20 s and snorts a moment after each whinny.
    [Fact]
    public void The_idle_horse_whinnies_and_snorts_again_and_again()
    {
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        var started = new Dictionary<string, int>();
        var before = new HashSet<string>();
        for (var step = 0; step < 460; step++)
        {
            _loop.RunFor(0.1f);
            var playing = Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip?.Name ?? "").ToHashSet();
            foreach (var name in playing.Except(before))
                started[name] = started.GetValueOrDefault(name) + 1;
            before = playing;
        }

        Assert.Equal((2, 2), (started.GetValueOrDefault("horse_whinny"), started.GetValueOrDefault("horse_snort")));
    }

    [Theory]
    [InlineData("Home", SceneNameType.MainMenu)]
    [InlineData("Auction", SceneNameType.Auction)]
    [InlineData("Close", SceneNameType.StableMenu)]
    public void Whichever_button_the_player_leaves_by_the_list_filters_are_off_again(string button, SceneNameType next)
    {
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);
        var stable = HorseStableManager.Instance;
        Assert.True(stable.ShowAdultHorseOnly && stable.ShowNotRetire && stable.ShowNotLockedHorse);

        var bar = Scenes.Find<UITopBarHandle>()!;
        Action leave = button switch { "Home" => bar.OnGoHome, "Auction" => bar.OnAuctionButtonClick, _ => bar.OnCloseButtonClick };
        leave();
        _loop.RunFor(4);

        Assert.Equal(next.ToString(), Scenes.ActiveName);
        Assert.False(stable.ShowAdultHorseOnly || stable.ShowNotRetire || stable.ShowNotLockedHorse);
    }

    // Both ways out end in the stable; the bar's own close button beeps and leaves the stable's choice of horse alone, where
    // the screen's leave stores the horse that was being fed.
    [Theory]
    [InlineData(true, 99)]
    [InlineData(false, 1)]
    public void Closing_by_the_bar_s_button_keeps_the_stable_s_horse_and_the_screen_s_leave_stores_it(bool byBar, int stored)
    {
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);
        HorsesManager.Instance.LastSelectHorseID = 99;

        if (byBar)
            Scenes.FindAll<Button>().First(button => button.Owner.Name == "BarClose" && button.IsActiveAndEnabled).Click();
        else
            Signals.Get<CloseOnTopBarSignal>().Dispatch();
        var kept = HorsesManager.Instance.LastSelectHorseID;
        _loop.RunFor(0.1f);
        var beeped = Scenes.FindAll<AudioSource>().Any(source => source.IsPlaying && source.Clip?.Name == "beep_01");
        _loop.RunFor(4);

        Assert.Equal(nameof(SceneNameType.StableMenu), Scenes.ActiveName);
        Assert.Equal((byBar, stored), (beeped, kept));
    }

    // The advice is not needed to feed: an unreachable server says nothing, and any other failure of the transport is told
    // in its own words.
    [Theory]
    [InlineData(0, null)]
    [InlineData(408, FailureKey.Timeout)]
    public void An_advice_list_that_does_not_come_is_told_only_when_the_server_was_reached(int status, string? told)
    {
        _advicesReply = status == 0 ? HttpReply.None("Connection reset") : new HttpReply(status, "");
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);

        var popup = UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags as MessagePopupProperties;
        Assert.Equal(told, popup?.message);
        Assert.True(popup is null or { useLocalize: false });
        Assert.Equal(nameof(SceneNameType.FeedingMenu), Scenes.ActiveName);
    }

    // Only the RGP and FGP texts carry a coin; a WGP price is the bare amount, its icon left hidden.
    [Theory]
    [InlineData("WGP", " 1200")]
    [InlineData("RGP", "<sprite=3/> 1200")]
    [InlineData("FGP", "<sprite=5/> 1200")]
    [InlineData(null, "<sprite=5/> 0")]
    public void A_card_writes_its_price_as_its_coin_says(string? coin, string text)
    {
        _prices = coin is null ? [] : [new Price { price = 1200, priority = 1, currency = new() { code = coin } }];
        _items = [Item(1)];
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);

        var card = Scenes.FindAll<FeedingDietItemHandle>().First(card => card.ItemData is not null);
        Assert.Equal(text, card.priceText.Text);
        Assert.False(card.priceIcon.Owner.ActiveSelf);
    }

    // A card that scrolls out as the chosen item and comes back as another lets its glow go with its toggle.
    [Fact]
    public void A_recycled_card_of_the_chosen_item_shows_another_item_plain()
    {
        OpenWithItems(8);

        var chosen = DietNewWindowController.Instance!.CurrentSelectID;
        var cell = Scenes.FindAll<FeedingItemIndexCallback>().First(cell => cell.ID == chosen);
        Assert.True(cell.ItemHandle.toggle.IsOn && cell.ItemHandle.glowBackground.ActiveSelf);
        cell.ScrollCellIndex(cell.Index + 1);

        Assert.NotEqual(chosen, cell.ID);
        Assert.False(cell.ItemHandle.toggle.IsOn || cell.ItemHandle.glowBackground.ActiveSelf);
    }

    // The arrow keys slide the tray a card while the window is in front, and the tray's arrows page on from there.
    [Fact]
    public void The_arrow_keys_slide_the_tray_a_card_and_the_arrows_page_on_from_there()
    {
        OpenWithItems(6);
        var tray = Scenes.Find<DietNewWindowController>()!.scrollView;
        var card = tray.CellSize + tray.Gap;
        var next = Scenes.Find("NextItems")!.Require<Button>();

        next.Click();
        _loop.RunFor(1);
        var paged = tray.Offset.X;
        Press(Key.Right);
        Assert.Equal(paged + card, tray.Offset.X, card / 10);
        next.Click();
        _loop.RunFor(1);
        Assert.Equal(paged + 2 * card, tray.Offset.X, 0.01f);

        Scenes.Find<FeedingDietStatusChangeHandle>()!.feedButton.Click();
        _loop.RunFor(1);
        Press(Key.Left);
        Assert.Equal(paged + 2 * card, tray.Offset.X, 0.01f);

        void Press(Key key)
        {
            Input.Send(InputEvent.KeyDown(key), InputEvent.KeyUp(key));
            _loop.RunFor(0.7f);
        }
    }

    private void OpenWithItems(int count)
    {
        _items = [.. Enumerable.Range(1, count).Select(id => Item(id))];
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        if (path.EndsWith("/trainer/advices") && _advicesReply is { } advices)
            return Task.FromResult(advices);
        if (path.EndsWith("/feed"))
            _fedHorses.Add(int.Parse(path.Split('/')[^2]));
        if (path.EndsWith("/feed") && _feedReply is { } fed)
            return Task.FromResult(fed);
        if (path.EndsWith("/item/feeding/get"))
        {
            // Each further horse has its own items, with the horse's id in the hundreds.
            var horseId = int.Parse(request.Url.Split("horseId=")[1].Split('&')[0]);
            if (horseId == _refusedListOf)
                return Task.FromResult(new HttpReply(200, """{"status":400,"message":"invalid_request"}"""));
            var items = _items.Select(item => Item((horseId - 1) * 100 + item.id, item.in_stock)).ToArray();
            return Task.FromResult(TrainingMenuReplies.Data(items) with { Latency = _latency.GetValueOrDefault(horseId) });
        }

        if (path.EndsWith("/setting/general"))
            return Task.FromResult(TrainingMenuReplies.Data(new UserSettingsData()));
        return Task.FromResult(TrainingMenuReplies.For(path, _horses) ?? TrainingMenuReplies.Data(new { }));
    }

    private FeedingItemData Item(int id, int inStock = 0) => new()
    {
        id = id,
        in_stock = inStock,
        code = $"fi_00{id}",
        prices = _prices ?? [new Price { price = 60, priority = 1, currency = new() { code = "WGP" } }],
    };
}
