namespace Grovan.Game.Tutorial.Tasks;

/// <summary>All that most tasks need to remember.</summary>
public class TutorialTaskData
{
    public bool isCompleted;
}
