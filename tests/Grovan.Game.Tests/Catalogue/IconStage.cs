using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Platform;
using Grovan.Engine.Scene;
using SkiaSharp;

namespace Grovan.Game.Tests.Catalogue;

/// <summary>One icon alone, drawn as the catalogue's cells draw it.</summary>
internal sealed class IconStage : TestHost
{
    private readonly Image _image;

    public IconStage() : base(new ScreenInfo(128, 128, 420))
    {
        Stage.Background = SKColors.Transparent;
        _image = Stage.Root.Add(new Image { Place = Place.Fill() });
        Step();
    }

    /// <summary>The icon on nothing, in a square of that many pixels. The bitmap is the stage's, good until the next call.</summary>
    public SKBitmap Render(Sprite icon, int side)
    {
        _image.Sprite = icon;
        return Draw(side);
    }
}
