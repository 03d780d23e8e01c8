using Grovan.Engine.Injection;
using Grovan.Engine.Scene;

namespace Grovan.Game.Tutorial.Tasks;

/// <summary>Runs the tasks on and below its node one after another, at every start. They keep their own progress.</summary>
public class TutorialSystem : Component
{
    protected Container _container = null!;
    protected List<ITutorialTask> _tutorialTasks = [];

    /// <param name="dataHandler">Asked for so that the model is loaded as the scene is wired.</param>
    [Inject]
    public void BaseConstruct(Container container, TutorialDataHandler dataHandler)
    {
        _container = container;
        _tutorialTasks = [.. TasksFrom(Node)];
        _tutorialTasks.ForEach(container.Inject);
    }

    protected virtual void PreStart() => _tutorialTasks.ForEach(task => task.VerifyData());

    protected override void Start()
    {
        PreStart();
        StartSequence(RunTasks);
    }

    // The scene as a whole is still inactive while it is wired, so each child's own switch decides.
    private static IEnumerable<ITutorialTask> TasksFrom(Node node) =>
        node.Components.OfType<ITutorialTask>().Concat(node.Children.Where(child => child.Active).SelectMany(TasksFrom));

    private async Task RunTasks()
    {
        foreach (ITutorialTask task in _tutorialTasks)
        {
            task.isRunning = true;
            await task.RunningSequence();
            task.isRunning = false;
        }
    }

    /// <param name="id">The model's key in the save file.</param>
    public sealed record Setting(string id);
}
