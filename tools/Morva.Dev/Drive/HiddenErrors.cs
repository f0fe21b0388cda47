/*
 * Listens to the log and to exceptions thrown anywhere in the process, from construction until
 * Dispose, and queues what matches as text.
 */
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Morva.Dev;

/// <summary>Collects the exceptions that do not end a run by themselves: logged ones, the server's, and swallowed slips.</summary>
public sealed class HiddenErrors : IDisposable
{
    private const string StackFrame = "   at ";

    /// <summary>
    /// Concurrent because both handlers run on whichever thread logs or throws.
    /// </summary>
    private readonly ConcurrentQueue<string> _errors = [];

    public HiddenErrors()
    {
        Log.Written += OnLogged;
        // Raised at the throw, before any catch block runs, which is how swallowed exceptions are
        // seen.
        AppDomain.CurrentDomain.FirstChanceException += OnThrown;
    }

    public IEnumerable<string> All => _errors;

    public void Dispose()
    {
        Log.Written -= OnLogged;
        AppDomain.CurrentDomain.FirstChanceException -= OnThrown;
    }

    private void OnLogged(LogLevel level, string text)
    {
        // Error text without a stack frame is passed over.
        if (level == LogLevel.Error && text.Contains(StackFrame))
            _errors.Enqueue($"Logged: {text}");
    }

    private void OnThrown(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (thrown.Exception is NullReferenceException or IndexOutOfRangeException or KeyNotFoundException)
            _errors.Enqueue($"Thrown: {thrown.Exception}");
    }
}
