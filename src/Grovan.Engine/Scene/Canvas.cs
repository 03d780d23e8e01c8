using System.Numerics;

namespace Grovan.Engine.Scene;

/// <summary>Covers the screen and lets its children measure in canvas units: pixels of the reference screen.</summary>
public class Canvas : Node
{
    public Canvas() => MatchWidthOrHeight = 0.5f;

    public static Vector2 ReferenceSize { get; } = new(1080, 1920);

    /// <summary>On a screen of another shape, 0 keeps the reference width and 1 the reference height.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set
        {
            field = value;
            Vector2 screen = Stage.Current.Screen.Size, ratio = screen / ReferenceSize;
            float scale = MathF.Pow(ratio.X, 1 - value) * MathF.Pow(ratio.Y, value);
            Place = Place.Centre(screen.X / scale, screen.Y / scale);
            Scale = new Vector2(scale);
        }
    }
}
