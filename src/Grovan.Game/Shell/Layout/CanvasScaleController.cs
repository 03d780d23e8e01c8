using Grovan.Engine.Scene;

namespace Grovan.Game.Shell.Layout;

/// <summary>Keeps its canvas's width on a tall screen and its height on a wide one, so that the layout always fits.</summary>
public sealed class CanvasScaleController : Component
{
    private const float TallAspect = 0.45f;
    private const float ReferenceAspect = 0.5625f;
    private const float WideAspect = 0.65f;

    protected override void OnCreate()
    {
        float aspect = Stage.Screen.Aspect;
        ((Canvas)Node).MatchWidthOrHeight = aspect <= ReferenceAspect
            ? 0.5f * Between(TallAspect, ReferenceAspect, aspect)
            : 0.5f + 0.5f * Between(ReferenceAspect, WideAspect, aspect);
    }

    private static float Between(float from, float to, float value) => Math.Clamp((value - from) / (to - from), 0, 1);
}
