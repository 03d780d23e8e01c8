using System.Numerics;

namespace Grovan.Game.Worlds;

public static class Tilt
{
    private const int Directions = 8;
    private const float DegreesPerDirection = 360f / Directions;

    /// <summary>A device that lies flat feels no pull along its screen.</summary>
    private const float WeakestPull = 1e-5f;

    /// <summary>The place on the gravity ring nearest to the way a pull points on the screen: 0 is down, 2 left.</summary>
    public static int GravityIndex(Vector2 acceleration)
    {
        if (!(acceleration.Length() > WeakestPull))
            return 0;

        float clockwiseFromDown = float.RadiansToDegrees(MathF.Atan2(-acceleration.X, -acceleration.Y));
        return ((int)MathF.Round(clockwiseFromDown / DegreesPerDirection) + Directions) % Directions;
    }
}
