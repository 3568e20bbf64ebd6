using System.Runtime.InteropServices;

namespace Ovanti.Desktop;

/// <summary>
/// Catches Ctrl+C and termination requests so the game ends its current frame and quits the normal
/// way (which saves), instead of being cut off mid-frame.
/// </summary>
public sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;
    private volatile bool requested;

    public StopSignal()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Request);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Request);
    }

    public bool Requested => requested;

    private void Request(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }
}
