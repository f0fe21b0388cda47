using System.Collections.Concurrent;

namespace Morva.LocalServer;

/// <summary>
/// Holds back an e-mail address after a few wrong passwords in a row: each further one doubles the wait before the next try,
/// and a try during the wait is refused without looking at its password. A right password ends the wait.
/// </summary>
internal sealed class SignInGuard(TimeProvider clock)
{
    public const int FreeTries = 3;
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    private readonly ConcurrentDictionary<string, Misses> _misses = new();

    /// <summary>Refuses a try while its address is held back.</summary>
    public void Admit(string email)
    {
        if (_misses.TryGetValue(email, out var misses) && clock.GetUtcNow() < misses.Until)
        {
            throw Refusal.Unauthorized(MessageKeys.SignInTooOften);
        }
    }

    /// <remarks>Only known addresses get here, as an unknown one signs up, so the table is no longer than the list of accounts.</remarks>
    public void Missed(string email) => _misses.AddOrUpdate(email, _ => Next(0), (_, earlier) => Next(earlier.Count));

    public void Succeeded(string email) => _misses.TryRemove(email, out _);

    private Misses Next(int earlier)
    {
        var count = earlier + 1;
        var doublings = Math.Min(count - FreeTries - 1, 16);
        var wait = count <= FreeTries ? TimeSpan.Zero : TimeSpan.FromTicks(Math.Min(FirstWait.Ticks << doublings, LongestWait.Ticks));
        return new Misses(count, clock.GetUtcNow() + wait);
    }

    private sealed record Misses(int Count, DateTimeOffset Until);
}
