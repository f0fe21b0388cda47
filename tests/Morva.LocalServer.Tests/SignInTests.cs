/*
 * Signs players in against a running server and checks what right, wrong, repeated and
 * simultaneous passwords lead to. The server, the clock, the HTTP client and the sign-in helpers
 * come from ServerTest; FromOtherAddress adds a client with another source address. The tests make
 * their players first, then send passwords and compare statuses and message keys. In the test of
 * the lengthening hold, time passes by advancing Clock, so the order of tries and advances is part
 * of what is checked.
 */
using System.Net;
using System.Net.Sockets;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

/// <summary>Wrong passwords, sent by one client or many, cost the other players nothing and their sender ever more waiting.</summary>
public class SignInTests : ServerTest
{
    private const string Wrong = "wrong horse";

    [Fact]
    public async Task Passwords_are_hashed_outside_the_transaction_so_another_player_is_answered_meanwhile()
    {
        var (other, player) = (await SignIn(), await SignIn());
        const int Clients = 8;
        using var hashing = new SemaphoreSlim(0);
        var mayFinish = new TaskCompletionSource();
        var wasInTransaction = false;
        // The server calls this during a hash and says whether a transaction is open. A call first
        // counts itself on the semaphore, then blocks until mayFinish is set, so the test can
        // freeze a hash half way.
        HashingPassword = isInTransaction =>
        {
            wasInTransaction |= isInTransaction;
            hashing.Release();

            // Held inside a transaction, it would hold up the request below for good.
            if (!isInTransaction)
            {
                mayFinish.Task.Wait();
            }
        };

        var wrong = Enumerable.Range(0, Clients).Select(_ => Task.Run(() => RequestAccountToken(player.Email, Wrong))).ToList();
        // Eight releases must arrive before the other player asks; with fewer, some hash might not
        // have begun and the answer would prove less.
        for (var held = 0; held < Clients; held++)
        {
            await hashing.WaitAsync();
        }

        // Every one of the eight is in the middle of its hash, and yet the other player is answered.
        var info = await other.Send("GET", "/user/info");
        mayFinish.SetResult();

        Assert.Equal(200, info.Status);
        Assert.All(await Task.WhenAll(wrong), reply => Assert.Equal(MessageKeys.InvalidEmailOrPassword, reply.Message));
        Assert.False(wasInTransaction);
    }

    [Theory]
    [InlineData(GameAccess.Barred, MessageKeys.CanNotUseThisAccountToLoginGame)]
    [InlineData(GameAccess.Withdrawn, MessageKeys.Cancel)]
    public async Task An_account_kept_out_of_the_game_loses_its_sessions_and_only_its_password_learns_why(GameAccess access, string key)
    {
        var player = await SignIn();
        Server.Admin.SetGameAccess(player.Email, access);

        Assert.Equal(401, (await player.Send("GET", "/user/info")).Status);
        // Only the right password earns the reason; a wrong one gets the same refusal as on an
        // open account.
        Assert.Equal((401, key), (await RequestAccountToken(player.Email)).Outcome);
        Assert.Equal(MessageKeys.InvalidEmailOrPassword, (await RequestAccountToken(player.Email, Wrong)).Message);

        Server.Admin.SetGameAccess(player.Email, GameAccess.Open);
        Assert.Equal(200, (await RequestAccountToken(player.Email)).Status);
    }

    [Fact]
    public async Task Wrong_passwords_for_one_address_hold_it_back_for_ever_longer_by_the_servers_clock()
    {
        var (player, other) = (await SignIn(), await SignIn());
        // The bound is inclusive: FreeTries + 1 wrong passwords are read and refused as wrong, and
        // the last of them starts the hold.
        for (var tries = 0; tries <= SignInGuard.FreeTries; tries++)
        {
            Assert.Equal(MessageKeys.InvalidEmailOrPassword, (await RequestAccountToken(player.Email, Wrong)).Message);
        }

        // While it is held back even the right password is turned away, unread; other addresses are not held back.
        Assert.Equal((401, MessageKeys.SignInTooOften), (await RequestAccountToken(player.Email)).Outcome);
        Assert.Equal(200, (await RequestAccountToken(other.Email)).Status);

        // With the first wrong tries at second 0, the first hold is over at 1, where another wrong
        // password is read and starts a longer one. At 2 the right password is still turned away,
        // at 3 it is let in, so the refused try did not lengthen the hold.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(MessageKeys.InvalidEmailOrPassword, (await RequestAccountToken(player.Email, Wrong)).Message);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(MessageKeys.SignInTooOften, (await RequestAccountToken(player.Email)).Message);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(200, (await RequestAccountToken(player.Email)).Status);

        // The right password starts the count afresh.
        Assert.Equal(MessageKeys.InvalidEmailOrPassword, (await RequestAccountToken(player.Email, Wrong)).Message);
        Assert.Equal(200, (await RequestAccountToken(player.Email)).Status);
    }

    [Fact]
    public async Task Someone_guessing_at_another_players_address_holds_back_only_their_own_tries()
    {
        var owner = await SignIn();
        using var guesser = FromOtherAddress();
        Task<Reply> Guess(string password) => RequestAccountToken(owner.Email, password, from: guesser);
        for (var tries = 0; tries < 3 * SignInGuard.FreeTries; tries++)
        {
            await Guess(Wrong);
        }

        Assert.Equal(MessageKeys.SignInTooOften, (await Guess(Password)).Message);
        Assert.Equal(200, (await RequestAccountToken(owner.Email)).Status);
        // The owner's success clears nothing for the guesser: the hold goes by the sender as well
        // as by the account asked for.
        Assert.Equal(MessageKeys.SignInTooOften, (await Guess(Password)).Message);
    }

    /// <summary>A client on another address of the machine's own network, which the server answers as it answers any.</summary>
    private HttpClient FromOtherAddress() => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // Binding before connecting fixes the source address that the server sees; port 0 lets
            // the system pick a free port.
            socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = new Uri(Server.Address) };

    [Fact]
    public async Task The_services_other_sign_in_path_grants_the_same_and_refuses_the_same()
    {
        var player = await SignIn();
        async Task<Reply> SignInThere(string password) => await new Caller(Http, "").Send("POST", "/account/api/v1/oauth/sign-in", new
        {
            grant_type = "password",
            username = player.Email,
            password,
            client_id = "morva.game",
            client_secret = Server.ClientSecret,
        });

        Assert.Equal((401, MessageKeys.InvalidEmailOrPassword), (await SignInThere(Wrong)).Outcome);
        var token = (await SignInThere(Password)).Data.Text("access_token");
        // The account token is traded for a game token, and the first horse seen with that must be
        // the player's own, which shows that both paths lead to the same account.
        var exchange = await new Caller(Http, "").Send("POST", "/oauth/users/sync-profile", new { access_token = token });
        var horses = (await new Caller(Http, exchange.Data.Text("token")).Get("/horse")).Items("horses");
        Assert.Equal(await player.FirstHorseId(), horses[0].Number("id"));
    }

    [Fact]
    public async Task Concurrent_first_sign_ins_with_one_new_address_make_one_account()
    {
        var replies = await AtOnce(6, _ => RequestAccountToken("new@morva.test"));

        Assert.All(replies, reply => Assert.Equal(200, reply.Status));
        // One grant's worth of points means the grant was paid once; paid for each of the six
        // replies, it would be six times as much.
        Assert.Equal(ServerData.Economy.ServiceGrant.Fgp, Server.Admin.Balance("new@morva.test", PointKind.Fgp, Wallet.Service));
    }
}
