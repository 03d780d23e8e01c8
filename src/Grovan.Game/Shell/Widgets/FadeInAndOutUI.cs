using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Shell.Widgets;

/// <summary>A notice that fades in, stays and fades out. Its node is active only meanwhile.</summary>
public sealed class FadeInAndOutUI(bool isIgnoreTimescale = false) : Component
{
    private const float FadeOutSeconds = 0.25f;

    public void Play(float duration, float stayDuration)
    {
        StopAllSequences();
        Node.Active = true;
        StartSequence(async () =>
        {
            Blank();
            Node.FadeTo(1, duration).Unscaled(isIgnoreTimescale);
            await Flow.Seconds(duration + stayDuration, isIgnoreTimescale);
            Node.FadeTo(0, FadeOutSeconds).Unscaled(isIgnoreTimescale).OnComplete(() => Node.Active = false);
        });
    }

    // Hidden with a parent, it must not come back with that parent.
    protected override void OnDisable()
    {
        Node.Active = false;
        Blank();
    }

    private void Blank()
    {
        Node.KillTweens();
        Node.Alpha = 0;
    }
}
