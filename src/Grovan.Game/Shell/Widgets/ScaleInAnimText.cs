/*
 * Runs a three-stage animation as one sequence: travel in, stay, travel out, after which the node
 * is deactivated. With the default stay that takes 1 + 1 + 1 = 3 real seconds.
 */
using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Shell.Widgets;

/// <summary>A text that pops in on its way to one place, stays, and shrinks away toward another, in real time.</summary>
public sealed class ScaleInAnimText(Vector2 toAnchorPosition, Vector2 fromAnchorPosition, float stayDuration = 1) : Component
{
    private const float TravelSeconds = 1;

    public void DoAnim()
    {
        // Activated first, because the sequence needs an enabled component to run on.
        Node.Active = true;
        Node.Scale = Vector2.Zero;
        StartSequence(async () =>
        {
            await Travel(1, Ease.OutBack, toAnchorPosition, Ease.InCubic);
            await Flow.RealSeconds(stayDuration);
            await Travel(0, Ease.InCubic, fromAnchorPosition, Ease.InBack);
            Node.Active = false;
        });
    }

    private FrameWait Travel(float scale, Ease scaleEase, Vector2 position, Ease positionEase)
    {
        Node.ScaleTo(scale, TravelSeconds).Eased(scaleEase).Unscaled();
        Node.MoveTo(position, TravelSeconds).Eased(positionEase).Unscaled();
        // The tweens themselves are not awaited. This wait has their length, so the next stage
        // begins as they end; keep all three on TravelSeconds and on real time.
        return Flow.RealSeconds(TravelSeconds);
    }
}
