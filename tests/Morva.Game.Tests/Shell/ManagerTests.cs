/*
 * Exercises the shell's long-lived managers and small helpers: singletons, signals, the calendar,
 * the training index, encryption, the remembered login, the cheat button and the push token. xUnit
 * builds the class anew for every case, so a case starts with its own headless loop and Dispose
 * ends it. Managers are placed with Scenes.Add or reached through Instance, and frames are run
 * where a result comes only as the loop turns. Signals, preferences and the log are reached
 * through static members, so the tests take their log listeners off again.
 */
using Morva.Engine;
using Morva.Game.Horses;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Shell;

public sealed class ManagerTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void ASingletonThatWentWithItsSceneIsMadeAgain_ButNotWhileQuitting()
    {
        var placed = Scenes.Add(new HorsesManager());
        Assert.Same(placed, HorsesManager.Instance);

        // Destroying the owner takes the manager with it, and the next read of Instance answers
        // with a living one.
        placed.Owner.Destroy();
        Assert.True(HorsesManager.Instance.IsAlive());

        _loop.Quit();
        // Quitting alone does not end a living instance: it can still be read here, and only once
        // it is destroyed does Instance stop making another.
        HorsesManager.Instance.Owner.Destroy();
        var warnings = new List<string>();
        void Hear(LogLevel level, string text)
        {
            if (level == LogLevel.Warning && text.Contains(typeof(HorsesManager).FullName!, StringComparison.Ordinal))
                warnings.Add(text);
        }

        Log.Written += Hear;
        try
        {
            Assert.False(HorsesManager.Instance.IsAlive());
            Assert.False(HorsesManager.Instance.IsAlive());
        }
        finally
        {
            Log.Written -= Hear;
        }

        // Each ask warns; other tests may quit at the same time, so these are counted from at least two.
        Assert.True(warnings.Count >= 2);
        Assert.All(warnings, text =>
            Assert.Equal($"[Singleton] Instance '{typeof(HorsesManager).FullName}' already destroyed. Returning null.", text));
    }

    [Fact]
    public void The_placed_manager_that_woke_first_stays_across_scenes()
    {
        // The scene brings two more managers of the same type, so three compete after the load and
        // only the one placed beforehand may remain.
        Scenes.Register("Start", () => new SceneObject("Start", new GamePushManager(), new GamePushManager()));
        var first = Scenes.Add(new GamePushManager());

        Scenes.Load("Start");
        _loop.RunFrames(2);

        Assert.Same(first, Assert.Single(Scenes.FindAll<GamePushManager>()));
    }

    /// <summary>
    /// The first dispatch runs Once, which removes itself and adds the second listener, not yet
    /// heard. The second dispatch reaches only that one, which gives "once late ".
    /// </summary>
    [Fact]
    public void Changes_to_a_signal_during_a_dispatch_count_from_the_next()
    {
        var heard = "";
        var signal = Signals.Get<ReconnectedSignal>();
        signal.AddListener(Once);
        signal.Dispatch();
        signal.Dispatch();

        Assert.Equal("once late ", heard);

        void Once()
        {
            heard += "once ";
            signal.RemoveListener(Once);
            Signals.AddListenerToHash(typeof(ReconnectedSignal).FullName!, () => heard += "late ");
        }
    }

    /// <summary>
    /// A month has four weeks and a year twelve months: week 4 of month 5 becomes week 1 of month
    /// 6, and week 4 of month 12 becomes week 1 of month 1 in year 4.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 3, 5, 3)]
    [InlineData(4, 5, 1, 6, 3)]
    [InlineData(4, 12, 1, 1, 4)]
    public void A_week_rolls_the_calendar_and_the_forecast(long week, int month, long nextWeek, int nextMonth, int nextYear)
    {
        var date = TimeInGameManager.Instance.TimeInGameData;
        (date.currentWeek, date.currentMonth, date.currentYear) = (week, month, 3);
        // Taken before the update: the forecast moves up one place, so what followed its first
        // entry must afterwards stand before its last.
        var coming = date.listAbilityTraining[1..];

        TimeInGameManager.Instance.UpdateWeek();

        Assert.Equal((nextWeek, nextMonth, nextYear), (date.currentWeek, date.currentMonth, date.currentYear));
        Assert.Equal(coming, date.listAbilityTraining[..^1]);
    }

    /// <summary>
    /// With the pony left out the grown horses are 1 and 3, so index 1 gives horse 3. An index past
    /// the end or below zero falls back to the first, horse 1.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    public void The_training_index_counts_grown_horses_only(int index, int id)
    {
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1 }, new() { id = 2, is_pony = true }, new() { id = 3 }];
        HorsesManager.Instance.HorseTrainingIndex = index;

        Assert.Equal(id, HorsesManager.Instance.CurrentTrainingHorse?.id);
    }

    [Fact]
    public void A_damaged_text_is_refused_even_where_it_deciphers_with_a_valid_ending()
    {
        // About one random block in 256 ends as padding should; before, those came back as garbage text.
        var dice = new Random(7);
        var cipher = new Morva.Game.Util.Encryption();
        // At one block in 256, 1500 attempts meet about six with a valid ending, and the fixed
        // seed draws the same blocks on every run.
        for (var attempt = 0; attempt < 1500; attempt++)
        {
            var block = new byte[16];
            dice.NextBytes(block);
            Assert.Throws<System.Security.Cryptography.CryptographicException>(() => cipher.Decrypt(Convert.ToBase64String(block)));
        }
    }

    [Theory]
    [InlineData("not Base64")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void ARememberedLoginIsEnciphered_AndOneThatIsDamagedIsNotRemembered(string damaged)
    {
        RememberedLogin.Store("rider@example.com", "gallop");
        Assert.Equal(("rider@example.com", "gallop", true), RememberedLogin.Load());
        Assert.DoesNotContain("gallop", Prefs.GetString("password"));

        Prefs.SetString("password", damaged);

        // Both a text that is not Base64 and one that is but was not written by Store give null
        // instead of an exception.
        Assert.Null(RememberedLogin.Load());
    }

    [Fact]
    public void AnIncompleteRememberedLoginIsNotRestored_AndForgettingLeavesNoPasswordBehind()
    {
        RememberedLogin.Store("rider@example.com", "gallop");
        // Email and password are still stored here; without this mark Load does not use them.
        Prefs.Delete("RememberMe");
        Assert.Null(RememberedLogin.Load());

        RememberedLogin.Forget();

        Assert.False(Prefs.Has("email") || Prefs.Has("password"));
    }

    /// <summary>
    /// The box rests 20 inside the half extents, at 480 across or 280 up and down. From (100, 250)
    /// the top is 50 away and the side 400, so y moves; (400, -200) is 100 from both, and the tie
    /// also moves y.
    /// </summary>
    [Theory]
    [InlineData(-400, 0, -480, 0)]
    [InlineData(100, 250, 100, 280)]
    [InlineData(400, -200, 400, -280)]
    public void The_cheat_button_snaps_to_the_nearest_edge(float x, float y, float restX, float restY) =>
        Assert.Equal(new Vector2(restX, restY), CheatFloatPopup.NearestEdge(new Vector2(x, y), new Vector2(20),
            new Vector2(500, 300)));

    [Fact]
    public void ThePushTokenFollowsTheService_AndIsNeverLogged()
    {
        var service = new PushService();
        _loop.Provide<IPushService>(service);
        var log = "";
        Log.Written += Remember;
        Scenes.Add(new GamePushManager());
        // The manager fetches its first token as the frames run, so the token can be read only
        // afterwards.
        _loop.RunFrames(2);
        var first = GamePushManager.PushToken;

        service.Renew("secret-2");
        Log.Written -= Remember;

        Assert.Equal(("secret-1", "secret-2"), (first, GamePushManager.PushToken));
        Assert.DoesNotContain("secret-", log);

        void Remember(LogLevel level, string line) => log += line;
    }

    private sealed class PushService : IPushService
    {
        public event Action<string>? TokenReceived;

        /// <summary>
        /// Nothing here raises messages, so the accessors keep no handler.
        /// </summary>
        public event Action<IReadOnlyDictionary<string, string>>? MessageReceived { add { } remove { } }

        public void Renew(string token) => TokenReceived?.Invoke(token);

        public Task<int> CheckDependencies() => Task.FromResult(0);

        public Task RequestPermission() => Task.CompletedTask;

        /// <summary>
        /// Both tokens begin with "secret-", the text that the log is searched for.
        /// </summary>
        public Task<string> GetToken() => Task.FromResult("secret-1");
    }
}
