using Grovan.Simulation.Cells;

namespace Grovan.Game.Worlds;

// The tables that go with the element table. They never change, so no world needs a copy.
public sealed partial class SuperGrovanRunner
{
    public static IReadOnlyList<Int2> _simpleDirectNeighborCords => DirectionTables.SimpleDirectNeighborCords;

    public static IReadOnlyList<Int2> _directNeighborCords => DirectionTables.DirectNeighborCords;

    public static IReadOnlyList<Int2> _diagonalNeighborCords => DirectionTables.DiagonalNeighborCords;

    public static IReadOnlyDictionary<Int2, int> _directionToSignatureMap => DirectionTables.DirectionToSignatureMap;

    public static IReadOnlyList<Int2> _signatureToDirectionMap => DirectionTables.SignatureToDirectionMap;
}
