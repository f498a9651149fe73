using System.Runtime.InteropServices;

namespace LaunchStomp.Desktop;

/// <summary>
/// Ctrl+C, a kill, a closed terminal or a logout ask the game to quit the careful way, as the window's close button
/// does, so what it still has to save is written.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    static volatile bool asked;
    readonly PosixSignalRegistration onInt, onTerm, onHup;

    public static bool requested => asked;

    public QuitSignals()
    {
        onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        onHup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
    }

    static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        asked = true;
    }

    public void Dispose()
    {
        onInt.Dispose();
        onTerm.Dispose();
        onHup.Dispose();
    }
}
