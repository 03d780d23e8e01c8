/*
 * Builds the pictures for the brush buttons: a dot whose scale follows the radius, and a spray
 * whose grain count follows the intensity. Both start from the same blank square, and BrushPicker
 * copies a chosen icon's sprite and scale to its toggle, so a difference must lie in one of those
 * two to show there.
 */
using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Shell.Brush;

/// <summary>Pictures of what the brush will do.</summary>
internal static class BrushIcons
{
    private const float Size = 80;
    private const float SmallestDot = 0.16f;
    private const int GrainsAtFullIntensity = 36;
    private const float GrainRadius = 4.4f;

    /// <summary>The turn from one seed of a sunflower to the next, which spreads any number of grains evenly.</summary>
    private const float GoldenAngle = 2.39996f;

    public static Image Blank() => new() { Colour = Palette.Text, Place = Place.Centre(Size, Size) };

    public static Image Dot(int radius)
    {
        Image icon = Blank();
        icon.Sprite = RoundedBox.Pill;
        // The largest radius on offer fills the icon: 6 gives scale 1, 3 gives 0.58, and 0 still
        // gives 0.16, so the dot stays visible. The cast keeps the division from truncating.
        icon.Scale = new Vector2(float.Lerp(SmallestDot, 1, (float)radius / BrushSizeFacade.BrushSizeArray.Max()));
        return icon;
    }

    public static Image Spray(float intensity)
    {
        const float Middle = Size / 2;
        int grains = (int)MathF.Round(GrainsAtFullIntensity * intensity);
        using var builder = new SKPathBuilder();
        for (int grain = 0; grain < grains; grain++)
        {
            // The square root gives each grain an equal share of the disc's area, where a linear
            // distance would crowd the middle. Taking off the grain's radius keeps whole circles
            // inside the picture.
            float distance = (Middle - GrainRadius) * MathF.Sqrt((grain + 0.5f) / grains);
            (float sin, float cos) = MathF.SinCos(grain * GoldenAngle);
            builder.AddCircle(Middle + distance * cos, Middle + distance * sin, GrainRadius);
        }

        Image icon = Blank();
        icon.Sprite = new VectorSprite(new SKSize(Size, Size), (builder.Detach(), SKColors.White));
        return icon;
    }
}
