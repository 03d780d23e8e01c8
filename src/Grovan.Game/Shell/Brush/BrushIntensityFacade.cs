using Grovan.Engine.Injection;
using Grovan.Game.Worlds;

namespace Grovan.Game.Shell.Brush;

/// <summary>Picks how densely the brush paints.</summary>
public sealed class BrushIntensityFacade(BrushPicker.Parts parts) : BrushPicker(parts)
{
    private int _currentIndex;
    private GameUI _gameUI = null!;
    private SuperGrovanRunner _superGrovanRunner = null!;

    /// <summary>The chance that a cell of the brush is painted in a frame, in the order of the buttons.</summary>
    public static IReadOnlyList<float> IntensityArray { get; } = [1, 0.6f, 0.4f, 0.3f, 0.2f, 0.1f];

    public float Intensity => IntensityArray[CurrentIndex];

    protected override int CurrentIndex { get => _currentIndex; set => _currentIndex = value; }

    [Inject]
    public void Construct(GameUI gameUI, SuperGrovanRunner superGrovanRunner)
    {
        _gameUI = gameUI;
        _superGrovanRunner = superGrovanRunner;
        OnBrushSizeClick(0);
    }

    public override void OnBrushSizeClick(int index)
    {
        base.OnBrushSizeClick(index);
        _superGrovanRunner.LineIntensity = Intensity;
    }

    public void DoToggle() => ToggleInPlaceOf<BrushSizeFacade>();

    public void DisplayGroup(bool isDisplay) => IsDisplay = isDisplay;

    protected override void OnCreate() => HookButtons(DoToggle, "btn_intensive_sandbox", "intensive");
}
