using System.Numerics;

namespace Grovan.Engine.Scene;

/// <summary>
/// Where a node's rectangle lies in its parent's. The factories take distances inward from the edges that they name
/// and leave the pivot in the middle, so that the node scales about its centre.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
{
    private static readonly Vector2 Middle = new(0.5f);

    public static Place Fill(float margin = 0) => Inset(margin, margin, margin, margin);

    public static Place Inset(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(default, Vector2.One, Middle, new Vector2(left - right, bottom - top) / 2, -new Vector2(left + right, top + bottom));

    /// <summary>
    /// A box whose centre lies <paramref name="x"/> to the right of the parent's and <paramref name="y"/> above it.
    /// </summary>
    public static Place Centre(float width, float height, float x = 0, float y = 0) => Box(0.5f, 0.5f, width, height, x, y);

    public static Place TopLeft(float width, float height, float left = 0, float top = 0) => Box(0, 1, width, height, left, -top);

    public static Place Top(float width, float height, float top = 0, float x = 0) => Box(0.5f, 1, width, height, x, -top);

    public static Place TopRight(float width, float height, float right = 0, float top = 0) =>
        Box(1, 1, width, height, -right, -top);

    public static Place Left(float width, float height, float left = 0, float y = 0) => Box(0, 0.5f, width, height, left, y);

    public static Place Right(float width, float height, float right = 0, float y = 0) => Box(1, 0.5f, width, height, -right, y);

    public static Place BottomLeft(float width, float height, float left = 0, float bottom = 0) =>
        Box(0, 0, width, height, left, bottom);

    public static Place Bottom(float width, float height, float bottom = 0, float x = 0) =>
        Box(0.5f, 0, width, height, x, bottom);

    public static Place BottomRight(float width, float height, float right = 0, float bottom = 0) =>
        Box(1, 0, width, height, -right, bottom);

    /// <summary>A band as wide as the parent, less a margin at each side.</summary>
    public static Place TopBand(float height, float top = 0, float margin = 0) => Top(-2 * margin, height, top).Across();

    public static Place BottomBand(float height, float bottom = 0, float margin = 0) =>
        Bottom(-2 * margin, height, bottom).Across();

    /// <summary>The same rectangle with another pivot.</summary>
    public Place PivotedAt(float x, float y)
    {
        var pivot = new Vector2(x, y);
        return this with { Pivot = pivot, Position = Position + (pivot - Pivot) * SizeDelta };
    }

    private static Place Box(float anchorX, float anchorY, float width, float height, float x, float y)
    {
        var anchor = new Vector2(anchorX, anchorY);
        return new Place(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height)).PivotedAt(0.5f, 0.5f);
    }

    private Place Across() => this with { AnchorMin = AnchorMin with { X = 0 }, AnchorMax = AnchorMax with { X = 1 } };
}
