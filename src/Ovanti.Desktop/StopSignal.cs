using System.Runtime.InteropServices;

namespace Ovanti.Desktop;

/// <summary>
/// Catches Ctrl+C, termination requests, the closing of the terminal the game was started from
/// (SIGHUP) and SIGQUIT, so the game ends its current frame and quits the normal way (which saves),
/// instead of being cut off without a save.
/// </summary>
public sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignal()
    {
        registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT }
            .Select(signal => PosixSignalRegistration.Create(signal, Request))];
    }

    public bool Requested => requested;

    private void Request(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
