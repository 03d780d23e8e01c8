using System.Numerics;
using Grovan.Engine.Drawing;
using SkiaSharp;

namespace Grovan.Engine.Scene;

public partial class Node
{
    /// <summary>How far outside its rectangle a node may draw (a shadow, an outline) and still be sure to show.</summary>
    private const float Overdraw = 24;

    /// <summary>The opacity of the node and all below it. It has no effect on what the pointer hits.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Nothing below the node is drawn or hit outside its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The pointer stops at this node's rectangle instead of reaching what lies under it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The topmost active node at or below this one that stops the pointer at a screen point.</summary>
    public Node? HitTest(Vector2 screen) => Hit(Parent?.ToLocal(screen) ?? screen, Parent?.Size ?? default);

    internal void DrawTree(DrawContext context) => DrawIn(context, Parent?.Size ?? default);

    /// <summary>Paints the node itself, under its children. As everywhere in Skia, y grows downward here.</summary>
    protected virtual void Draw(DrawContext context, SKRect bounds)
    {
    }

    /// <summary>Lets the pointer through a part of a blocking rectangle.</summary>
    protected virtual bool IsOpenAt(Vector2 local) => false;

    private SKRect BoundsOf(Vector2 size) => SKRect.Create(-Pivot.X * size.X, (Pivot.Y - 1) * size.Y, size.X, size.Y);

    private void DrawIn(DrawContext context, Vector2 parentSize)
    {
        if (!_active || Alpha <= 0 || Scale.X == 0 || Scale.Y == 0)
            return;

        SKCanvas canvas = context.Canvas;
        Vector2 size = SizeIn(parentSize), pivot = PivotIn(parentSize);
        SKRect bounds = BoundsOf(size);
        float parentAlpha = context.Alpha;

        canvas.Save();
        canvas.Translate(pivot.X, -pivot.Y);
        if (Rotation != 0)
            canvas.RotateDegrees(-Rotation);
        if (Scale != Vector2.One)
            canvas.Scale(Scale.X, Scale.Y);

        context.Alpha = parentAlpha * Math.Min(Alpha, 1);
        Draw(context, bounds);
        if (ClipsChildren)
            canvas.ClipRect(bounds);

        DrawChildren(context, size);
        context.Alpha = parentAlpha;
        canvas.Restore();
    }

    private void DrawChildren(DrawContext context, Vector2 size)
    {
        // The content of a scroll view is mostly out of its window.
        SKRect? window = Parent is { ClipsChildren: true }
            ? SKRect.Inflate(context.Canvas.LocalClipBounds, Overdraw, Overdraw)
            : null;

        foreach (Node child in _children)
        {
            if (window is not { } visible || visible.IntersectsWith(child.BoundsIn(size)))
                child.DrawIn(context, size);
        }
    }

    private SKRect BoundsIn(Vector2 parentSize)
    {
        Vector2 pivot = PivotIn(parentSize);
        SKRect bounds = BoundsOf(SizeIn(parentSize) * Scale);
        bounds.Offset(pivot.X, -pivot.Y);
        return bounds;
    }

    private Node? Hit(Vector2 inParent, Vector2 parentSize)
    {
        if (!_active || Scale.X == 0 || Scale.Y == 0)
            return null;

        Vector2 size = SizeIn(parentSize), local = FromParent(inParent, parentSize);
        Vector2 fromCorner = local + Pivot * size;
        bool isInside = Vector2.GreaterThanOrEqualAll(fromCorner, default) && Vector2.LessThanOrEqualAll(fromCorner, size);
        if (ClipsChildren && !isInside)
            return null;

        for (int i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].Hit(local, size) is { } hit)
                return hit;
        }

        return BlocksPointer && isInside && !IsOpenAt(local) ? this : null;
    }
}
