/*
 * Holds the chosen brush radius and hands it to the sandbox runner as its line size. Clicks arrive
 * through the buttons that BrushPicker hooks up, and its row closes the intensity row when it
 * opens.
 */
using Grovan.Engine.Injection;
using Grovan.Game.Worlds;

namespace Grovan.Game.Shell.Brush;

/// <summary>Picks the brush's radius.</summary>
public sealed class BrushSizeFacade(BrushPicker.Parts parts) : BrushPicker(parts)
{
    private const int FirstChoice = 2;

    [Inject] private readonly SuperGrovanRunner _superGrovanRunner = null!;
    private int _currentBrushIndex = FirstChoice;

    /// <summary>In cells, in the order of the buttons.</summary>
    public static IReadOnlyList<int> BrushSizeArray { get; } = [6, 4, 3, 2, 1, 0];

    public int BrushSize { get; private set; } = BrushSizeArray[FirstChoice];

    protected override int CurrentIndex { get => _currentBrushIndex; set => _currentBrushIndex = value; }

    [Inject]
    public void Construct()
    {
        HookButtons(OnToggleBrushSizeGroupClick, "btn_size_sandbox", "size");
        // Taking the first choice in code lights its button, sets the toggle's icon and gives the
        // runner radius 3, without logging a click.
        OnBrushSizeClick(FirstChoice);
    }

    public override void OnBrushSizeClick(int index)
    {
        // The base call comes first because it unlights the old index before storing the new one.
        base.OnBrushSizeClick(index);
        _superGrovanRunner.LineSize = BrushSize = BrushSizeArray[index];
    }

    public void OnToggleBrushSizeGroupClick() => ToggleInPlaceOf<BrushIntensityFacade>();

    public void DisplayBrushSizeGroup(bool isDisplay) => IsDisplay = isDisplay;
}
