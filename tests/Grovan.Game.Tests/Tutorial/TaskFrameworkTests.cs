/*
 * Checks how tutorial tasks are loaded, run in turn and remembered in the save file. ShowLessons
 * builds a small tree of Lesson tasks, which write to a shared log when they load and when they
 * run. Relaunching the host on the same data folder then shows what was saved. Two further tests
 * use TutorialDataHandler directly, without a scene.
 */
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Game.Tutorial.Tasks;

namespace Grovan.Game.Tests.Tutorial;

public sealed class TaskFrameworkTests : IDisposable
{
    private static readonly TutorialSystem.Setting Setting = new("Lessons");

    private readonly TestHost _host = new();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ActiveTasksRunInTreeOrderAndKeepTheirDataAcrossLaunches()
    {
        ShowLessons();
        _host.StepSeconds(1.5);
        Assert.Equal(["load a", "load b", "load c", "run a", "run b"], _log);
        // At 1.5 seconds "a" has had its one second and "b" is halfway. The third entry is the
        // inactive "hidden", which is listed here but neither loads nor runs.
        Assert.Equal([false, true, false, false], _host.Stage.Root.ComponentsBelow<Lesson>().Select(lesson => lesson.isRunning));

        _log.Clear();
        _host.Relaunch();
        ShowLessons();
        _host.StepSeconds(2.5);
        // "b" was cut off before it saved its completion, so it runs again from the start, while
        // "a" returns at once.
        Assert.Equal(["load a", "load b", "load c", "run b", "run c"], _log);
        Assert.DoesNotContain(nameof(TutorialTaskData), File.ReadAllText(Path.Combine(_host.Platform.DataFolder, "save.json")));
    }

    [Fact]
    public void DataOfAnotherTypeIsRefusedAndAMissingDefaultIsStoredAsMissing()
    {
        var first = new TutorialDataHandler(Setting);
        first.GetTaskModel("a", new TutorialTaskData());
        first.GetTaskModel<TutorialTaskData?>("b", null);
        // The missing default logs an error, which is taken here so that the host does not fail
        // the test at its end.
        Assert.Single(_host.Platform.TakeErrors());
        first.Save();

        // The rules must hold both for the handler in use and for one that reads the save afresh.
        Assert.All([first, new TutorialDataHandler(Setting)], handler =>
        {
            Assert.Throws<InvalidCastException>(() => handler.GetTaskModel("a", new TutorialModel()));
            Assert.Null(handler.GetTaskModel("b", new TutorialTaskData()));
        });
    }

    [Fact]
    public void AModelStoredWithoutAMapKeepsTheOneItHandsOut()
    {
        _host.Relaunch(() => File.WriteAllText(
            Path.Combine(_host.Platform.DataFolder, "save.json"),
            """{ "Lessons": { "id": "Lessons", "_taskModelMap": null } }"""));
        var handler = new TutorialDataHandler(Setting);
        handler.GetTaskModel("count", 7);
        handler.Save();

        // The default is 0 here, so a 7 can only have come from the save.
        Assert.Equal(7, new TutorialDataHandler(Setting).GetTaskModel("count", 0));
    }

    /// <summary>
    /// "b" sits one level deeper than "c" but comes earlier in the tree, which tells tree order
    /// from order by depth.
    /// </summary>
    private void ShowLessons() => _host.Stage.ShowScene(new Node
    {
        Components = [new TutorialSystemInstaller(Setting), new TutorialSystem(), new Lesson("a", _log)],
        Children =
        [
            new Node { Children = [new Node { Components = [new Lesson("b", _log)] }] },
            new Node { Active = false, Components = [new Lesson("hidden", _log)] },
            new Node { Components = [new Lesson("c", _log)] },
        ],
    });

    private sealed class Lesson(string id, List<string> log) : TutorialTask<TutorialTaskData>(new Setting(id))
    {
        public override void VerifyData()
        {
            base.VerifyData();
            log.Add($"load {_setting.id}");
        }

        public override async Task RunningSequence()
        {
            if (_data.isCompleted)
                return;

            log.Add($"run {_setting.id}");
            await Flow.Seconds(1);
            // Completion is set and saved after the wait, so a lesson that is interrupted counts
            // as not done.
            _data.isCompleted = true;
            SaveData();
        }
    }
}
