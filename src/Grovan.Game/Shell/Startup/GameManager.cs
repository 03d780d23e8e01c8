using Grovan.Ads.Consent;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;

namespace Grovan.Game.Shell.Startup;

/// <summary>Runs the loader scene: it has consent dealt with and the splash's bar filled while the game scene loads.</summary>
/// <param name="loadGameScene">Begins the load, with its activation held back.</param>
public sealed class GameManager(GDPRScript gdprScript, Func<SceneLoad> loadGameScene) : Component
{
    private const string FirstOpenDateKey = "FirstOpenDate";
    private const float BeforeConsent = 0.25f;
    private const float AfterConsent = 0.75f;

    public static GameManager? Instance => Singleton.Find<GameManager>();

    protected override void OnCreate() => Singleton.ClaimOrDestroy(this);

    protected override void Start()
    {
        if (!Stage.SaveFile.KeyExists(FirstOpenDateKey))
            Stage.SaveFile.Save(FirstOpenDateKey, Stage.Now);

        gdprScript.CallGDPR();
        Flow.Start(StartUp);
    }

    private async Task StartUp()
    {
        SplashCanvasController splash = Singleton.Get<SplashCanvasController>();
        _ = StartSequence(splash.StartLoading);
        SceneLoad gameScene = loadGameScene();

        splash.maxProgress = BeforeConsent;
        await Flow.Until(() => gdprScript.ShowGDPRPopupDone);
        splash.maxProgress = AfterConsent;
        await Flow.Until(() => splash.CurrentProgress >= AfterConsent);
        splash.maxProgress = 1;
        await Flow.Until(() => splash.isCanvasLoadDone);
        gameScene.AllowActivation = true;
    }
}
