namespace Morva.Game.Net;

/// <summary>
/// A screen's own hold of the waiting popup, beside whatever requests cover it: raised and lowered at most once each way, so
/// that a screen gone mid-load can lower it without leaving the popup up or taking down another's.
/// </summary>
public sealed class CoverHold
{
    public bool IsHeld { get; private set; }

    public void Hold(bool held)
    {
        if (IsHeld == held)
            return;
        IsHeld = held;
        ServerCall.Cover(held);
    }
}
