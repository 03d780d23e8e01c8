using Grovan.Engine.Platform.Headless;
using Grovan.Game;
using Grovan.Game.Tutorial;

namespace Grovan.Benchmarks;

/// <summary>The whole game on the headless host, at the home screen of a player who has been through the tutorial.</summary>
internal sealed class RunningGame : HeadlessHost
{
    public RunningGame() : base(new HeadlessPlatform())
    {
        StartTutorial.IsShowTutorial = true;
        GrovanGame.Start(Stage);
        StepUntil(() => IsShown("Consent"));
        Click("Consent/Yes");
        StepUntil(() => !IsShown("Splash"));
    }

    public void EnterSandbox()
    {
        Click("Play");
        StepUntil(() => !Find("Fade").Active);
    }

    // The figures of a game that has gone wrong mean nothing.
    protected override void AfterQuit()
    {
        if (Platform.Errors.FirstOrDefault() is { } error)
            throw new InvalidOperationException(error);
    }
}
