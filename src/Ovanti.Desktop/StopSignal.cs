using System.Runtime.InteropServices;

namespace Ovanti.Desktop;

/// <summary>
/// Catches Ctrl+C, termination requests, the closing of the terminal the game was started from
/// (SIGHUP), SIGQUIT, and SIGUSR1 and SIGUSR2 (whose default is to end a program on the spot), so the
/// game ends its current frame and quits the normal way (which saves), instead of being cut off
/// without a save. The game has no use of its own for the two user signals: whoever sends one
/// either means to stop it or sent it by mistake, and either way the player keeps their progress.
/// </summary>
public sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignal()
    {
        registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT, UserSignal1, UserSignal2 }
            .Select(signal => PosixSignalRegistration.Create(signal, Request))];
    }

    public bool Requested => requested;

    /// <summary>SIGUSR1 and SIGUSR2 by their numbers, which .NET takes as they are: 10 and 12 on Linux, 30 and 31 on macOS.</summary>
    private static PosixSignal UserSignal1 => (PosixSignal)(OperatingSystem.IsMacOS() ? 30 : 10);

    private static PosixSignal UserSignal2 => (PosixSignal)(OperatingSystem.IsMacOS() ? 31 : 12);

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
