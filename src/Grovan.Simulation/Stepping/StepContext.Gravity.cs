using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Stepping;

public partial class StepContext
{
    /// <summary>The nine offsets of a 3×3 pattern in tile order, turned by gravity.</summary>
    internal readonly Int2[] TurnedTiles = new Int2[9];

    internal readonly Int2[] TurnedDirect = new Int2[4];
    internal readonly Int2[] TurnedDiagonal = new Int2[4];
    internal Int2 Down;
    internal Int2 Up;
    internal Int2 Left;
    internal Int2 Right;
    private Int2 _firstHeatPartner;
    private Int2 _secondHeatPartner;

    /// <summary>The three cells below, turned by gravity, from left to right.</summary>
    internal ReadOnlySpan<Int2> RowBelow => TurnedTiles.AsSpan(0, 3);

    /// <summary>The three cells above.</summary>
    internal ReadOnlySpan<Int2> RowAbove => TurnedTiles.AsSpan(6, 3);

    /// <summary>The gravity index, 0 to 7: by how many places of the gravity ring every offset is turned.</summary>
    public int angleShift
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            TurnOffsets();
        }
    }

    /// <summary>Turns the direction of an offset by gravity. Its length is lost.</summary>
    /// <returns>False, with no direction, when the ring does not know the offset.</returns>
    public bool GetDirectionAffectByGravity(int targetX, int targetY, out int x1, out int y1)
    {
        (x1, y1) = (0, 0);
        var unit = new Int2(Math.Sign(targetX), Math.Sign(targetY));
        if (unit == default)
            return true;
        if (!DirectionToSignatureMap.TryGetValue(unit, out int index))
            return false;
        if (index >= SignatureToDirectionMap.Length)
        {
            LogError?.Invoke("Definitely Should not reach here");
            return false;
        }

        (x1, y1) = SignatureToDirectionMap[(index + angleShift) % SignatureToDirectionMap.Length];
        return true;
    }

    public void GetTopDirection(int x, int y, out int tx, out int ty) => (tx, ty) = new Int2(x, y) + Up;

    public void GetDownDirection(int x, int y, out int tx, out int ty) => (tx, ty) = new Int2(x, y) + Down;

    public void GetLeftDirection(int x, int y, out int tx, out int ty) => (tx, ty) = new Int2(x, y) + Left;

    public void GetRightDirection(int x, int y, out int tx, out int ty) => (tx, ty) = new Int2(x, y) + Right;

    public void GetTopLeftDirection(int x, int y, out int tx, out int ty) => (tx, ty) = new Int2(x, y) + Turned(-1, 1);

    public void GetTopRightDirection(int x, int y, out int tx, out int ty) => (tx, ty) = new Int2(x, y) + Turned(1, 1);

    public void GetDownLeftDirection(int x, int y, out int tx, out int ty) => (tx, ty) = new Int2(x, y) + Turned(-1, -1);

    public void GetDownRightDirection(int x, int y, out int tx, out int ty) => (tx, ty) = new Int2(x, y) + Turned(1, -1);

    internal static int TileIndex(int dx, int dy) => (dy + 1) * 3 + dx + 1;

    /// <summary>A unit offset, turned by gravity.</summary>
    internal Int2 Turned(int dx, int dy) => TurnedTiles[TileIndex(dx, dy)];

    internal Int2 Turned(Int2 offset) => Turned(offset.x, offset.y);

    /// <summary>Turns the offsets that the routines use by the gravity; again whenever the tables are replaced.</summary>
    internal void TurnOffsets()
    {
        for (int tile = 0; tile < TurnedTiles.Length; tile++)
        {
            GetDirectionAffectByGravity(tile % 3 - 1, tile / 3 - 1, out int dx, out int dy);
            TurnedTiles[tile] = new Int2(dx, dy);
        }

        for (int i = 0; i < TurnedDirect.Length; i++)
            (TurnedDirect[i], TurnedDiagonal[i]) = (Turned(DirectNeighborCord[i]), Turned(DiagonalNeighborCord[i]));

        (Down, Up, Left, Right) = (Turned(0, -1), Turned(0, 1), Turned(-1, 0), Turned(1, 0));
        (_firstHeatPartner, _secondHeatPartner) = (Turned(SimpleDirectNeighborCord[0]), Turned(SimpleDirectNeighborCord[1]));
    }
}
