using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Shell;

namespace Grovan.Game.Worlds.Intro;

/// <summary>The world behind the home screen, which fills the screen below the banner and paints itself.</summary>
public sealed partial class GrovanIntroRunner(WorldView view, Camera mainCam, IntroElements elements) : Component
{
    [Inject] private readonly GameUI _gameUI = null!;

    private bool _canSimulate;
    private SuperGrovanRunner _superGrovanRunner = null!;

    public GrovanSimulator Simulator => view.Simulator;

    /// <summary>The world is still painted and shown, but nothing in it moves.</summary>
    public bool IsPaused { get; set; }

    [Inject]
    public void Construct(SuperGrovanRunner superGrovanRunner)
    {
        int top = _gameUI.GetBannerTopHeight();
        superGrovanRunner.SetUpWorld(Simulator);
        Simulator.BuildSimulation(WorldView.Columns, WorldView.RowsToFill(mainCam) - top);
        CreateVisualRenderer(bottomHeight: 0, top, scaleY: (float)(WorldView.RowsVisible(mainCam) - top) / height);
        _canSimulate = true;
        _superGrovanRunner = superGrovanRunner;
    }

    public void CreateVisualRenderer(int bottomHeight, int topBannerHeight, float scaleY) =>
        view.Show(bottomHeight, topBannerHeight, scaleY);

    /// <summary>Empties the world.</summary>
    public void CreateWorld() => Simulator.ClearAll();

    /// <summary>Raises the hills over whatever is there.</summary>
    public void CreateLand()
    {
        var job = new CreateLandJob(Simulator.pixelBuffer, Simulator.pixelFactory, width, height);
        for (int x = 0; x < width; x += Simulator.Step)
            (job with { xMin = x, xMax = Math.Min(x + Simulator.Step, width) }).Execute();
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
