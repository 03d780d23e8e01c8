using System.Numerics;
using Grovan.Engine;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Shell;
using Grovan.Game.Sound;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Worlds;

/// <summary>
/// Drives the sandbox's world: fits it between the tool bar and the banner, and in every frame paints, steps and shows it.
/// It also owns the element table that all worlds share.
/// </summary>
/// <param name="pixelMaterialSOList">Every element, <c>Empty</c> included.</param>
public sealed partial class SuperGrovanRunner(
    WorldView view, Camera mainCam, IReadOnlyList<ElementMaterialSO> pixelMaterialSOList) : Component
{
    public const int width = WorldView.Columns;

    private readonly GrovanSimulator _grovanSimulator = view.Simulator;
    private readonly HashSet<object> _pausingPanels = [];
    private GameUI _gameUI = null!;
    private AudioManager _audioManager = null!;

    /// <summary>In cells. It is final once the world has been fitted, in the runner's first frame.</summary>
    public int height { get; private set; } = 342;

    public PixelFactory _pixelFactory { get; private set; } = null!;

    /// <summary>Gravity follows the device's tilt instead of always pulling down.</summary>
    public bool IsGyroGravity { get; set; } = true;

    /// <summary>The player's own pause. A paused world can still be painted.</summary>
    public bool IsPaused { get; set; }

    /// <summary>A panel holds the world still. Clearing it does not release a hold of <see cref="SetGlobalPause"/>.</summary>
    public bool IsGlobalPause { get => _pausingPanels.Count > 0; set => SetGlobalPause(this, value); }

    /// <summary>A save or a load has the cells: they are not painted, stepped or even read.</summary>
    public bool IsBusy { get; set; }

    public bool IsThermalView { get => _grovanSimulator.ThermalView; set => _grovanSimulator.ThermalView = value; }

    [Inject]
    public void Construct(GameUI gameUI, AudioManager audioManager)
    {
        _gameUI = gameUI;
        _audioManager = audioManager;
        _pixelFactory = new PixelFactory(pixelMaterialSOList, width, height, Log.Error);
        InitUtilCoords();
        _uniqueDrawBushEntitySoundFunctionMap = OwnSoundsOf(audioManager);
    }

    public GrovanSimulator GetSimulator() => _grovanSimulator;

    /// <summary>Each panel speaks for itself, so that closing one does not let the world run behind another.</summary>
    public void SetGlobalPause(object panel, bool isOpen)
    {
        if (isOpen)
            _pausingPanels.Add(panel);
        else
            _pausingPanels.Remove(panel);
    }

    /// <summary>The cell under the touch, which may lie outside the world.</summary>
    public Int2 MousePosToPixelWorld()
    {
        Vector2 touch = Stage.Input.TouchPosition;
        float bottom = _gameUI.GetBottomGroupHeightSP(), top = GameUI.GetSafeHeightSP();
        return new Int2((int)(touch.X / Stage.Screen.Width * width), (int)((touch.Y - bottom) / (top - bottom) * height));
    }

    protected override void Start() => InitGameViewPort();

    protected override void Update()
    {
        if (!IsBusy)
            RunWorld();

        // Last, so that the stroke reaches the point of release, and also when busy, so that no release is missed.
        if (!Stage.Input.IsTouching)
            FinishStroke();
    }

    protected override void OnDestroy()
    {
        _pixelFactory?.Dispose();
        DisposeUtilCoords();
    }

    private void InitGameViewPort()
    {
        int bottom = _gameUI.GetBottomGroupHeight(), top = _gameUI.GetBannerTopHeight();
        height = WorldView.RowsToFill(mainCam) - bottom - top;
        SetUpWorld(_grovanSimulator);
        _grovanSimulator.BuildSimulation(width, height);

        int visibleRows = WorldView.IsSqueezed(mainCam) ? WorldView.RowsVisible(mainCam) - bottom - top : height;
        view.Show(bottom, top, scaleY: (float)visibleRows / height);
    }

    private void RunWorld()
    {
        HandleBrush();
        if (!IsPaused && !IsGlobalPause)
        {
            UpdateGravity();
            _grovanSimulator.Tick();
        }

        _grovanSimulator.UpdateTexture();
    }

    private void UpdateGravity() => _grovanSimulator.AngleIndex = IsGyroGravity ? Tilt.GravityIndex(Stage.Input.Acceleration) : 0;
}
