using Grovan.Engine.Injection;
using Grovan.Engine.Scene;

namespace Grovan.Engine;

public sealed partial class Stage
{
    private SceneLoad? _load;

    /// <summary>The node that the next scene replaces.</summary>
    public Node? ActiveScene { get; private set; }

    /// <summary>Destroys the active scene. The new one is created, then injected, then enabled, each as a whole.</summary>
    public void ShowScene(Node scene)
    {
        ActiveScene?.Destroy();
        ActiveScene = scene;

        scene.Active = false;
        Root.Add(scene);
        Container.Wire(scene);
        scene.Active = true;
    }

    /// <summary>
    /// Starts loading a scene's content on a worker. The scene is built from it and shown in the first frame
    /// in which the content is there and <see cref="SceneLoad.AllowActivation"/> is set.
    /// </summary>
    public SceneLoad LoadScene<TContent>(Func<TContent> load, Func<TContent, Node> build)
    {
        Task<TContent> content = Scheduler.StartWorker(load);
        return _load = new SceneLoad(content, () => build(content.GetAwaiter().GetResult()));
    }

    private void ActivateLoadedScene()
    {
        if (_load is not { AllowActivation: true, IsLoaded: true } load)
            return;

        _load = null;
        try
        {
            ShowScene(load.Build());
        }
        catch (Exception exception)
        {
            throw new SceneLoadException(exception);
        }
    }
}
