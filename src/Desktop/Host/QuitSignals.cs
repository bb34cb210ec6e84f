using System.Runtime.InteropServices;

namespace Tumblix.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a quit from the moment the game starts: one that comes while the game is still
/// starting is kept for the loop's first frame, so that quit runs with the objects alive and the saves are written. A
/// second signal while the first still waits ends the process at once, so that a start that hangs can still be stopped.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool signalled;

    public QuitSignals() =>
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(Register)];

    /// <summary>Whether a signal came since the last call.</summary>
    public bool Take()
    {
        if (!signalled)
            return false;
        signalled = false;
        return true;
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            if (signalled)
                return;
            context.Cancel = signalled = true;
        });
}
