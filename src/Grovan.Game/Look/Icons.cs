using System.Collections.Concurrent;
using Grovan.Engine.Drawing;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Look;

/// <summary>Glyphs as sprites. The first one costs a few hundred milliseconds, so it is asked for behind the splash.</summary>
public static class Icons
{
    public static readonly SKSize Box = new(24, 24);

    private static readonly ConcurrentDictionary<(MaterialIconKind, SKColor), Sprite> Known = new();

    public static Sprite Coin => field ??= new VectorSprite(
        Box,
        (Disc(12), Palette.Gold.Toward(SKColors.Black, 0.22f)),
        (Disc(10.2f), Palette.Gold),
        (Shrunk(PathOf(MaterialIconKind.Star), 0.7f), Palette.Gold.Toward(SKColors.Black, 0.55f)));

    /// <summary>A white glyph, for an image to colour.</summary>
    public static Sprite Get(MaterialIconKind kind) => Get(kind, SKColors.White);

    public static Sprite Get(MaterialIconKind kind, SKColor colour) =>
        Known.GetOrAdd((kind, colour), _ => new VectorSprite(Box, (PathOf(kind), colour)));

    /// <summary>The glyph's outline in a box of 24 by 24.</summary>
    public static SKPath PathOf(MaterialIconKind kind) => SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind));

    private static SKPath Disc(float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(Box.Width / 2, Box.Height / 2, radius);
        return builder.Detach();
    }

    private static SKPath Shrunk(SKPath path, float scale)
    {
        path.Transform(SKMatrix.CreateScale(scale, scale, Box.Width / 2, Box.Height / 2));
        return path;
    }
}
