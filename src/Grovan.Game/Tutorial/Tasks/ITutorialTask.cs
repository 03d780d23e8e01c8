namespace Grovan.Game.Tutorial.Tasks;

/// <summary>One stretch of a tutorial that a <see cref="TutorialSystem"/> runs.</summary>
public interface ITutorialTask
{
    /// <summary>The runner sets it for as long as <see cref="RunningSequence"/> runs.</summary>
    bool isRunning { get; set; }

    /// <summary>Loads the task's data. All tasks get this call before the first of them runs.</summary>
    void VerifyData();

    Task RunningSequence();
}
