/*
 * Runs RecoveryBreedingHandler against a stand-alone card and a transport whose recovery answer
 * comes from _reply. Confirming sends the request for card 12; the tests then check what the card
 * was told, which text is on screen, and what happens only after OK is clicked. Reloads and
 * balance reads are counted through signals that the constructor listens to and Dispose lets go,
 * while card reads are counted by a callback given to the card.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Market;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Breeding;

/// <summary>Restoring a card's breedings, against each kind of answer.</summary>
public sealed class RecoveryTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private readonly List<(int Breed, int Remaining)> _told = [];
    /// <summary>
    /// Empty means that no recovery request is expected, and Send throws if one arrives.
    /// </summary>
    private string _reply = "";
    /// <summary>
    /// A marker that Send turns into a missing answer; it is never sent as a body.
    /// </summary>
    private const string Lost = "lost";

    private bool _accountUnreachable;
    private int _reloads;
    private int _cardReads;
    private int _balanceReads;

    public RecoveryTests()
    {
        _loop = ScreenLoop.Start(this);
        Signals.Get<UpdateCardData>().AddListener(OnReload);
        Signals.Get<UpdatePointOnTopBarSignal>().AddListener(OnBalanceRead);
    }

    /// <summary>
    /// The signals are reached through a static lookup, so listeners left behind could still be
    /// called after this test has ended.
    /// </summary>
    public void Dispose()
    {
        Signals.Get<UpdateCardData>().RemoveListener(OnReload);
        Signals.Get<UpdatePointOnTopBarSignal>().RemoveListener(OnBalanceRead);
        _loop.Dispose();
    }

    /// <summary>
    /// The key is both the text looked up on screen and, for not_enough_point, the sign that the
    /// coin type must change.
    /// </summary>
    [Theory]
    // The card shows its new counts while the success popup is still open; its OK reloads the card page.
    [InlineData("""{"status":200,"message":"success","data":{"breed":3,"breed_remaining":1}}""", "POPUP_BREEDING_RECOVERY_SUCCESS", true, 1, false)]
    // Short of points: OK reloads the page and leads to the point purchase for RGP.
    [InlineData("""{"status":402,"message":"not_enough_point","data":null}""", "not_enough_point", false, 1, false)]
    [InlineData("""{"status":400,"message":"card_not_found","data":null}""", "card_not_found", false, 0, false)]
    // An answer that never came or cannot be read may hide a restore the server made: OK reads the card and the balances again.
    [InlineData("not json", "network_error", false, 0, true)]
    [InlineData(Lost, "network_error", false, 0, true)]
    public void The_answer_decides_what_the_card_and_the_player_are_told(string reply, string key, bool told, int reloads, bool readAgain)
    {
        _reply = reply;
        // The coin type is static and may hold a value from an earlier test; starting at 0 makes
        // the 1 expected after a shortage belong to this run.
        ChargePointPopup.coinType = 0;
        Handler().OnConfirmPayRecovery();
        _loop.RunFor(1);

        Assert.Equal(told ? [(3, 1)] : [], _told);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText(key));
        // Nothing may reload while the popup is open, even after a success; the reload belongs to
        // its OK button.
        Assert.Equal(0, _reloads);
        Scenes.FindAll<Button>().Where(button => button.Owner.Name == "OK" && button.IsActiveAndEnabled).ToList().ForEach(ok => ok.Click());
        _loop.RunFor(1);
        Assert.Equal(reloads, _reloads);
        // Only an unknown outcome reads the card and the balances again, once each. A plain
        // refusal leaves both alone.
        Assert.Equal(readAgain ? (1, 1) : (0, 0), (_cardReads, _balanceReads));
        Assert.Equal(key == "not_enough_point" ? 1 : 0, ChargePointPopup.coinType);
    }

    [Fact]
    public void Cancelling_reloads_the_card_page_once_and_sends_nothing()
    {
        // With an empty reply a recovery request would throw in Send, which backs the claim that
        // cancelling sends nothing.
        _reply = "";
        Handler().OnCancelPayRecovery();
        _loop.RunFor(1);

        Assert.Equal(1, _reloads);
        Assert.Empty(_told);
    }

    [Fact]
    public void An_unreachable_account_on_the_way_to_buying_points_is_reported_in_a_message()
    {
        _reply = """{"status":402,"message":"not_enough_point","data":null}""";
        _accountUnreachable = true;
        GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
        _loop.RunFor(3);
        Handler().OnConfirmPayRecovery();
        _loop.RunFor(1);
        // OK on the shortage message leads on to the points account, whose request fails here and
        // must end in a message popup.
        Scenes.FindAll<Button>().Where(button => button.Owner.Name == "OK" && button.IsActiveAndEnabled).ToList().ForEach(ok => ok.Click());
        _loop.RunFor(1);

        Assert.Equal(nameof(ScreenIds.MessagePopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText("network_error"));
    }


    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        if (path == "/api/v1/breeding/recovery/12" && _reply == Lost)
            return Task.FromResult(HttpReply.None("Connection reset"));
        // The throw is part of the expression, so it happens only when a recovery request comes
        // while _reply is empty.
        if (path == "/api/v1/breeding/recovery/12")
            return Task.FromResult(new HttpReply(200, _reply.Length > 0 ? _reply : throw new InvalidOperationException("Nothing was to be sent.")));
        if (_accountUnreachable && path.EndsWith("/oauth/points/revenues", StringComparison.Ordinal))
            return Task.FromResult(new HttpReply(0, [], "unreachable"));
        return Task.FromResult(new HttpReply(200, """{"status":200,"data":{}}"""));
    }

    /// <summary>
    /// Only the number of reloads matters here; the page that comes with the signal is ignored.
    /// </summary>
    private void OnReload(int page) => _reloads++;

    private void OnBalanceRead() => _balanceReads++;

    /// <summary>A handler for a card on the screen that is open now.</summary>
    private RecoveryBreedingHandler Handler() => new(Scenes.Add(new Card(_told, () => _cardReads++)));

    /// <summary>
    /// Passes what the handler tells it to the test's list and callback. Its id, 12, must match the
    /// recovery path that Send answers.
    /// </summary>
    private sealed class Card(List<(int Breed, int Remaining)> told, Action readAgain) : Component, IBreedingRecoveryTarget
    {
        public void OnBreedingRecoverSuccess(int breed, int breedRemaining) => told.Add((breed, breedRemaining));

        public int GetCardID() => 12;

        public void ReadCardAgain() => readAgain();
    }
}
