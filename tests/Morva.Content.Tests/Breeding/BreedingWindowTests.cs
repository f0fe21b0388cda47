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
    private readonly GameLoop _loop;
    private HttpReply _ids = new(200, """{"status":200,"message":"success","data":{}}""");
    private HttpReply _stall = new(200, """{"status":200,"message":"success","data":{}}""");
    private string _detail = """{"status":200,"message":"success","data":{"code":"g_s_001","name":"Card"}}""";
    private int _idRequests;

    public BreedingWindowTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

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

    [Fact]
    public void A_refused_card_list_after_one_that_came_leaves_the_cards_of_the_last()
    {
        var window = WindowWithOnePair();

        _ids = new(200, """{"status":400,"message":"card_not_found","data":null}""");
        window.LoadAllHorse();
        _loop.RunFor(1);

        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText("card_not_found"));
        Assert.Equal([10], window.sireIds);
        Assert.Equal([20], window.mareIds);
        Assert.False(window.PannelNullSire.ActiveSelf);
    }

    // The preview of a pair is asked twice: the cache keeps the one reply with its token for the registration, and the window
    // shows the other, which it reads itself.
    [Fact]
    public void The_window_shows_the_preview_that_it_reads_itself_and_the_cache_keeps_the_token()
    {
        var window = WindowWithOnePair();

        Assert.Equal("Read by the window", window.m_perfectTypePanelHandle.titleBreed.Text);
        Assert.Equal("kept", GameCenter.Instance.User.ComputeDetailCard.data?.breeding_token);
        Assert.True(window.HasPreviewOfPair);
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

    /// <summary>The window, once it has the ids of one sire card and one dam card.</summary>
    private MainBreedingWindowController WindowWithOnePair()
    {
        _ids = new(200, """{"status":200,"message":"success","data":{"sire_cards":[10],"total_sire":1,"mare_cards":[20],"total_mare":1}}""");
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
            return Task.FromResult(new HttpReply(200, _detail));

        // Only the request whose reply the window reads itself goes with the full headers.
        if (new Uri(request.Url).AbsolutePath == "/api/v1/breeding/computation")
        {
            var (token, type) = request.Headers.ContainsKey("Access-Control-Allow-Origin") ? ("shown", "Read by the window") : ("kept", "Kept");
            return Task.FromResult(new HttpReply(200, $$$"""{"status":200,"message":"success","data":{"breeding_token":"{{{token}}}","breeding_type":"{{{type}}}"}}"""));
        }

        if (new Uri(request.Url).AbsolutePath == "/api/v1/stables/check-available")
            return Task.FromResult(_stall.Status == 0 ? HttpReply.None("unreachable") : _stall);

        return Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":{}}"""));
    }
}
