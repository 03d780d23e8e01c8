using Grovan.Engine.Drawing;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Desktop.Sdl;

/// <summary>
/// What a window shows around the screen where its shape differs: the game's night, with a thin dust of grains of the
/// world's own size that settles toward the bottom, so that the window looks whole rather than letterboxed.
/// </summary>
internal static class Backdrop
{
    /// <summary>As in the world, whose 144 columns span the screen.</summary>
    private const int ColumnsAcrossScreen = 144;

    private const float HighestDust = 0.006f;
    private const float SettledDust = 0.14f;

    /// <summary>The shadow that the screen casts on the night beside it, in grains.</summary>
    private const float ShadowGrains = 5;

    private static readonly SKColor[] GrainColours = [Palette.Panel, Palette.Card, Palette.Edge];

    /// <summary>Paints the whole of a window so many pixels in size, where the screen covers the given rectangle.</summary>
    public static void Paint(SKCanvas canvas, int width, int height, SKRect screen)
    {
        canvas.Clear(Palette.Night);

        // The grains line up with the world's cells, as if the world went on beyond the screen's edges.
        float grain = Math.Max(2, screen.Width / ColumnsAcrossScreen);
        var random = new Random(ColumnsAcrossScreen);
        using var paint = new SKPaint();
        for (float y = screen.Top - grain * MathF.Ceiling(screen.Top / grain); y < height; y += grain)
        {
            float fromBottom = Math.Clamp((height - y) / height, 0, 1);
            float density = HighestDust + (SettledDust - HighestDust) * MathF.Pow(1 - fromBottom, 3);
            for (float x = screen.Left - grain * MathF.Ceiling(screen.Left / grain); x < width; x += grain)
            {
                var cell = SKRect.Create(x, y, grain, grain);
                if (screen.IntersectsWith(cell) || random.NextSingle() >= density)
                    continue;

                paint.Color = GrainColours[random.Next(GrainColours.Length)].Toward(Palette.Night, random.NextSingle() * 0.5f);
                canvas.DrawRect(cell, paint);
            }
        }

        DrawShadow(canvas, screen, grain * ShadowGrains);
    }

    /// <summary>
    /// A blur of the screen's shape. Drawn through a mask rather than an image filter, whose results the drawing library
    /// keeps in a cache of its own: one picture for each size of window, some 60 MB after 150 resizes.
    /// </summary>
    private static void DrawShadow(SKCanvas canvas, SKRect screen, float reach)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach / 3);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(110), MaskFilter = blur };
        canvas.DrawRect(screen, paint);
    }
}
