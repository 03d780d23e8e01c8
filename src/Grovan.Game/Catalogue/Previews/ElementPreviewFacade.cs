using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Game.Sound;
using Grovan.Game.Worlds;

namespace Grovan.Game.Catalogue.Previews;

/// <summary>The small world of the unlock popup, and the demo that plays in it.</summary>
public sealed class ElementPreviewFacade(WorldView view) : Component
{
    public const int Width = 72;
    public const int Height = 144;

    private Sequence? _animSequence;
    private Sequence? _actionSequence;
    private PreviewAction? _currentAction;

    public GrovanSimulator PixelWorldSimulator => view.Simulator;

    /// <param name="audioManager">Not needed here: the world itself asks for the sounds of its steps.</param>
    [Inject]
    public void Construct(SuperGrovanRunner superGrovanRunner, AudioManager audioManager)
    {
        superGrovanRunner.SetUpWorld(PixelWorldSimulator);
        PixelWorldSimulator.BuildSimulation(Width, Height);
        view.Show();
    }

    public void Display(bool isDisplay) => view.Active = isDisplay;

    /// <summary>Plays the demo from an empty world, again and again until it is stopped.</summary>
    public void PlayAnimation(PreviewDataSO? demo)
    {
        StopDemo();
        if (demo is not null)
            _animSequence = StartSequence(() => Repeat(demo));
    }

    public void StopAnimation()
    {
        StopDemo();
        PixelWorldSimulator.ClearAll();
    }

    protected override void Update()
    {
        PixelWorldSimulator.Tick();
        PixelWorldSimulator.UpdateTexture();
    }

    private void StopDemo()
    {
        _animSequence?.Stop();
        _actionSequence?.Stop();
        _currentAction?.Terminate();
        _currentAction = null;
    }

    private async Task Repeat(PreviewDataSO demo)
    {
        while (true)
        {
            long firstFrame = Time.FrameCount;
            PixelWorldSimulator.ClearAll();
            foreach (PreviewAction action in demo.actions)
            {
                _currentAction = action;
                await PreviewAction.CountFrames(action.delay);
                await PlayAction(action);
            }

            await PreviewAction.CountFrames(demo.sequenceStayDuration);

            // A demo with nothing to wait for would never give the frame back.
            if (Time.FrameCount == firstFrame)
                await Flow.NextFrame();
        }
    }

    /// <summary>Runs the action as a sequence of its own, and waits for it to end.</summary>
    private async Task PlayAction(PreviewAction action)
    {
        _actionSequence?.Stop();
        Task played = Task.CompletedTask;
        _actionSequence = StartSequence(() => played = action.ActionSequence(PixelWorldSimulator));

        // An action that fails is logged by its own sequence, and the demo goes on with the next one.
        await played.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
    }
}
