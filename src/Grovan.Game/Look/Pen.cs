using SkiaSharp;

namespace Grovan.Game.Look;

internal static class Pen
{
    /// <summary>Curves must stay smooth when a drawing is shown at many times its own size.</summary>
    private const float Enlargement = 16;

    /// <summary>The area that a round pen covers along an SVG path.</summary>
    public static SKPath Trace(string lines, float width)
    {
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return pen.GetFillPath(SKPath.ParseSvgPathData(lines), Enlargement);
    }
}
