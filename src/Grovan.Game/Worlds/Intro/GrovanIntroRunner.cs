using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Shell;

namespace Grovan.Game.Worlds.Intro;

/// <summary>The world behind the home screen, which fills the screen below the banner and paints itself.</summary>
public sealed partial class GrovanIntroRunner(WorldView view, Camera mainCam, IntroElements elements) : Component
{
    [Inject] private readonly GameUI _gameUI = null!;

    private bool _canSimulate;

    public GrovanSimulator Simulator => view.Simulator;

    /// <summary>The world is still painted and shown, but nothing in it moves.</summary>
    public bool IsPaused { get; set; }

    [Inject]
    public void Construct(SuperGrovanRunner superGrovanRunner)
    {
        int top = _gameUI.GetBannerTopHeight();
        Simulator.SetUp(superGrovanRunner.PixelFactory);
        Simulator.BuildSimulation(WorldView.Columns, WorldView.RowsToFill(mainCam) - top);
        view.Show(bottomHeight: 0, top, scaleY: (float)(WorldView.RowsVisible(mainCam) - top) / Simulator.Height);
        _canSimulate = true;
    }

    /// <summary>Empties the world.</summary>
    public void CreateWorld() => Simulator.ClearAll();

    /// <summary>Raises the hills over whatever is there.</summary>
    public void CreateLand()
    {
        for (int x = 0; x < Simulator.Width; x += Simulator.Step)
            new CreateLandJob(Simulator.World, x, Math.Min(x + Simulator.Step, Simulator.Width)).Execute();
    }

    protected override void OnEnable() => StartSequence(VisualSequence);

    protected override void Update()
    {
        if (!_canSimulate)
            return;

        if (!IsPaused)
            Simulator.Tick();

        Simulator.UpdateTexture();
    }
}
