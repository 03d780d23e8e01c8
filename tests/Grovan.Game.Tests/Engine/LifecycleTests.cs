/*
 * Checks the order in which scenes and components are created, injected, paused, resumed and
 * ended. Probes write their callbacks into the one list _calls, so the order across components can
 * be compared as a whole. Tests that care only about later callbacks clear the list after the
 * setup, or skip its first entries. The nested service, client and installer exist to make the
 * steps of injection visible in the same list.
 */
using Grovan.Engine;
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;

namespace Grovan.Game.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _calls = [];

    private Stage Stage => _host.Stage;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_is_created_then_injected_then_enabled_and_hidden_nodes_are_injected_too()
    {
        var service = new Service(_calls);
        Stage.ShowScene(new Node
        {
            Components = [new ServiceInstaller(service), new Client(_calls)],
            Children = [new Node { Active = false, Components = [service] }],
        });
        _host.Step();

        // The service is on a hidden node, so it is created and constructed but gets no enable,
        // start or update. It is constructed before the client, which takes it as an argument.
        Assert.Equal(
            [
                "client create", "service create", "service construct", "client construct with field",
                "client enable", "client start", "client update",
            ],
            _calls);
    }

    [Fact]
    public void A_loaded_scene_waits_for_leave_and_replaces_only_the_scene_before_it()
    {
        Stage.ShowScene(new Node { Name = "Loader" });
        Stage.Root.Add(new Node { Name = "Lasting" });
        SceneLoad load = Stage.LoadScene(() => "Game", name => new Node { Name = name });
        // Three frames pass with activation still refused, so the scene stays away because it was
        // not allowed in. Lasting was added to the root directly and not by ShowScene, so it
        // survives the change.
        _host.Step(3);
        Assert.False(_host.IsShown("Game"));

        load.AllowActivation = true;
        _host.Step();
        Assert.Equal(["Lasting", "Game"], Stage.Root.Children.Select(node => node.Name));
    }

    [Fact]
    public void A_scene_that_fails_to_load_stops_the_host_instead_of_leaving_the_loader_up()
    {
        // Activation is allowed at once, so the failure comes out in the very next step.
        Stage.LoadScene<Node>(() => throw new InvalidDataException(), scene => scene).AllowActivation = true;

        Assert.IsType<InvalidDataException>(Assert.Throws<SceneLoadException>(() => _host.Step()).InnerException);
    }

    [Fact]
    public void Quitting_pauses_first_tells_children_before_parents_and_forgets_the_singletons()
    {
        var outer = new Probe(_calls, "outer");
        // The inner node is never enabled, so it is told of the pause, the quit and its
        // destruction, but gets no disable.
        var inner = new Node { Active = false, Components = [new Probe(_calls, "inner")] };
        Stage.Root.Add(new Node { Components = [outer], Children = [inner] });
        Singleton.Set(outer);
        _calls.Clear();

        _host.Relaunch();

        Assert.Equal(
            ["inner pause", "outer pause", "inner quit", "outer quit", "outer disable", "outer destroy", "inner destroy"],
            _calls);
        Assert.Null(Singleton.Find<Probe>());
    }

    [Fact]
    public void Quitting_lets_a_sequence_finish_its_work_on_other_threads_before_the_quit_callbacks()
    {
        Stage.Root.Attach(new Probe(_calls, "owner"));
        Flow.Start(async () =>
        {
            _calls.Add(await Flow.OnWorker(() => "first"));
            // The second job starts only after the first has come back, so quitting must keep the
            // sequence going and not just wait for a running job.
            _calls.Add(await Flow.OnWorker(() => "second"));
        });

        Stage.Quit();

        // The first two entries are the owner's create and enable.
        Assert.Equal(["owner pause", "first", "second", "owner quit"], _calls[2..6]);
    }

    [Fact]
    public void Under_a_cover_only_the_cover_runs_and_restoring_the_window_does_not_resume()
    {
        Button under = Stage.Root.Add(new Button { Components = [new Probe(_calls, "game")] });
        _host.Step();
        double time = Stage.Time.UnscaledSeconds;
        _calls.Clear();

        var cover = new Node { Components = [new EveryFrame(() => _calls.Add("cover update"))] };
        Stage.Cover(cover);
        Stage.SetBackground(true);
        // Two frames are stepped but one cover update is expected, since this first frame falls
        // while the window is in the background.
        _host.Step();
        Stage.SetBackground(false);
        _host.Step();
        Assert.False(_host.CanReach(under));
        Stage.Uncover(cover);

        Assert.Equal(["game pause", "cover update", "game resume"], _calls);
        // No frame is stepped after the cover goes, so an unchanged time shows that the frames
        // under it added nothing.
        Assert.Equal(time, Stage.Time.UnscaledSeconds);
    }

    [Fact]
    public void A_cover_that_answers_a_resume_leaves_every_component_paused()
    {
        // CoverOnResume comes first, so it covers the stage while the resume is still being handed
        // out. The probe after it must still end on a pause.
        Stage.Root.Add(new Node { Components = [new CoverOnResume(), new Probe(_calls, "game")] });
        _calls.Clear();

        Stage.SetBackground(true);
        Stage.SetBackground(false);

        Assert.Equal(["game pause", "game resume", "game pause"], _calls);
    }

    private sealed class CoverOnResume : Component
    {
        protected override void OnApplicationPause(bool isPaused)
        {
            if (!isPaused)
                Stage.Cover(new Node());
        }
    }

    private sealed class Service(List<string> calls) : Probe(calls, "service")
    {
        [Inject]
        public void Construct() => Note("construct");
    }

    private sealed class Client(List<string> calls) : Probe(calls, "client")
    {
        /// <summary>
        /// Injection fills this field, so the null lasts only until then. Construct reads it to
        /// show that fields are set before methods are called; otherwise it would note a plain
        /// "construct".
        /// </summary>
        [Inject] private readonly Container? _container = null;

        [Inject]
        public void Construct(Service service) =>
            Note(_container?.Resolve<Service>() == service ? "construct with field" : "construct");
    }

    private sealed class ServiceInstaller(Service service) : Installer
    {
        /// <summary>
        /// Binds the very instance that sits on the hidden node, which the client compares by
        /// reference.
        /// </summary>
        public override void InstallBindings() => Container.BindInstance(service);
    }
}
