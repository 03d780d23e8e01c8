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

/// <summary>The five tables as a world hands them to its jobs, which share them.</summary>
public sealed record DirectionSet(
    Int2[] SimpleDirectNeighborCords,
    Int2[] DirectNeighborCords,
    Int2[] DiagonalNeighborCords,
    FrozenDictionary<Int2, int> DirectionToSignatureMap,
    Int2[] SignatureToDirectionMap)
{
    /// <summary>The tables in the forms that the jobs read, which are taken as they are when they have those forms already.</summary>
    public static DirectionSet Of(
        IReadOnlyList<Int2> simpleDirectNeighborCords,
        IReadOnlyList<Int2> directNeighborCords,
        IReadOnlyList<Int2> diagonalNeighborCords,
        IReadOnlyDictionary<Int2, int> directionToSignatureMap,
        IReadOnlyList<Int2> signatureToDirectionMap) => new(
        simpleDirectNeighborCords as Int2[] ?? [.. simpleDirectNeighborCords],
        directNeighborCords as Int2[] ?? [.. directNeighborCords],
        diagonalNeighborCords as Int2[] ?? [.. diagonalNeighborCords],
        directionToSignatureMap as FrozenDictionary<Int2, int> ?? directionToSignatureMap.ToFrozenDictionary(),
        signatureToDirectionMap as Int2[] ?? [.. signatureToDirectionMap]);

    /// <summary>The tables of <see cref="DirectionTables"/>, which every world of the game uses.</summary>
    public static DirectionSet Shared { get; } = new(
        DirectionTables.SimpleDirectNeighborCords,
        DirectionTables.DirectNeighborCords,
        DirectionTables.DiagonalNeighborCords,
        DirectionTables.DirectionToSignatureMap,
        DirectionTables.SignatureToDirectionMap);
}
