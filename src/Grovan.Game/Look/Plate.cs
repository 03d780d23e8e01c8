using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using SkiaSharp;

namespace Grovan.Game.Look;

/// <summary>A rounded area of one colour.</summary>
public class Plate : Image
{
    /// <summary>The radius that rounds the ends fully.</summary>
    public const float Pill = float.MaxValue;

    public Plate(SKColor colour, float radius = Sizes.CornerRadius)
    {
        Sprite = new RoundedBox(radius);
        Colour = colour;
    }
}
