namespace Morva.Game.Net;

/// <summary>
/// How far a reply that came but cannot be read or carries nothing counts as a lost connection, on a call that takes it for
/// one (<see cref="ServerCall.UnreadableAsLost"/>).
/// </summary>
public enum UnreadableLoss
{
    /// <summary>
    /// Only for the reconnect, which it offers, and the asking again: no connection was lost, so nothing else hears of one.
    /// </summary>
    ReconnectOnly,

    /// <summary>
    /// Wholly: it also runs the <see cref="ServerCall.OnLost"/> handlers, and once reconnected tells the other screens where
    /// the call announces reconnects (<see cref="ServerCall.AnnouncesReconnect"/>). For a change that the server carried out
    /// whenever a reply came at all, such as a week skip.
    /// </summary>
    Wholly,
}
