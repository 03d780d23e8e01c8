using Grovan.Simulation.Cells;

namespace Grovan.Game.Worlds;

// The runner's own copies of the neighbour offsets and the gravity ring, which live and go with it. The worlds' steps read
// the very same tables from the kernel.
public sealed partial class SuperGrovanRunner
{
    private const int DirectNeighbourCount = 4;
    private const int RingSize = 8;

    public IReadOnlyList<Int2> _simpleDirectNeighborCords { get; private set; } = [];

    public IReadOnlyList<Int2> _directNeighborCords { get; private set; } = [];

    public IReadOnlyList<Int2> _diagonalNeighborCords { get; private set; } = [];

    public IReadOnlyDictionary<Int2, int> _directionToSignatureMap { get; private set; } = new Dictionary<Int2, int>();

    public IReadOnlyList<Int2> _signatureToDirectionMap { get; private set; } = [];

    /// <summary>Builds the five tables, each at the size that it keeps.</summary>
    public void InitUtilCoords()
    {
        _simpleDirectNeighborCords = Copy(DirectionTables.SimpleDirectNeighborCords, capacity: 2);
        _directNeighborCords = Copy(DirectionTables.DirectNeighborCords, DirectNeighbourCount);
        _diagonalNeighborCords = Copy(DirectionTables.DiagonalNeighborCords, DirectNeighbourCount);
        _signatureToDirectionMap = Copy(DirectionTables.SignatureToDirectionMap, RingSize);

        var directionToSignature = new Dictionary<Int2, int>(RingSize);
        foreach ((Int2 direction, int signature) in DirectionTables.DirectionToSignatureMap)
            directionToSignature.Add(direction, signature);
        _directionToSignatureMap = directionToSignature;
    }

    /// <summary>Hands a world the element table and the five tables, which it shares with every other world.</summary>
    public void SetUpWorld(GrovanSimulator world) => world.SetUp(
        _pixelFactory,
        _simpleDirectNeighborCords,
        _directNeighborCords,
        _diagonalNeighborCords,
        _directionToSignatureMap,
        _signatureToDirectionMap);

    private static List<Int2> Copy(Int2[] table, int capacity)
    {
        var copy = new List<Int2>(capacity);
        copy.AddRange(table);
        return copy;
    }

    private void DisposeUtilCoords()
    {
        _simpleDirectNeighborCords = _directNeighborCords = _diagonalNeighborCords = _signatureToDirectionMap = [];
        _directionToSignatureMap = new Dictionary<Int2, int>();
    }
}
