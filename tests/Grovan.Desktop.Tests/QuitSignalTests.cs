using System.Runtime.InteropServices;
using Grovan.Desktop.Machine;

namespace Grovan.Desktop.Tests;

/// <summary>The signals that end the game, sent to this very process, which then keeps them as the game does.</summary>
public sealed class QuitSignalTests
{
    private const int HangUp = 1;

    [PosixFact]
    public void A_terminal_that_closes_asks_the_game_to_quit_rather_than_ending_it()
    {
        QuitSignals.Listen();
        using var delivered = new SemaphoreSlim(0);

        // Keeps this process alive whether or not the game takes the signal.
        using var guard = PosixSignalRegistration.Create(PosixSignal.SIGHUP, signal =>
        {
            signal.Cancel = true;
            delivered.Release();
        });

        try
        {
            // A signal is handed to its handlers only once those of the one before have all returned, so after the second
            // the game's handler has surely seen the first, in whatever order the two are called.
            for (int signal = 0; signal < 2; signal++)
            {
                Assert.Equal(0, Kill(Environment.ProcessId, HangUp));
                Assert.True(delivered.Wait(TimeSpan.FromMinutes(1)), "the signal never arrived");
            }

            Assert.True(QuitSignals.HasArrived, "SIGHUP did not ask the game to quit");
        }
        finally
        {
            QuitSignals.Stop();
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int process, int signal);
}
