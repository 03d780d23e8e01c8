using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Shell.Widgets;

/// <summary>Makes a button breathe for as long as it is shown.</summary>
/// <param name="delay">Seconds of game time before the first pulse.</param>
public sealed class ButtonScaleAnim(float delay = 0, bool ignoreTimescale = false) : Component
{
    private const float LargestScale = 1.15f;
    private const float HalfPulseSeconds = 0.75f;

    protected override void OnEnable() => StartSequence(Pulse);

    protected override void OnDisable() => Node.KillTweens();

    private async Task Pulse()
    {
        Node.Scale = Vector2.One;
        await Flow.Seconds(delay);
        while (true)
        {
            await ScaleTo(LargestScale);
            await ScaleTo(1);
        }
    }

    private FrameWait ScaleTo(float scale)
    {
        Node.ScaleTo(scale, HalfPulseSeconds).Unscaled(ignoreTimescale);
        return Flow.Seconds(HalfPulseSeconds, ignoreTimescale);
    }
}
