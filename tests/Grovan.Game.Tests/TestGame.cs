using Grovan.Engine.Platform;
using Grovan.Game.Shell.Player;
using Grovan.Game.Tutorial;

namespace Grovan.Game.Tests;

/// <summary>The whole game on the headless host, at its home screen.</summary>
public sealed partial class TestGame : TestHost
{
    /// <param name="prepare">Runs on the empty stage before the game starts, for example to fill the save file.</param>
    public TestGame(Action<TestGame>? prepare = null, ScreenInfo? screen = null, int seed = 1) : base(screen, seed)
    {
        try
        {
            prepare?.Invoke(this);
            Launch();
        }
        catch
        {
            // Nobody gets to dispose a game that failed to start, and the next test needs the stage.
            Stage.Quit();
            throw;
        }
    }

    /// <summary>Unless this is set while preparing the game, every launch finds the tutorial already seen.</summary>
    public bool ShowsTutorial { get; set; }

    public UserData UserData => Get<GameInstaller>().Container.Resolve<UserData>();

    /// <summary>Quits and starts again on the same data folder.</summary>
    public void Restart(Action? inBetween = null)
    {
        Relaunch(inBetween);
        Launch();
    }

    private void Launch()
    {
        if (!ShowsTutorial && !StartTutorial.IsShowTutorial)
            StartTutorial.IsShowTutorial = true;

        GrovanGame.Start(Stage);
        PassSplash();
        Step();
    }
}
