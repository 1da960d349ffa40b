using System.Runtime.InteropServices;

namespace Vantorel.Desktop;

/// <summary>Turns Ctrl+C, a request to terminate and a closed terminal into an orderly quit, which saves.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _hasArrived;

    public QuitSignals() => _registrations = [On(PosixSignal.SIGINT), On(PosixSignal.SIGTERM), On(PosixSignal.SIGHUP)];

    public bool HasArrived => _hasArrived;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private PosixSignalRegistration On(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = _hasArrived = true);
}
