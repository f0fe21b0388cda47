using System.Collections.Concurrent;

namespace Morva.LocalServer;

/// <summary>
/// Holds back the tries of one source for one e-mail address after a few wrong passwords in a row: each further one doubles
/// the wait before that source's next try, and a try during the wait is refused without looking at its password. A right
/// password ends the wait. The wait is the guesser's own: a try for the address from anywhere else is answered as ever, so no
/// one can keep an owner out of the account by guessing at it.
/// </summary>
internal sealed class SignInGuard(TimeProvider clock)
{
    public const int FreeTries = 3;
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    private readonly ConcurrentDictionary<(string Source, string Email), Misses> _misses = new();

    /// <summary>Refuses a try while its source is held back for its address.</summary>
    /// <param name="source">The network address that the try came from.</param>
    public void Admit(string source, string email)
    {
        if (_misses.TryGetValue((source, email), out var misses) && clock.GetUtcNow() < misses.Until)
        {
            throw Refusal.Unauthorized(MessageKeys.SignInTooOften);
        }
    }

    /// <remarks>
    /// Only known addresses get here, as an unknown one signs up, and the server answers its own machine alone, so the table
    /// is no longer than the list of accounts times the few addresses of that machine.
    /// </remarks>
    public void Missed(string source, string email) =>
        _misses.AddOrUpdate((source, email), _ => Next(0), (_, earlier) => Next(earlier.Count));

    public void Succeeded(string source, string email) => _misses.TryRemove((source, email), out _);

    private Misses Next(int earlier)
    {
        var count = earlier + 1;
        var doublings = Math.Min(count - FreeTries - 1, 16);
        var wait = count <= FreeTries ? TimeSpan.Zero : TimeSpan.FromTicks(Math.Min(FirstWait.Ticks << doublings, LongestWait.Ticks));
        return new Misses(count, clock.GetUtcNow() + wait);
    }

    private sealed record Misses(int Count, DateTimeOffset Until);
}
