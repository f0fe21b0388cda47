namespace Morva.Game.Market;

/// <summary>Reads the balances on show again: the service account's, then the game's on the top bar and the market's own labels.</summary>
public static class Balances
{
    /// <summary>
    /// Fetches the service account's balances without a word; when they come, <paramref name="showServiceBalances"/> writes
    /// them and the top bar and the market read the game's. A failed fetch changes nothing.
    /// </summary>
    public static void Reread(Component owner, Action? showServiceBalances = null) =>
        ServerCall.For(owner, QuorvantaSNS.Instance.GetRevenues()).Uncovered().Silent().Send(() =>
        {
            showServiceBalances?.Invoke();
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        });

    /// <summary>
    /// Rereads the balances after every attempt of a payment that got no reply: the server may have carried it out all the
    /// same, and balances left as they were would invite the player to pay a second time.
    /// </summary>
    public static ServerCall RereadWhenLost(this ServerCall call, Component owner, Action? showServiceBalances = null) =>
        call.OnLost(() => Reread(owner, showServiceBalances));
}
