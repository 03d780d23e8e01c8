using System.Runtime.InteropServices;

namespace Grovan.Desktop.Machine;

/// <summary>Turns SIGINT, SIGTERM and SIGHUP, which a terminal sends as it closes, into a request to quit.</summary>
internal static class QuitSignals
{
    // Held until the game has quit, so that a second signal cannot cut short the quitting that the first began.
    private static readonly List<PosixSignalRegistration> Registrations = [];
    private static volatile bool _hasArrived;

    public static bool HasArrived => _hasArrived;

    public static void Listen()
    {
        Registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal));
        Registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal));
        Registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal));
    }

    /// <summary>
    /// Once the game has quit, or has not started, there is nothing left for a signal to wait for, and it ends the process
    /// as it would any other: so it still does while the process waits for a player to close a message.
    /// </summary>
    public static void Stop()
    {
        foreach (PosixSignalRegistration registration in Registrations)
            registration.Dispose();
        Registrations.Clear();
    }

    private static void OnSignal(PosixSignalContext signal) => signal.Cancel = _hasArrived = true;
}
