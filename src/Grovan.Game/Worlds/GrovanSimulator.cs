using Grovan.Engine.Drawing;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Sound;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;

namespace Grovan.Game.Worlds;

/// <summary>
/// Puts one world on the stage: its cells, the two textures that show them and the sounds that they make.
/// Its owner sets it up, builds it once, and then calls <see cref="Tick"/> and <see cref="UpdateTexture"/> in every frame.
/// </summary>
/// <param name="mainThread">See <see cref="SimulationWorld.MainThread"/>.</param>
public sealed partial class GrovanSimulator(bool isSilent = false, bool mainThread = true) : Component
{
    private const int StripsPerPhase = 3;

    [Inject] private readonly AudioManager _audioManager = null!;

    private SimulationWorld? _world;
    private Color32[] _textArr = [];
    private Color32[] _heatGlowTextArr = [];

    /// <summary>The colour of the blank world that the textures show, if they show one.</summary>
    private Color32? _shownBlank;

    // Shared by all worlds, like the factory; they belong to the SuperGrovanRunner and are never copied.
    private IReadOnlyList<Int2> _simpleDirectNeighborCords = DirectionTables.SimpleDirectNeighborCords;
    private IReadOnlyList<Int2> _directNeighborCords = DirectionTables.DirectNeighborCords;
    private IReadOnlyList<Int2> _diagonalNeighborCords = DirectionTables.DiagonalNeighborCords;
    private IReadOnlyDictionary<Int2, int> _directionToSignatureMap = DirectionTables.DirectionToSignatureMap;
    private IReadOnlyList<Int2> _signatureToDirectionMap = DirectionTables.SignatureToDirectionMap;

    /// <summary>Shared by all worlds; it belongs to the <see cref="SuperGrovanRunner"/>.</summary>
    public PixelFactory pixelFactory { get; private set; } = null!;

    public Texture TextureSprite { get; private set; } = null!;

    /// <summary>Belongs over <see cref="TextureSprite"/>.</summary>
    public Texture HeatTextureSprite { get; private set; } = null!;

    /// <inheritdoc cref="SimulationWorld.AngleIndex"/>
    public int AngleIndex { get; set; }

    public bool ThermalView { get; set; }

    private SimulationWorld World => _world ?? throw new InvalidOperationException("The world has not been built yet.");

    /// <summary>Takes the element table and the five tables that go with it, before the world is built.</summary>
    public void SetUp(
        PixelFactory pixelFactory,
        IReadOnlyList<Int2> simpleDirectNeighborCords,
        IReadOnlyList<Int2> directNeighborCords,
        IReadOnlyList<Int2> diagonalNeighborCords,
        IReadOnlyDictionary<Int2, int> directionToSignatureMap,
        IReadOnlyList<Int2> signatureToDirectionMap)
    {
        this.pixelFactory = pixelFactory;
        _simpleDirectNeighborCords = simpleDirectNeighborCords;
        _directNeighborCords = directNeighborCords;
        _diagonalNeighborCords = diagonalNeighborCords;
        _directionToSignatureMap = directionToSignatureMap;
        _signatureToDirectionMap = signatureToDirectionMap;
    }

    public void BuildSimulation(int width, int height)
    {
        var directions = DirectionSet.Of(
            _simpleDirectNeighborCords,
            _directNeighborCords,
            _diagonalNeighborCords,
            _directionToSignatureMap,
            _signatureToDirectionMap);
        _world = new SimulationWorld(pixelFactory, width, height, Stage.Random, directions) { MainThread = mainThread };
        Logger.LogGame($"Thread count {StripsPerPhase}");
        Logger.LogGame($"Step Size {Step}");
        Logger.LogGame($"World Column X Count {_world.ColumnStrips.Count}");
        Logger.LogGame($"World Column Y Count {_world.RowStrips.Count}");

        TextureSprite = new Texture(width, height);
        HeatTextureSprite = new Texture(width, height);
        _textArr = new Color32[width * height];
        _heatGlowTextArr = new Color32[width * height];
        _shownBlank = null;
    }

    /// <summary>One step of the world; nothing before it is built.</summary>
    public void Tick()
    {
        if (_world is null)
            return;

        _world.AngleIndex = AngleIndex;
        ReadOnlySpan<SoundCheckContainer> sounds = _world.Tick((float)Time.Seconds);
        if (!isSilent)
            CheckForSound(sounds);
    }

    public void UpdateTexture()
    {
        // A cleared world, such as the preview's while no demo plays, looks the same from one frame to the next.
        Color32? blank = ThermalView ? null : GrovanJob.BlankColour(World.Cells, pixelFactory);
        if (blank is not null && blank == _shownBlank)
            return;

        _shownBlank = blank;
        if (ThermalView)
            World.WriteThermalColors(_textArr, _heatGlowTextArr);
        else
            World.WriteColors(_textArr, _heatGlowTextArr);

        TextureSprite.Upload<Color32>(_textArr);
        HeatTextureSprite.Upload<Color32>(_heatGlowTextArr);
    }

    public void ClearAll() => _world?.ClearAll();

    /// <summary>Asks for a sound once for every strip that made it; the audio manager drops what comes too soon.</summary>
    public void CheckForSound(ReadOnlySpan<SoundCheckContainer> checkBuffer)
    {
        foreach (SoundCheckContainer strip in checkBuffer)
        {
            PlayIf(strip.hasExplosion, static audio => audio.PlayExplosion());
            PlayIf(strip.hasLightning, static audio => audio.PlayLightning());
            PlayIf(strip.hasRocket, static audio => audio.PlayRocket());
            PlayIf(strip.hasBlaster, static audio => audio.PlayBlaster());
            PlayIf(strip.hasFirework, static audio => audio.PlayFirework());
            PlayIf(strip.hasTsunami, static audio => audio.PlayTsunami());
            PlayIf(strip.hasTornado, static audio => audio.PlayTornado());
            PlayIf(strip.hasBomb, static audio => audio.PlayBomb());
            PlayIf(strip.hasC4, static audio => audio.PlayC4());
            PlayIf(strip.hasColdBomb, static audio => audio.PlayColdBomb());
            PlayIf(strip.hasDirtyBomb, static audio => audio.PlayDirtyBomb());
        }
    }

    protected override void OnDestroy()
    {
        TextureSprite?.Dispose();
        HeatTextureSprite?.Dispose();
    }

    private void PlayIf(byte flag, Action<AudioManager> play)
    {
        if (flag == 1)
            play(_audioManager);
    }
}
