namespace Morva.Dev;

/// <summary>A game that the monkey plays until it is killed. It tells the process that watches what the server has confirmed.</summary>
public sealed class DoomedGame(string dataFolder) : IHttpTransport, IDisposable
{
    /// <summary>Followed by the saved game as it was at the start.</summary>
    public const string Found = "found ";

    /// <summary>
    /// Followed by the saved game as it is after a reply, how many requests are still under way and the path of the request.
    /// </summary>
    public const string Confirmed = "confirmed ";

    /// <summary>Something is under way that may or may not be saved.</summary>
    public const string Asking = "asking";

    /// <summary>The start has worked: a player has signed in and sees the main menu.</summary>
    public const string Playing = "playing";

    /// <summary>
    /// What a life does before it plays at random, one after another from life to life, so that kills fall in the middle of
    /// each kind of change that the server confirms: a pull, a bid, a feed, a race's registration and a gift's claim. Each
    /// comes in two: the way to the screen of the change, and the change itself.
    /// </summary>
    private static readonly (string[] Way, string[] Change)[] Errands =
    [
        (["click MENU_GACHA", "click Pack2Points"], ["click Buy", "wait scene GachaSpace", "click Open", "click Skip", "wait 2", "click OK", "wait scene MainMenu"]),
        (["market offers 2", "click MENU_MARKET", "wait scene Auction"], ["click Bid", "click PlaceBid", "click OK", "click MessagePopup/OK"]),
        (["click Stable", "wait scene StableMenu", "click Feed", "wait scene FeedingMenu"], ["click FeedButton", "click FeedingConfirmPopup/Yes", "wait 7"]),
        (
            [
                "click MainWindow/Race", "wait scene RaceMenu", "click Story", "wait scene StoryRaceMenu", "click SwitchKind", "click Kinds/Public",
                "wait scene PublicRaceMenu", "click PublicRaces/Race", "wait window NewPublicRaceInfoPopup",
            ],
            ["click Register", "click Confirm", "click MessagePopup/OK"]),
        (
            ["send gift Rgp 20", "click @MENU_MAIL", "wait window MailBoxWindow", "click @MB_TAB_GIFT", "click Refresh"],
            ["click ReadAll", "wait 1"]),
    ];

    private readonly Lock _telling = new();
    private readonly Lock _reading = new();
    private int _underWay;
    private readonly SavedGame.Reader _saved = new(dataFolder);

    /// <param name="life">How many games have run on this data before.</param>
    public void Play(int seed, int life)
    {
        using var game = new DrivenGame(new DriveOptions
        {
            DataFolder = dataFolder,
            CacheFolder = Path.Combine(dataFolder, "cache"),
            Seed = seed,
            ClockOffset = TimeSpan.FromDays(life),
            Http = this,
        });
        Console.WriteLine(Found + _saved.Read());

        var monkey = new Monkey(game, withFaults: false);
        // A step on the server is under way like a request, and may overlap a reply to a request sent before it.
        monkey.Playing += line =>
        {
            if (StepCatalog.ActsOnServer(line))
                Begin();
        };
        monkey.Played += line =>
        {
            if (StepCatalog.ActsOnServer(line))
                End($"/step/{line.Split(' ')[0]}");
        };
        monkey.Do($"account {monkey.FirstAccount}", "find-way-home", "audit");
        // Shifted each round, so that every errand in turn meets every moment of the kill. The moment counts from the screen
        // of the change: the way there takes longer than a life lasts on a busy machine, and would leave the change unreached.
        var (way, change) = Errands[(life + life / Errands.Length) % Errands.Length];
        bool there = RunErrand(monkey, way);
        Console.WriteLine(Playing);
        if (there)
            RunErrand(monkey, change);
        monkey.Do("dismiss notices", "find-way-home", "audit");
        monkey.Play(int.MaxValue);
    }

    // A screen may have several requests under way, and a reply confirms nothing of those that are still to come.
    public async Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation)
    {
        Begin();
        try
        {
            return await HttpTransport.Shared.Send(request, cancellation);
        }
        finally
        {
            End(new Uri(request.Url).AbsolutePath);
        }
    }

    private void Begin()
    {
        lock (_telling)
        {
            _underWay++;
            Console.WriteLine(Asking);
        }
    }

    // Reading the saved game takes long, so requests go on starting meanwhile, and count as under way if they began before
    // the count is taken. The replies are told one at a time, so that none tells an older state after a newer one.
    private void End(string path)
    {
        lock (_reading)
        {
            lock (_telling)
                _underWay--;
            var saved = _saved.Read();
            lock (_telling)
                Console.WriteLine($"{Confirmed}{saved} {_underWay} {path}");
        }
    }

    public void Dispose() => _saved.Dispose();

    // The account that the life plays may lack the points, the horse or the week for its errand; then it plays on from home.
    private static bool RunErrand(Monkey monkey, string[] steps)
    {
        try
        {
            monkey.Do(steps);
            return true;
        }
        catch (StepFailedException stopped)
        {
            Console.Error.WriteLine($"The errand stopped: {stopped.Message}");
            return false;
        }
    }
}
