using Grovan.Engine;
using Grovan.Game.Look;

namespace Grovan.Game;

/// <summary>Where every host comes in.</summary>
public static class GrovanGame
{
    public const string Title = "Grovan";

    public static void Start(Stage stage)
    {
        stage.Background = Palette.Night;
        stage.LoadScene(GameContent.Load, GameInstaller.BuildScene).AllowActivation = true;
    }
}
