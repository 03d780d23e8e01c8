using SkiaSharp;

namespace Grovan.Engine.Drawing;

public static class Colours
{
    /// <summary>The colour with its opacity multiplied by a factor.</summary>
    public static SKColor Faded(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)(colour.Alpha * Math.Clamp(opacity, 0, 1) + 0.5f));

    /// <summary>The colour seen through a filter; white changes nothing.</summary>
    internal static SKColor Tinted(this SKColor colour, SKColor tint) => new(
        (byte)(colour.Red * tint.Red / 255),
        (byte)(colour.Green * tint.Green / 255),
        (byte)(colour.Blue * tint.Blue / 255),
        (byte)(colour.Alpha * tint.Alpha / 255));

    /// <summary>The colour moved a part of the way to another, keeping its own opacity.</summary>
    public static SKColor Toward(this SKColor colour, SKColor other, float amount) => new(
        (byte)float.Lerp(colour.Red, other.Red, amount),
        (byte)float.Lerp(colour.Green, other.Green, amount),
        (byte)float.Lerp(colour.Blue, other.Blue, amount),
        colour.Alpha);
}
