using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Saving.Screens;

/// <summary>A saved world in proportion against the night sky, or a blank where there is no picture.</summary>
public sealed class SlotPicture : Image
{
    /// <summary>Two units to a cell, which is a whole pixel in a window of half the screen's size.</summary>
    public const float Width = 2 * 144;

    public const float Height = 2 * 187;

    private static readonly SKColor Blank = new(37, 45, 55);

    private readonly Glyph _placeholder = new(MaterialIconKind.Terrain) { Colour = Palette.Edge, Place = Place.Centre(128, 128) };

    public SlotPicture()
    {
        Colour = Palette.Night;
        Children = [Image, _placeholder];
        Show(null);
    }

    public Image Image { get; } = new();

    public void Show(Texture? texture)
    {
        Image.Sprite = texture;
        Image.Colour = texture is null ? Blank : SKColors.White;
        _placeholder.Active = texture is null;
    }
}
