namespace Morva.Game.Net;

/// <summary>
/// The requests of one kind that a screen makes, such as the list for the horse that it shows, of which only the latest may
/// land. The screen keeps one as a field and hands it to <see cref="ServerCall.Latest"/>; a bare request starts its turn and
/// checks it itself.
/// </summary>
public sealed class LatestRequest
{
    private int latest;

    /// <summary>Starts a request of this kind; every one started before it is stale from now on.</summary>
    public int Start() => ++latest;

    /// <summary>Tells whether no request of this kind started after this one, nor was dropped since.</summary>
    public bool IsLatest(int request) => request == latest;

    /// <summary>Makes every request under way stale: for when the screen turns to something that none of them was for.</summary>
    public void Drop() => latest++;
}
