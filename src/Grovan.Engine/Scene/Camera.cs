using System.Numerics;

namespace Grovan.Engine.Scene;

/// <summary>
/// Covers the screen and lets its children measure in scene units, with the origin in the middle.
/// <see cref="Node.ToLocal"/> takes a screen point into the scene, and <see cref="Node.ToScreen"/> back.
/// </summary>
public sealed class Camera : Node
{
    public Camera() => OrthographicSize = 1;

    /// <summary>Width over height.</summary>
    public float Aspect { get; } = Stage.Current.Screen.Aspect;

    /// <summary>Half the visible height, in scene units.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            field = value;
            Place = Place.Centre(2 * value * Aspect, 2 * value);
            Scale = new Vector2(Stage.Current.Screen.Height / (2 * value));
        }
    }
}
