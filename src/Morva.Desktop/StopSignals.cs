using System.Runtime.InteropServices;

namespace Morva.Desktop;

/// <summary>Turns Ctrl+C, or the system's request to end, into an orderly stop. A second one ends the process at once.</summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private bool _wasAsked;

    /// <param name="stop">Runs on a thread of its own.</param>
    public StopSignals(Action stop)
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask)];

        void Ask(PosixSignalContext signal)
        {
            signal.Cancel = !_wasAsked;
            _wasAsked = true;
            stop();
        }
    }

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());
}
