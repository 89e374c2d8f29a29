using System.Runtime.InteropServices;

namespace Bellhop.Desktop.Host;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a logout, a kill, Ctrl+C) into a quit: the first asks the game to stop after
/// its frame, so it saves and exits as if the window had been closed; a second one ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public QuitSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    /// <summary>True once a signal has asked the game to quit.</summary>
    public bool Requested => Volatile.Read(ref _received) > 0;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    // Left uncancelled, a signal does what it always does: the process ends.
    private void OnSignal(PosixSignalContext context) => context.Cancel = Interlocked.Increment(ref _received) == 1;
}
