namespace Morva.LocalServer;

/// <summary>
/// Shares a race's pool among its field, to the last point. Each place that a runner took has its share; the shares of places
/// that no runner took go to the places that were taken, in proportion to their own shares, and when none of those has a share
/// the field shares the pool evenly. What rounding down leaves over goes to the best place that is paid.
/// </summary>
internal static class PrizeSplit
{
    /// <summary>The prizes of the places 1 to <paramref name="runners"/>, which add up to the pool.</summary>
    public static int[] Of(long pool, IEnumerable<(int Place, double Share)> shares, int runners)
    {
        var prizes = new int[Math.Max(runners, 0)];
        if (runners <= 0 || pool <= 0)
        {
            return prizes;
        }

        var taken = new double[runners];
        foreach (var (place, share) in shares)
        {
            if (place >= 1 && place <= runners && share > 0)
            {
                taken[place - 1] += share;
            }
        }

        var total = taken.Sum();
        for (var place = 0; place < runners; place++)
        {
            prizes[place] = (int)(total > 0 ? Math.Floor(pool * taken[place] / total) : pool / runners);
        }

        var best = total > 0 ? Array.FindIndex(taken, share => share > 0) : 0;
        prizes[best] += (int)(pool - prizes.Sum(prize => (long)prize));
        return prizes;
    }
}
