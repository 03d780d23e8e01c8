using Grovan.Engine.Drawing;

namespace Grovan.Game.Retention.Spins;

/// <param name="Chance">The piece's weight, from 0 to 100, relative to the others.</param>
/// <param name="Icon">Without one the piece shows the wheel's default sprite.</param>
public sealed record WheelPiece(DailySpinElement.Reward Reward, float Chance = 100, Sprite? Icon = null)
{
    /// <summary>The position on the wheel, counted clockwise.</summary>
    public int Index { get; internal set; }

    /// <summary>The sum of the chances up to and including this piece's.</summary>
    internal double Weight { get; set; }
}
