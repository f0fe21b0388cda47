using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Breeding;

/// <summary>The breeding window against answers of our own to its list of breeding cards.</summary>
public sealed class BreedingWindowTests : IHttpTransport, IDisposable
{
    private const float LateSeconds = 2;
    private const string Refused = """{"status":400,"message":"card_not_found","data":null}""";

    private readonly GameLoop _loop;
    private HttpReply _ids = new(200, """{"status":200,"message":"success","data":{}}""");
    private HttpReply _stall = new(200, """{"status":200,"message":"success","data":{}}""");
    private string _detail = """{"status":200,"message":"success","data":{"code":"g_s_001","name":"Card"}}""";
    private int _oddCard = -1;
    private string _oddDetail = Refused;
    private int _lateCard = -1;
    private HttpReply _secondSirePreview = new(200, Preview("Second"));
    private HttpReply _tutorialState = new(200, """{"status":200,"message":"success","data":{}}""");
    private int _idRequests;
    private int _previewRequests;
    private int _stallRequests;

    public BreedingWindowTests() => _loop = ScreenLoop.Start(this);

    public void Dispose()
    {
        CardHorseBreedingWindowController.selectedCardInfo_ModeMare = null;
        CardHorseBreedingWindowController.selectedCardInfo_ModeSire = null;
        _loop.Dispose();
    }

    [Theory]
    // A refusal comes back on every retry: it is told once, and the window shows no cards.
    [InlineData(200, """{"status":400,"message":"card_not_found","data":null}""", false)]
    // A lost connection before any list has come is offered again.
    [InlineData(0, "", true)]
    public void A_refused_card_list_is_told_and_only_a_lost_one_is_offered_again(int httpStatus, string body, bool offeredAgain)
    {
        _ids = new(httpStatus, body);
        var tree = BreedingLayouts.Window();
        Scenes.Add(tree);
        _loop.RunFor(0.1f);
        var window = tree.Require<MainBreedingWindowController>();

        window.LoadAllHorse();
        _loop.RunFor(1);

        Assert.Equal(1, _idRequests);
        Assert.Equal(offeredAgain, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        if (!offeredAgain)
        {
            Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText("card_not_found"));
            Assert.True(window.PannelNullSire.ActiveSelf);
            Assert.False(window.breedBtn.Interactable);
        }
    }

    // Opened while its list of cards is on its way, the window shows neither side nor foal as known, never its bare panels.
    [Fact]
    public void A_window_opened_before_its_card_list_shows_nothing_as_known()
    {
        _ids = new(200, """{"status":200,"message":"success","data":{"sire_cards":[10],"total_sire":1,"mare_cards":[20],"total_mare":1}}""")
        {
            Latency = LateSeconds * 2,
        };
        var tree = Scenes.Add(BreedingLayouts.Window());
        _loop.RunFor(0.1f);
        var window = tree.Require<MainBreedingWindowController>();

        window.Show(new MainBreedingWindowProperties());
        _loop.RunFor(1);

        foreach (var panel in new[] { window.sireInfoPanel, window.mareInfoPanel })
        {
            Assert.Equal("--", panel.textHorseName.Text);
            Assert.All(new[] { panel.realitySeal! }.Concat(panel.factRows), part => Assert.False(part.ActiveSelf));
        }

        var foal = window.m_perfectTypePanelHandle;
        Assert.Equal(("--", false, false), (foal.titleBreed.Text, foal.pedigreeButton!.ActiveSelf, window.breedBtn.Interactable));
    }

    [Fact]
    public void A_refused_card_list_after_one_that_came_leaves_the_window_with_none()
    {
        var window = WindowWithOnePair();

        _ids = new(200, """{"status":400,"message":"card_not_found","data":null}""");
        window.LoadAllHorse();
        _loop.RunFor(1);

        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText("card_not_found"));
        Assert.Empty(window.sireIds);
        Assert.Empty(window.mareIds);
        Assert.True(window.PannelNullSire.ActiveSelf);

