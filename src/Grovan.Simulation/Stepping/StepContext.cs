using System.Collections.Frozen;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

/// <summary>
/// What a step's rules work on: the cells of one world, the element table and the factory, the offsets turned by gravity,
/// the strip width and pass, and the job's sound record. The primitives through which every routine reads and changes cells
/// are here too; the generator is handed to each of them by reference.
/// </summary>
/// <remarks>
/// A rule works on a copy of its cell, the working record, which is written back when the cell's turn ends; until then the
/// buffer may hold an older copy. Every other cell is changed in the buffer at once.
/// </remarks>
public partial class StepContext
{
    public Int2[] DirectNeighborCord = DirectionTables.DirectNeighborCords;
    public Int2[] SimpleDirectNeighborCord = DirectionTables.SimpleDirectNeighborCords;
    public Int2[] DiagonalNeighborCord = DirectionTables.DiagonalNeighborCords;
    public int BufferWidth;
    public int BufferHeight;
    public FrozenDictionary<Int2, int> DirectionToSignatureMap = DirectionTables.DirectionToSignatureMap;
    public Int2[] SignatureToDirectionMap = DirectionTables.SignatureToDirectionMap;
    public Pixel[] Buffer = [];
    public SoundCheckContainer[] SoundCheckContainerBuffer = new SoundCheckContainer[1];

    /// <summary>This job's record in <see cref="SoundCheckContainerBuffer"/>.</summary>
    public int JobIndex;

    /// <summary>Only materials of this <see cref="ElementMaterial.streamPass"/> act.</summary>
    public int StreamPass;

    /// <summary>The game time in seconds, for the elements whose colours cycle.</summary>
    public float Time;

    /// <summary>The width of the world's strips, which bounds blasts and lightning in a strip pass.</summary>
    public int Step;

    public Action<string>? LogError;

    internal ElementMaterial[] MaterialTable = [];
    private Encounter[] _encounters = [];
    private CellTraits[] _traits = [];

    internal StepContext() => TurnOffsets();

    public required PixelFactory PixelFactory
    {
        get;
        init => (field, MaterialTable, _encounters, _traits) = (value, value.MaterialMap, value.Encounters, value.Traits);
    }

    internal ref SoundCheckContainer Sounds => ref SoundCheckContainerBuffer[JobIndex];

    /// <summary>Whether this is the whole-grid pass, the only one in which the wide-area weapons act.</summary>
    public bool CheckWeaponStreamPass() => StreamPass == GrovanConfig.WeaponPass;
}
