/*
 * Holds the colours that the controls share; other shades, such as the darker golds of Logo, are
 * mixed from these.
 */
using SkiaSharp;

namespace Grovan.Game.Look;

public static class Palette
{
    /// <summary>
    /// The top byte is alpha: 0xFF is opaque, while Scrim's 0xC8, 200 of 255, lets about a fifth of
    /// the background through.
    /// </summary>
    public static readonly SKColor Night = new(0xFF0F1420);
    public static readonly SKColor Panel = new(0xFF1B2231);
    public static readonly SKColor Card = new(0xFF273044);
    public static readonly SKColor Edge = new(0xFF36425C);
    public static readonly SKColor Text = new(0xFFF2F5FA);
    public static readonly SKColor DimText = new(0xFF93A0B8);
    public static readonly SKColor Gold = new(0xFFFFC23D);
    public static readonly SKColor Teal = new(0xFF35D0BA);
    public static readonly SKColor Red = new(0xFFFF5D5D);

    /// <summary>Dims what lies behind a popup.</summary>
    public static readonly SKColor Scrim = new(0xC8070A12);
}
