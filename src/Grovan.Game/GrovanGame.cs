/*
 * Sets the background and attaches the local services, then shows the loader, which receives their
 * SDKs and a callback that loads the content and builds the scene from it.
 */
using Grovan.Ads.Local;
using Grovan.Engine;
using Grovan.Game.Advertising;
using Grovan.Game.Look;
using Grovan.Game.Shell.Startup;

namespace Grovan.Game;

/// <summary>Where every host comes in.</summary>
public static class GrovanGame
{
    public const string Title = "Grovan";

    public static void Start(Stage stage)
    {
        stage.Background = Palette.Night;
        LocalServices services = stage.Root.Attach(new LocalServices(new LocalViews()));
        LoaderScene.Show(stage, services.Sdks, () => stage.LoadScene(GameContent.Load, GameInstaller.BuildScene));
    }
}
