using System.Collections.Frozen;

namespace Grovan.Simulation.Cells;

/// <summary>The neighbour offsets and the gravity ring. Every world shares them, and their order decides the draws.</summary>
public static class DirectionTables
{
    /// <summary>Below and right: over the whole grid these two meet every adjacent pair once.</summary>
    public static readonly Int2[] SimpleDirectNeighborCords = [new(0, -1), new(1, 0)];

    public static readonly Int2[] DirectNeighborCords = [new(0, -1), new(0, 1), new(1, 0), new(-1, 0)];

    public static readonly Int2[] DiagonalNeighborCords = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    /// <summary>The gravity ring: straight down, then clockwise on screen in steps of 45 degrees.</summary>
    public static readonly Int2[] SignatureToDirectionMap =
        [new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1)];

    /// <summary>The place of each unit direction on the ring.</summary>
    public static readonly FrozenDictionary<Int2, int> DirectionToSignatureMap =
        SignatureToDirectionMap.Index().ToFrozenDictionary(entry => entry.Item, entry => entry.Index);

    /// <summary>Whether a gravity index pulls straight left or right.</summary>
    public static bool IsSideways(int angleIndex) => angleIndex is 2 or 6;
}
