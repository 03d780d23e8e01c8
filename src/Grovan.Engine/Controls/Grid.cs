using System.Numerics;
using Grovan.Engine.Scene;

namespace Grovan.Engine.Controls;

/// <summary>
/// Sets its active children in rows of equal cells that share its width, and takes the height that they need.
/// A child's position is then the offset of its centre from the grid's top-left corner.
/// </summary>
public class Grid : Node
{
    public int Columns { get; init; } = 1;

    public required float CellHeight { get; init; }

    public float Spacing { get; init; }

    /// <summary>The margin at each side (x), and above and below (y).</summary>
    public Vector2 Padding { get; init; }

    protected internal override void Arrange()
    {
        var cell = new Vector2((Size.X - 2 * Padding.X - (Columns - 1) * Spacing) / Columns, CellHeight);
        int count = 0;
        foreach (Node child in Children)
        {
            if (!child.Active)
                continue;

            (int row, int column) = Math.DivRem(count++, Columns);
            Vector2 corner = Padding + new Vector2(column, row) * (cell + new Vector2(Spacing));
            child.Place = Place.TopLeft(cell.X, cell.Y, corner.X, corner.Y);
        }

        int rows = (count + Columns - 1) / Columns;
        SizeDelta = SizeDelta with { Y = 2 * Padding.Y + Math.Max(0, rows * (CellHeight + Spacing) - Spacing) };
    }

    protected override void OnChildrenChanged() => InvalidateLayout();
}
