using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using SkiaSharp;

namespace Grovan.Game.Catalogue;

internal static class IconImages
{
    /// <summary>Shows an icon in its own colours. Without one the image shows nothing, rather than a plain rectangle.</summary>
    public static void ShowIcon(this Image image, Sprite? icon)
    {
        image.Sprite = icon;
        image.Colour = icon is null ? SKColors.Empty : SKColors.White;
    }
}
