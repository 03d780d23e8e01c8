using Grovan.Engine.Injection;

namespace Grovan.Game.Tutorial.Tasks;

/// <summary>Binds a tutorial's setting, its data and the <see cref="TutorialSystem"/> on the same node.</summary>
public sealed class TutorialSystemInstaller(TutorialSystem.Setting setting) : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(setting);
        Container.BindSingle(() => new TutorialDataHandler(setting));
        Container.BindInstance(Node.Components.OfType<TutorialSystem>().Single());
    }
}
