/*
 * Paints a small pixel picture of sand and water once, and shares that texture among the
 * instances. Each one stretches it over a bottom band 360 units high, 48 rows of 7.5, whatever the
 * band's width.
 */
using System.Runtime.InteropServices;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using SkiaSharp;

namespace Grovan.Game.Look;

/// <summary>A still strip of sand and water along the bottom, for the screens that have no world behind them.</summary>
public sealed class Dunes : Image
{
    private const int Columns = 144;
    private const int Rows = 48;
    private const int WaterLevel = 24;
    private const float CellSize = 7.5f;

    private static readonly SKColor Sand = new(0xFFE8CD7A);
    private static readonly SKColor Water = new(0xFF2F7FF0);
    /// <summary>
    /// Must stay below Sand and Water: static fields are set in the order they are written, and
    /// Paint reads both.
    /// </summary>
    private static readonly Texture Picture = Paint();

    public Dunes()
    {
        Sprite = Picture;
        PreserveAspect = false;
        Place = Place.BottomBand(Rows * CellSize);
    }

    private static Texture Paint()
    {
        // The fixed seed gives the same grain on every run.
        var grain = new Random(1);
        var texels = new byte[Columns * Rows * 4];
        for (int cell = 0; cell < Columns * Rows; cell++)
        {
            (int y, int x) = Math.DivRem(cell, Columns);
            // Rows count up from the bottom. At x = 69 the ground is about 17.8, so rows 0 to 17
            // are sand, 18 to 23 water, and the rest stay transparent because their bytes are left
            // at zero.
            float ground = 28 + 11 * MathF.Cos((x - 16) / 17f) + 3.5f * MathF.Sin(x / 7.5f);
            if (y >= ground && y >= WaterLevel)
                continue;

            SKColor colour = (y < ground ? Sand : Water).Toward(SKColors.Black, 0.11f * grain.NextSingle());
            ReadOnlySpan<byte> texel = [colour.Red, colour.Green, colour.Blue, colour.Alpha];
            texel.CopyTo(texels.AsSpan(cell * 4));
        }

        var picture = new Texture(Columns, Rows);
        picture.Upload(MemoryMarshal.Cast<byte, uint>(texels.AsSpan()));
        return picture;
    }
}
