using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Player;
using Grovan.Game.Sound;
using Grovan.Game.Tutorial;

namespace Grovan.Game;

/// <summary>The one place where the game scene is put together and wired.</summary>
public sealed class GameInstaller : Installer
{
    private readonly AudioManager _audioManager;
    private UserData _userData = null!;

    private GameInstaller(GameContent content, Node scene)
    {
        _audioManager = new AudioManager(content.Sounds, []);
        scene.Add(new Node { Name = "Sound", Components = [_audioManager, new VibrationController()] });
        scene.Add(new GameCanvas { Name = "Canvas" });
        scene.Attach(new StartTutorial());
    }

    public static Node BuildScene(GameContent content)
    {
        var scene = new Node { Name = "Game", Order = Layer.Scene };
        scene.Attach(new GameInstaller(content, scene));
        return scene;
    }

    public override void InstallBindings()
    {
        _userData = UserData.LoadFrom(Stage.SaveFile);
        Container.BindInstance(_userData);
        Container.BindInstance(_audioManager);
    }

    public void QuickSave() => _userData.SaveTo(Stage.SaveFile);

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            QuickSave();
    }

    protected override void OnApplicationQuit() => QuickSave();
}
