namespace Morva.Dev;

/// <summary>A game that the monkey plays until it is killed. It tells the process that watches what the server has confirmed.</summary>
public sealed class DoomedGame(string dataFolder) : IHttpTransport
{
    /// <summary>Followed by the saved game as it was at the start.</summary>
    public const string Found = "found ";

    /// <summary>Followed by the saved game as it is after a reply.</summary>
    public const string Confirmed = "confirmed ";

    /// <summary>Something is under way that may or may not be saved.</summary>
    public const string Asking = "asking";

    /// <summary>The start has worked: a player has signed in and sees the main menu.</summary>
    public const string Playing = "playing";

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
        Console.WriteLine(Found + SavedGame.Read(dataFolder));

        var monkey = new Monkey(game, withFaults: false);
        monkey.Playing += line =>
        {
            if (line.Split(' ')[0] is "account" or "server")
                Console.WriteLine(Asking);
        };
        monkey.Do($"account {monkey.FirstAccount}", "find-way-home", "audit");
        Console.WriteLine(Playing);
        monkey.Play(int.MaxValue);
    }

    public async Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation)
    {
        Console.WriteLine(Asking);
        var reply = await HttpTransport.Shared.Send(request, cancellation);
        Console.WriteLine(Confirmed + SavedGame.Read(dataFolder));
        return reply;
    }
}
