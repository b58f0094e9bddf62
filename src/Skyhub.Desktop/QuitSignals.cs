using System.Runtime.InteropServices;

namespace Skyhub.Desktop;

/// <summary>
/// SIGTERM (a logout, systemctl), SIGHUP (the terminal gone) and SIGINT (Ctrl+C) end the window the way
/// closing it does: the window loop sees <see cref="Requested"/> and leaves on the main thread, and the
/// normal quit writes the session, the statistics and the play time before the exit. Without this the
/// runtime would end the process at once, and the next start would pay the time played as time away.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public QuitSignals() =>
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP), Register(PosixSignal.SIGINT)];

    /// <summary>A signal asked the game to quit; the loop checks once a frame.</summary>
    public bool Requested => requested;

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // Runs on a thread of its own; the quit itself belongs to the main thread, which the window owns.
        context.Cancel = true;
        requested = true;
    });

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