        // A list lost after that goes on with the refusal's, none, without offering it again.
        _ids = new(0, "");
        window.LoadAllHorse();
        _loop.RunFor(1);

        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        Assert.Empty(window.sireIds);
    }

    // The preview of a pair is asked once: the cache keeps the reply with its token for the registration, and the panel shows
    // that same reply.
    [Fact]
    public void The_window_shows_the_preview_that_the_cache_keeps_from_one_request()
    {
        var window = WindowWithOnePair();

        Assert.Equal(1, _previewRequests);
        Assert.Equal("Kept", window.m_perfectTypePanelHandle.titleBreed.Text);
        Assert.Equal("kept", GameCenter.Instance.User.ComputeDetailCard.data?.breeding_token);
        Assert.True(window.HasPreviewOfPair);
    }

    // Stepping to another sire: until its foal comes the panel shows none, never the foal of the pair before. A lost preview
    // offers to reconnect and, reconnected, asks for the pair on show again; a refused one says nothing.
    [Theory]
    [InlineData(0, "", true)]
    [InlineData(200, """{"status":400,"message":"card_not_found","data":null}""", false)]
    public void A_failed_preview_shows_no_foal_and_only_a_lost_one_is_asked_again(int httpStatus, string body, bool offeredAgain)
    {
        var window = WindowWithOnePair(sires: 2);
        var panel = window.m_perfectTypePanelHandle;
        _secondSirePreview = httpStatus == 0 ? HttpReply.None("unreachable") : new(httpStatus, body);

        window.OnChangeSireCardInfo(1);
        _loop.RunFor(1);

        Assert.Equal(("--", false, false, false),
            (panel.titleBreed.Text, panel.nameCard.Owner.ActiveSelf, panel.pedigreeButton?.ActiveSelf, window.breedBtn.Interactable));
        Assert.All(panel.m_breedHorseInfoHandles, row => Assert.False(row.m_maxRankSprite.Owner.ActiveSelf));
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.MessagePopup));
        Assert.Equal(offeredAgain, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        if (!offeredAgain)
            return;

        _secondSirePreview = new(200, Preview("Second"));
        Scenes.FindAll<ReconnectPopupController>().Single().CheckConnection();
        _loop.RunFor(4);

        Assert.Equal(("Second", true, true, true),
            (panel.titleBreed.Text, panel.pedigreeButton?.ActiveSelf, window.HasPreviewOfPair, window.breedBtn.Interactable));
    }

    // Stepping to a card whose detail is refused, or comes without a card: the side shows no card rather than the card before
    // beside the new card's place and the new pair's foal, nor the bare seal and icons of one, and Breed cannot be pressed;
    // only a refusal is told. The next card brings them back.
    [Theory]
    [InlineData(false, Refused, true)]
    [InlineData(true, Refused, true)]
    [InlineData(false, """{"status":200,"message":"success","data":{}}""", false)]
    [InlineData(true, """{"status":200,"message":"success","data":{}}""", false)]
    public void A_side_whose_card_is_refused_or_hollow_shows_no_card_of_another(bool sire, string detail, bool told)
    {
        _detail = """{"status":200,"message":"success","data":{"code":"g_s_001","type_name":"RARE","type_id":2,"weight":460,"stats":[{"name":"Speed","rank":"A"}]}}""";
        var window = WindowWithOnePair(sires: 2, dams: 2);
        var panel = sire ? window.sireInfoPanel : window.mareInfoPanel;
        Assert.Equal(("Morning Anthem", true), (panel.textHorseName.Text, panel.infoSpeed.m_rankCenterSprite!.Owner.ActiveSelf));
        var cardParts = new[] { panel.realitySeal! }.Concat(panel.factRows).ToList();
        Assert.Equal(4, cardParts.Count(part => part.ActiveSelf));
        (_oddCard, _oddDetail) = (sire ? 11 : 21, detail);

        StepToTheSecondCard(window, sire);
        _loop.RunFor(1);

        Assert.Equal(told, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.MessagePopup));
        Assert.Equal(("--", "", "2/2", false),
            (panel.textHorseName.Text, panel.textHorseWeight.Text, panel.textCardIndex.Text, window.breedBtn.Interactable));
        Assert.Equal(0, panel.imageHorseGraphic.Color.A);
        Assert.All(panel.statRows, row => Assert.False(row.m_rankCenterSprite?.Owner.ActiveSelf ?? false));
        Assert.All(cardParts, part => Assert.False(part.ActiveSelf));
        Assert.True(panel.unknownMark!.ActiveSelf);

        StepToTheSecondCard(window, sire);
        _loop.RunFor(1);

        Assert.Equal(("R", "1/2"), (panel.textHorseReality.Text, panel.textCardIndex.Text));
        Assert.All(cardParts, part => Assert.True(part.ActiveSelf));
        Assert.False(panel.unknownMark.ActiveSelf);
    }

    // Going to a card whose detail is late, by a step or by picking it and coming back: the pair's preview may come first, but
    // Breed waits for the card on show, and the side shows the card as not known rather than the card before under the new
    // place; a step back onto the same card, in a list of one, keeps it on show. Once the detail comes, the side shows it whole.
    [Theory]
    [InlineData(false, 2, false, "--")]
    [InlineData(true, 2, false, "--")]
    [InlineData(true, 1, false, "Morning Anthem")]
    [InlineData(false, 2, true, "--")]
    public void A_side_waits_for_the_detail_of_the_card_it_goes_to(bool sire, int cards, bool picked, string nameWhileLate)
    {
        _detail = """{"status":200,"message":"success","data":{"code":"g_s_001","type_name":"RARE","type_id":2,"weight":460}}""";
        var window = WindowWithOnePair(sires: cards, dams: cards);
        var panel = sire ? window.sireInfoPanel : window.mareInfoPanel;
        Assert.True(window.breedBtn.Interactable);
        _lateCard = sire ? 10 + cards - 1 : 20 + cards - 1;

        if (picked)
            PickAndComeBack(window, sire, _lateCard);
        else
            StepToTheSecondCard(window, sire);
        _loop.RunFor(1);
        var whileLate = (window.HasPreviewOfPair, window.breedBtn.Interactable, panel.textHorseName.Text, panel.realitySeal!.ActiveSelf);
        _loop.RunFor(LateSeconds * 2);

        Assert.Equal((true, false, nameWhileLate, cards == 1), whileLate);
        Assert.Equal((true, "Morning Anthem", "460 kg", true),
            (window.breedBtn.Interactable, panel.textHorseName.Text, panel.textHorseWeight.Text, panel.realitySeal.ActiveSelf));
    }

    // A card of defaults is a detail like any other: its side takes it, shows no picture of it, and offers no reconnect.
    [Fact]
    public void A_card_detail_of_defaults_is_taken_by_its_side()
    {
        _ids = new(200, """{"status":200,"message":"success","data":{"sire_cards":[10],"total_sire":1,"mare_cards":[],"total_mare":0}}""");
        _detail = """{"status":200,"message":"success","data":{}}""";
        var tree = Scenes.Add(BreedingLayouts.Window());
        _loop.RunFor(0.1f);

        tree.Require<MainBreedingWindowController>().LoadAllHorse();
        _loop.RunFor(1);

        Assert.Equal((false, 0), (UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup), MissingContent.Complaints.Count));
    }

    [Theory]
    [InlineData("""{"sire_cards":[10],"total_sire":1,"mare_cards":[20],"total_mare":1}""", false)]
    [InlineData("""{"sire_cards":[10],"total_sire":1,"mare_cards":[],"total_mare":0}""", true)]
    public void The_foal_card_takes_its_faded_look_while_a_side_has_no_card(string ids, bool faded)
    {
        _ids = new(200, $$"""{"status":200,"message":"success","data":{{ids}}}""");
        var tree = Scenes.Add(BreedingLayouts.Window());
        _loop.RunFor(0.1f);
        var window = tree.Require<MainBreedingWindowController>();
        window.LoadAllHorse();
        _loop.RunFor(1);

        var look = faded ? BreedingArt.Disabled : BreedingArt.Active;
        Assert.Same(look.Board, window.m_BGDisable_I!.Sprite);
        Assert.Same(look.Deco, window.m_panelDeco_I!.Sprite);
        Assert.Same(look.TitlePlate, window.m_panelTitle_I!.Sprite);
        Assert.Equal(look.TitleText, window.m_title!.Color);
        Assert.Equal(look.TitleText, window.m_textBreed!.Color);
        Assert.All(window.m_stat_I, row => Assert.Same(look.StatRow, row.Sprite));
        Assert.All(window.m_arrow_I, arrow => Assert.Same(look.Arrow, arrow.Sprite));
        Assert.All(window.m_listStat, label => Assert.Equal(look.StatText, label.Color));
        Assert.Equal(6, window.m_stat_I.Length);
    }

    // The stall check tells its refusals apart: a refusal is told, any other answer leaves Breed to be pressed again, and a
    // lost connection or a time-out offers to reconnect. A stall to buy is played through in the full stable's journey.
    [Theory]
    [InlineData(200, 406, "told")]
    [InlineData(200, 400, "")]
    [InlineData(200, -1, "")]
    [InlineData(0, 0, "reconnect")]
    [InlineData(408, 0, "reconnect")]
    public void The_stall_check_tells_its_refusals_apart(int httpStatus, int status, string expected)
    {
        _stall = status == -1 ? new(httpStatus, "<html>") : new(httpStatus, $$$"""{"status":{{{status}}},"message":"why","data":{"cost":30,"currency_code":"FGP"}}""");
        var tree = Scenes.Add(BreedingLayouts.Window());
        _loop.RunFor(0.1f);
        var window = tree.Require<MainBreedingWindowController>();
        var frame = UIManager.Instance.UIFrame;

        window.CheckStall();
        _loop.RunFor(1);

        string shown = frame.IsWindowsOpen(ScreenIds.ReconnectPopup) ? "reconnect"
            : frame.IsWindowsOpen(ScreenIds.MessagePopup) ? "told"
            : "";
        Assert.Equal(expected, shown);
        Assert.False(frame.IsWindowsOpen(ScreenIds.WaittingPopup));
    }

    // Breed asks for a stall only in April; a week skipped from the scene's top bar can end the season with the window open.
    [Theory]
    [InlineData(4, 1, false)]
    [InlineData(5, 0, true)]
    public void Breed_checks_for_a_stall_only_in_the_breeding_month(int month, int stallChecks, bool toldOutOfSeason)
    {
        var window = WindowWithOnePair();
        TimeInGameManager.Instance.TimeInGameData.currentMonth = month;

        window.OnBreedButtonClicked();
        _loop.RunFor(1);

        Assert.Equal(stallChecks, _stallRequests);
        Assert.Equal(toldOutOfSeason, Scenes.FindAll<Label>().Any(label =>
            label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText(MainBreedingWindowController.TxtOutOfSeason)));
    }

    // Before the foal is registered the tour's state is asked for: what keeps it away is written down by its own line, and each
    // of them offers to reconnect, which asks again.
    [Theory]
    [InlineData(200, """{"status":404,"message":"not_found"}""", "User Tutorial Reward Status != 200")]
    [InlineData(200, "<html>", "User Tutorial Reward Info Data = NULL")]
    [InlineData(200, """{"status":200,"message":"success"}""", "User Tutorial Reward Info Data = NULL")]
    [InlineData(0, "", "Get Tutorial Reward Info API => ERROR NetworkFailed")]
    public void A_useless_tutorial_state_is_written_down_and_offered_again(int httpStatus, string body, string logged)
    {
        var errors = new List<string>();
        void Remember(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        }

        var window = WindowWithOnePair();
        _tutorialState = new(httpStatus, body);
        bool registered = false;
        Log.Written += Remember;
        try
        {
            window.LoadTutDataServer(() => registered = true);
            _loop.RunFor(1);
        }
        finally
        {
            Log.Written -= Remember;
        }

        Assert.Contains(errors, line => line.Contains(logged, StringComparison.Ordinal));
        Assert.True(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        Assert.False(registered);
    }

    // The bar's close is offered on both screens of the scene: on breeding it opens the card list, on the card list it goes
    // back to where the player came from.
    [Fact]
    public void The_bar_s_close_leads_from_breeding_to_the_card_list_and_from_there_back()
    {
        _ids = new(200, """{"status":200,"message":"success","data":{"sire_cards":[10],"total_sire":1,"mare_cards":[20],"total_mare":1}}""");
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        _loop.RunFor(4);
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingBreeding);
        _loop.RunFor(4);

        BarClose().Click();
        _loop.RunFor(1);
        Assert.Equal(nameof(ScreenIds.CardHorseBreedingWindow), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);

        BarClose().Click();
        _loop.RunFor(4);
        Assert.Equal(nameof(SceneNameType.MainMenu), Scenes.ActiveName);

        static Button BarClose() => Scenes.FindAll<Button>().Single(button => button.Owner.Name == "BarClose" && button.IsActiveAndEnabled);
    }

    private static void StepToTheSecondCard(MainBreedingWindowController window, bool sire)
    {
        if (sire)
            window.OnChangeSireCardInfo(1);
        else
            window.OnChangeMareCardInfo(1);
    }

    /// <summary>What the card picker leaves behind when a card is chosen there and the window opens again.</summary>
    private static void PickAndComeBack(MainBreedingWindowController window, bool sire, int cardId)
    {
        if (sire)
            CardHorseBreedingWindowController.selectedCardInfo_ModeSire = new CardBreeding { id = cardId };
        else
            CardHorseBreedingWindowController.selectedCardInfo_ModeMare = new CardBreeding { id = cardId };
        window.LoadAllHorse();
    }

    /// <summary>The window, once it has the ids of one sire card and one dam card.</summary>
    private MainBreedingWindowController WindowWithOnePair(int sires = 1, int dams = 1)
    {
        var sireIds = string.Join(",", Enumerable.Range(10, sires));
        var damIds = string.Join(",", Enumerable.Range(20, dams));
        _ids = new(200, $$$"""{"status":200,"message":"success","data":{"sire_cards":[{{{sireIds}}}],"total_sire":{{{sires}}},"mare_cards":[{{{damIds}}}],"total_mare":{{{dams}}}}}""");
        var tree = Scenes.Add(BreedingLayouts.Window());
        _loop.RunFor(0.1f);
        var window = tree.Require<MainBreedingWindowController>();
        window.LoadAllHorse();
        _loop.RunFor(1);
        return window;
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        if (new Uri(request.Url).AbsolutePath == "/api/v1/user/breeding-cards")
        {
            _idRequests++;
            return Task.FromResult(_ids.Status == 0 ? HttpReply.None("unreachable") : _ids);
        }

        if (new Uri(request.Url).AbsolutePath == "/api/v1/user/breeding-cards-detail")
        {
            var odd = request.Url.EndsWith($"id={_oddCard}", StringComparison.Ordinal);
            var late = request.Url.EndsWith($"id={_lateCard}", StringComparison.Ordinal);
            return Task.FromResult(new HttpReply(200, odd ? _oddDetail : _detail)
            {
                Latency = late ? LateSeconds : 0,
            });
        }

        if (new Uri(request.Url).AbsolutePath == "/api/v1/breeding/computation")
        {
            _previewRequests++;
            return Task.FromResult(request.Url.Contains("sireCardId=11") ? _secondSirePreview : new HttpReply(200, Preview("Kept")));
        }

        if (new Uri(request.Url).AbsolutePath == "/api/v1/stables/check-available")
        {
            _stallRequests++;
            return Task.FromResult(_stall.Status == 0 ? HttpReply.None("unreachable") : _stall);
        }

        if (new Uri(request.Url).AbsolutePath == "/api/v1/user/tutorial-reward-info")
            return Task.FromResult(_tutorialState.Status == 0 ? HttpReply.None("unreachable") : _tutorialState);

        return Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":{}}"""));
    }

    private static string Preview(string type) =>
        $$$"""{"status":200,"message":"success","data":{"breeding_token":"{{{type.ToLowerInvariant()}}}","breeding_type":"{{{type}}}"}}""";
}
