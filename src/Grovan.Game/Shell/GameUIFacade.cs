using Grovan.Ads.Analytics;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Worlds;

namespace Grovan.Game.Shell;

/// <summary>Starts the scene on the home screen, and joins the tool bar's switches to the runner.</summary>
public sealed class GameUIFacade : Component
{
    private GameUI _gameUI = null!;
    private SuperGrovanRunner _superGrovanRunner = null!;

    [Inject]
    public void Construct(GameUI gameUI, SuperGrovanRunner superGrovanRunner)
    {
        _gameUI = gameUI;
        _superGrovanRunner = superGrovanRunner;

        gameUI.DisplayGameContext(false);
        gameUI.DisplayMenuContext(true);
        gameUI.thermalBtn.onClick += OnThermalClick;
        gameUI.pauseBtn.onClick += () => superGrovanRunner.IsPaused = !superGrovanRunner.IsPaused;
    }

    // The looks are read from the state in every frame, so they are right whoever changes it.
    protected override void Update()
    {
        _gameUI.pauseBtn.Toggle(_superGrovanRunner.IsPaused);
        _gameUI.thermalBtn.Toggle(_superGrovanRunner.IsThermalView);
        _gameUI.gravityBtn.Toggle(_superGrovanRunner.IsGyroGravity);
    }

    private void OnThermalClick()
    {
        _superGrovanRunner.IsThermalView = !_superGrovanRunner.IsThermalView;
        FirebaseService.Instance.LogEvent("btn_thermal");
    }
}
