using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;
using SkiaSharp;

namespace Grovan.Game.Tutorial.Guides;

/// <summary>A hand in the world that fades in, drags and fades out, over and over. Positions are in scene units.</summary>
public sealed class HandGuide(Node moveBodyTr, Image handRenderer) : LoopingGuide
{
    private const float FadeSeconds = 0.8f;
    private const float DragSeconds = 1;
    private const float BoxInset = 0.25f;

    public bool IsActive { get; private set; }

    protected override IEnumerable<Node> MovingParts => [moveBodyTr, handRenderer];

    public void DoMove(Vector2 from, Vector2 to)
    {
        Loop(() => Drag(from, to));
        IsActive = true;
    }

    /// <summary>Drags across the middle of a box, always stopping short of its sides.</summary>
    /// <param name="padding">Makes no difference.</param>
    public void DoMove((Vector2 Min, Vector2 Max) minMax, bool padding)
    {
        (Vector2 min, Vector2 max) = minMax;
        float y = (min.Y + max.Y) / 2;
        DoMove(new Vector2(min.X + BoxInset, y), new Vector2(max.X - BoxInset, y));
    }

    public void Hide() => Node.Active = IsActive = false;

    public void SetActiveRenderer(bool isActive) => handRenderer.Active = isActive;

    protected override void OnDisable()
    {
        base.OnDisable();
        IsActive = false;
    }

    private async Task Drag(Vector2 from, Vector2 to)
    {
        handRenderer.Colour = SKColors.White.ToAlpha(0);
        moveBodyTr.ScenePosition = from;
        await Fade(0, 1);
        moveBodyTr.TweenValue(from, to, DragSeconds, position => moveBodyTr.ScenePosition = position);
        await Flow.Seconds(DragSeconds);
        await Fade(1, 0);
    }

    private FrameWait Fade(float from, float to)
    {
        handRenderer.TweenValue(from, to, FadeSeconds, handRenderer.SetAlpha);
        return Flow.Seconds(FadeSeconds);
    }
}
