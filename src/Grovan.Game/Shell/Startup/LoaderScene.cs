using Grovan.Ads.Consent;
using Grovan.Ads.Sdk;
using Grovan.Engine;
using Grovan.Engine.Scene;
using Grovan.Game.Advertising;
using Grovan.Game.Look;

namespace Grovan.Game.Shell.Startup;

/// <summary>The scene that the application starts in.</summary>
public static class LoaderScene
{
    public static void Show(Stage stage, SdkSet sdks, Func<SceneLoad> loadGameScene)
    {
        // These two stand beside the scene, not in it, so the game scene finds them.
        stage.Root.Add(AdLayer.Build(sdks));
        stage.Root.Add(SplashLayout.Build());

        var consent = new GDPRScript(sdks.Consent, sdks.Backfill, AdSettings.ConsentTestDevices);
        var manager = new GameManager(consent, loadGameScene);
        stage.ShowScene(new Node { Name = "Loader", Order = Layer.Scene, Components = [consent, manager] });
    }
}
