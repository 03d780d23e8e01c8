namespace Grovan.Simulation.Materials;

/// <summary>
/// A 3×3 pattern laid out for the step: for each of the four mirrorings, its actions in the order in which the tiles are
/// read, without the tiles that have none and without actions that do nothing.
/// </summary>
internal sealed class PatternPlan
{
    public static readonly PatternPlan None = new([]);

    private const int Side = 3;

    private readonly PlannedAction[][] _byMirroring;

    public PatternPlan(BehaviourAction[][] tiles)
    {
        Tiles = tiles;
        _byMirroring = tiles.Length == 0 ? [] : [Lay(tiles, 1, 1), Lay(tiles, -1, 1), Lay(tiles, 1, -1), Lay(tiles, -1, -1)];
    }

    /// <summary>The pattern as it was built, nine tiles or none.</summary>
    public BehaviourAction[][] Tiles { get; }

    public bool IsEmpty => Tiles.Length == 0;

    /// <summary>The actions of a cell mirrored as its flips say; a flip of 1 mirrors.</summary>
    public ReadOnlySpan<PlannedAction> For(byte flipX, byte flipY) =>
        _byMirroring[(flipX == 1 ? 1 : 0) | (flipY == 1 ? 2 : 0)];

    private static int TileIndex(int dx, int dy) => (dy + 1) * Side + dx + 1;

    private static PlannedAction[] Lay(BehaviourAction[][] tiles, int mirrorX, int mirrorY)
    {
        var laid = new List<(BehaviourAction Action, int Place, int Tile)>();
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int place = TileIndex(dx, dy);
                laid.AddRange(tiles[TileIndex(dx * mirrorX, dy * mirrorY)]
                    .Where(action => action.type != CustomBehaviourType.None)
                    .Select(action => (action, place, place)));
            }
        }

        var plan = new PlannedAction[laid.Count];
        for (int i = 0; i < plan.Length; i++)
        {
            int nextTile = i + 1;
            while (nextTile < laid.Count && laid[nextTile].Tile == laid[i].Tile)
                nextTile++;
            plan[i] = new PlannedAction(laid[i].Action, (byte)laid[i].Place, (ushort)nextTile);
        }

        return plan;
    }
}

/// <summary>One action of a laid-out pattern.</summary>
/// <param name="Place">The tile, row × 3 + column, whose cell the action looks at, before gravity turns it.</param>
/// <param name="NextTile">Where the actions of the next tile begin, for an action that ends its own tile.</param>
internal readonly record struct PlannedAction(BehaviourAction Action, byte Place, ushort NextTile)
{
    public CustomBehaviourType Type { get; } = Action.type;

    public float Chance { get; } = Action.chance;
}
