using Grovan.Engine.Drawing;
using SkiaSharp;

namespace Grovan.Game.Look;

/// <param name="Ink">The colour of the text and glyph on the face.</param>
public sealed record ButtonStyle(SKColor Face, SKColor Ink)
{
    public static ButtonStyle Plain { get; } = new(Palette.Card, Palette.Text) { Hover = Palette.Edge };

    public static ButtonStyle Primary { get; } = new(Palette.Teal, Palette.Night);

    public static ButtonStyle Gold { get; } = new(Palette.Gold, Palette.Night);

    public static ButtonStyle Danger { get; } = new(Palette.Red, Palette.Night);

    /// <summary>No face until the pointer is over it.</summary>
    public static ButtonStyle Quiet { get; } = new(SKColors.Transparent, Palette.DimText) { Hover = Palette.Card };

    /// <summary>The face under the pointer.</summary>
    public SKColor Hover { get; init; } = Face.Toward(SKColors.White, 0.2f);
}
