using SkiaSharp;

namespace Grovan.Engine.Drawing;

/// <summary>The canvas of the frame being drawn, and paints that carry the opacity of the node being drawn.</summary>
public sealed class DrawContext
{
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public SKCanvas Canvas { get; private set; } = null!;

    public float Alpha { get; internal set; }

    /// <summary>A shared paint, good until the next call. Leave its settings as they are.</summary>
    public SKPaint Fill(SKColor colour)
    {
        _fill.Color = colour.Faded(Alpha);
        return _fill;
    }

    /// <inheritdoc cref="Fill"/>
    public SKPaint Stroke(SKColor colour, float width)
    {
        _stroke.Color = colour.Faded(Alpha);
        _stroke.StrokeWidth = width;
        return _stroke;
    }

    /// <summary>Fades the rest of the node being drawn, and its children.</summary>
    public void Dim(float opacity) => Alpha *= opacity;

    internal void Begin(SKCanvas canvas)
    {
        Canvas = canvas;
        Alpha = 1;
    }
}
