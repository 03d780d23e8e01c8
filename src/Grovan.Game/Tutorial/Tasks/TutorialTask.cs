using Grovan.Engine.Injection;
using Grovan.Engine.Scene;

namespace Grovan.Game.Tutorial.Tasks;

/// <summary>A task that keeps data of its own between launches.</summary>
public abstract class TutorialTask<T>(TutorialTask<T>.Setting setting) : Component, ITutorialTask where T : new()
{
    protected readonly Setting _setting = setting;
    [Inject] protected readonly TutorialDataHandler _dataHandler = null!;

    /// <summary>The very object that the model holds, so <see cref="SaveData"/> stores what is changed in it.</summary>
    protected T _data = default!;

    public bool isRunning { get; set; }

    public abstract Task RunningSequence();

    public virtual void VerifyData() => _data = _dataHandler.GetTaskModel(_setting.id, new T());

    public virtual void SaveData() => _dataHandler.Save();

    /// <param name="id">The task's key in the model.</param>
    public sealed record Setting(string id);
}
