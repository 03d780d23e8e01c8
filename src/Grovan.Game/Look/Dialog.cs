using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Look;

/// <summary>The panel of a popup, in the middle of the screen, with a heading and perhaps a close button beside it.</summary>
public sealed class Dialog : Plate
{
    /// <summary>Where the content begins, measured from the top.</summary>
    public const float HeaderHeight = 190;
    public const float Padding = 52;
    public const float StandardWidth = 920;
    public const float CloseSize = 104;

    public Dialog(string title, float height, float width = StandardWidth, Button? close = null)
        : base(Palette.Panel, Sizes.DialogRadius)
    {
        Place = Place.Centre(width, height);
        Add(new Image { Sprite = new RoundedBox(Sizes.DialogRadius, outline: 3), Colour = Palette.Edge });

        float titleWidth = width - 2 * Padding - (close is null ? 0 : CloseSize + Sizes.Gap);
        Title = Add(new Caption(title, TextSize.Heading)
        {
            Align = close is null ? SKTextAlign.Center : SKTextAlign.Left,
            Place = Place.TopLeft(titleWidth, CloseSize, left: Padding, top: 44),
        });

        if (close is not null)
            Add(close).Place = Place.TopRight(CloseSize, CloseSize, right: 44, top: 44);
    }

    public Caption Title { get; }

    public static IconButton CloseButton() => new("Close", MaterialIconKind.Close);
}
