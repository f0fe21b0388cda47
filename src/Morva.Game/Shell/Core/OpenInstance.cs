namespace Morva.Game.Shell;

/// <summary>
/// The live instance of a window, or of a part of one, that other code reaches by its type while it is open. It takes the
/// slot when it wakes and gives it up when it goes, so the slot never holds a destroyed instance.
/// </summary>
public static class OpenInstance<T> where T : Component
{
    public static T? Current { get; private set; }

    /// <summary>Takes the slot unless a live instance already holds it: the first one open stays the one reached.</summary>
    public static void Offer(T self)
    {
        if (!Current.IsAlive())
            Current = self;
    }

    /// <summary>Takes the slot over any earlier instance: the latest one open is the one reached.</summary>
    public static void Take(T self) => Current = self;

    /// <summary>Gives the slot up, if this instance holds it.</summary>
    public static void Release(T self)
    {
        if (Current == self)
            Current = null;
    }
}
