/*
 * Gives publishers and listeners the same signal object for a class. The static Signals forwards
 * to the SignalHub service of the current game loop, and the hub creates a signal when it is first
 * asked for and keeps it under its type.
 */
namespace Morva.Game.Shell;

/// <summary>Where publishers and listeners meet: <c>Signals.Get&lt;LanguageChangeSignal&gt;().Dispatch()</c>.</summary>
public static class Signals
{
    /// <summary>
    /// Looked up on each use instead of being kept, so calls follow the current game loop.
    /// </summary>
    private static SignalHub hub => GameLoop.Current.Service<SignalHub>();

    public static TSignal Get<TSignal>() where TSignal : ISignal, new() => hub.Get<TSignal>();

    public static void AddListenerToHash(string hash, Action handler) => hub.AddListenerToHash(hash, handler);

    public static void RemoveListenerFromHash(string hash, Action handler) => hub.RemoveListenerFromHash(hash, handler);
}

/// <summary>Holds the one instance of each signal class.</summary>
public sealed class SignalHub
{
    private readonly Dictionary<Type, ISignal> signals = [];

    public TSignal Get<TSignal>() where TSignal : ISignal, new() =>
        signals.TryGetValue(typeof(TSignal), out var signal) ? (TSignal)signal : Bind<TSignal>();

    public TSignal Bind<TSignal>() where TSignal : ISignal, new()
    {
        // A second Bind logs an error and keeps the first instance, so listeners already on it are
        // not lost.
        if (!signals.TryAdd(typeof(TSignal), new TSignal()))
            DLog.LogError($"Signal already registered for type {typeof(TSignal)}");

        return (TSignal)signals[typeof(TSignal)];
    }

    /// <summary>
    /// Finds only signals that Get or Bind has already created.
    /// </summary>
    public ISignal? GetSignalByHash(string hash) => signals.Values.FirstOrDefault(signal => signal.Hash == hash);

    /// <summary>
    /// Does nothing when the hash matches no signal or the match is not an ASignal.
    /// </summary>
    public void AddListenerToHash(string hash, Action handler) => (GetSignalByHash(hash) as ASignal)?.AddListener(handler);

    public void RemoveListenerFromHash(string hash, Action handler) => (GetSignalByHash(hash) as ASignal)?.RemoveListener(handler);
}
