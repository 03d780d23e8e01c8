using System.Drawing;
using System.Numerics;

namespace Grovan.Engine.Scene;

// A node's local space has its origin at the pivot and y up. Screen space is the root's: pixels from the bottom left.
public partial class Node
{
    /// <summary>The corners of the parent's rectangle that this one is tied to, as fractions of it.</summary>
    public Vector2 AnchorMin { get; set; }

    public Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>The point of its own rectangle that the node is placed by, and that it scales and turns about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's offset from its anchors.</summary>
    public Vector2 Position { get; set; }

    /// <summary>What the rectangle measures beyond the span of its anchors: its whole size when they coincide.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise, and never normalised.</summary>
    public float Rotation { get; set; }

    public Place Place
    {
        get => new(AnchorMin, AnchorMax, Pivot, Position, SizeDelta);
        set => (AnchorMin, AnchorMax, Pivot, Position, SizeDelta) = value;
    }

    public float X
    {
        get => Position.X;
        set => Position = new Vector2(value, Y);
    }

    public float Y
    {
        get => Position.Y;
        set => Position = new Vector2(X, value);
    }

    /// <summary>The rectangle's size in its own units, before scale and rotation.</summary>
    public Vector2 Size => SizeIn(Parent?.Size ?? default);

    /// <summary>Where the pivot is on the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(default);
        set => Position += (Parent?.ToLocal(value) ?? value) - PivotIn(Parent?.Size ?? default);
    }

    /// <summary>The smallest upright box around the rectangle on the screen; its <c>Y</c> is its lower edge.</summary>
    public RectangleF ScreenBounds
    {
        get
        {
            Vector2 a = PointOnScreen(0, 0), b = PointOnScreen(1, 0), c = PointOnScreen(0, 1), d = PointOnScreen(1, 1);
            Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The screen position of a point given as fractions of the rectangle: (1, 1) is its top-right corner.</summary>
    public Vector2 PointOnScreen(float x, float y) => ToScreen((new Vector2(x, y) - Pivot) * Size);

    public Vector2 ToScreen(Vector2 local)
    {
        Vector2 inParent = Turn(local * Scale, Rotation) + PivotIn(Parent?.Size ?? default);
        return Parent?.ToScreen(inParent) ?? inParent;
    }

    public Vector2 ToLocal(Vector2 screen) => FromParent(Parent?.ToLocal(screen) ?? screen, Parent?.Size ?? default);

    private static Vector2 Turn(Vector2 point, float degrees) =>
        degrees == 0 ? point : Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    private Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    private Vector2 PivotIn(Vector2 parentSize) =>
        (AnchorMin + (AnchorMax - AnchorMin) * Pivot - (Parent?.Pivot ?? default)) * parentSize + Position;

    private Vector2 FromParent(Vector2 point, Vector2 parentSize) => Turn(point - PivotIn(parentSize), -Rotation) / Scale;
}
