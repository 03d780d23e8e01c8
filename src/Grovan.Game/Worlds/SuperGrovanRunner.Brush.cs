using Grovan.Engine.Input;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell.Layout;
using Grovan.Game.Sound;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Worlds;

// A stroke begins with a touch on the world and goes wherever the touch does, over the tool bar too.
public sealed partial class SuperGrovanRunner
{
    private const int BrushSeeds = 1000;

    private Dictionary<ElementMaterialId, Action> _uniqueDrawBushEntitySoundFunctionMap = [];
    private ElementMaterialId _createId = ElementMaterialId.Sand;
    private ElementMaterialId _spoutSpawnId;
    private Int2 _lastPos;
    private bool _isPlayNewElement;

    /// <summary>The first stroke with a newly chosen element has ended.</summary>
    public event Action? onPlayNewElement;

    /// <summary>The brush's radius in cells.</summary>
    public int LineSize { get; set; } = 3;

    /// <inheritdoc cref="RoundBrush.Intensity"/>
    public float LineIntensity { get; set; } = 1;

    public bool CanDraw { get; set; } = true;

    /// <summary>The eraser is chosen.</summary>
    public bool IsClearBrush { get; set; }

    /// <summary>The player is painting or placing a spout; erasing does not count.</summary>
    public bool IsDrawing { get; set; }

    /// <summary>The player is painting or erasing; placing a spout does not count.</summary>
    public bool IsDragging { get; private set; }

    private static bool TouchBeganOnWorld => Stage.Input.TouchBegan && !PointerUtil.IsPointerOverUIElement();

    /// <summary>Lightning is a single bolt, whatever the brush's size.</summary>
    private int BrushRadius => _createId == ElementMaterialId.Lightning ? 0 : LineSize;

    public void SetElementCreate(ShopItemSO data)
    {
        _createId = data.elementCreateId;
        _spoutSpawnId = data.spoutSpawnId;
        IsClearBrush = false;
        _isPlayNewElement = true;
    }

    protected override void OnDisable() => DropStroke();

    // The touch is taken away, and the pointer will be somewhere else when the game comes back.
    protected override void OnApplicationPause(bool isPaused) => DropStroke();

    /// <summary>The elements that make a sound of their own while they are painted, instead of a brush loop.</summary>
    private static Dictionary<ElementMaterialId, Action> OwnSoundsOf(AudioManager audio) => new()
    {
        [ElementMaterialId.Lightning] = audio.PlayLightning,
        [ElementMaterialId.Spider] = audio.PlaySpider,
        [ElementMaterialId.Frog] = audio.PlayFrog,
        [ElementMaterialId.Rat] = audio.PlayRat,
        [ElementMaterialId.Bone] = audio.PlayBone,
    };

    private static XorShiftRandom NewBrushGenerator() => new((uint)Stage.Random.Next(BrushSeeds));

    private void HandleBrush()
    {
        if (!CanDraw)
            return;

        if (IsClearBrush)
            HandleClearBrush();
        else if (_createId == ElementMaterialId.Spout)
            HandleSpoutTap();
        else
            HandleLineBrush();
    }

    private void HandleLineBrush()
    {
        bool hasOwnSound = _uniqueDrawBushEntitySoundFunctionMap.TryGetValue(_createId, out Action? playOwnSound);
        if (TryBeginDrag())
        {
            if (!hasOwnSound)
            {
                _audioManager.SwitchBrushSound(_createId);
                _audioManager.StartBrushVolume();
            }

            VibrationController.Instance?.VibrateSuperLight();
        }

        if (!IsDragging)
            return;

        XorShiftRandom rnd = NewBrushGenerator();
        playOwnSound?.Invoke();
        if (_createId == ElementMaterialId.Lightning)
            VibrationController.Instance?.VibrateLight();

        var brush = new RoundBrush(_createId, BrushRadius)
        {
            Intensity = LineIntensity,
            IsReplacer = _createId == ElementMaterialId.Blackhole || Stage.Input.IsKeyHeld(Key.F),
        };
        Int2 cell = MousePosToPixelWorld();
        _grovanSimulator.PaintStroke(IsDrawing ? _lastPos : cell, cell, brush, ref rnd);
        _lastPos = cell;
        IsDrawing = true;
    }

    private void HandleClearBrush()
    {
        TryBeginDrag();
        if (!IsDragging)
            return;

        Int2 cell = MousePosToPixelWorld();
        _grovanSimulator.EraseStroke(_lastPos, cell, BrushRadius);
        _lastPos = cell;
    }

    private void HandleSpoutTap()
    {
        if (_spoutSpawnId == ElementMaterialId.Empty || !TouchBeganOnWorld)
            return;

        IsDrawing = true;
        XorShiftRandom rnd = NewBrushGenerator();
        _grovanSimulator.CreateSpout(MousePosToPixelWorld(), _spoutSpawnId, ref rnd);
        VibrationController.Instance?.VibrateSuperLight();
    }

    private bool TryBeginDrag()
    {
        if (IsDragging || !TouchBeganOnWorld)
            return false;

        IsDragging = true;
        _lastPos = MousePosToPixelWorld();
        return true;
    }

    /// <summary>The player has let go.</summary>
    private void FinishStroke()
    {
        bool hasTriedNewElement = IsDrawing && _isPlayNewElement;
        DropStroke();
        if (!hasTriedNewElement)
            return;

        _isPlayNewElement = false;
        onPlayNewElement?.Invoke();
    }

    private void DropStroke()
    {
        if (IsDrawing)
            _audioManager.StopBrushVolume();

        IsDragging = IsDrawing = false;
    }
}
