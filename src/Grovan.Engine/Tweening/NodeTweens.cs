/*
 * Turns a change of a node's property into a Tween that sets it step by step. The named methods
 * read the current value once, at the call, and hand it with a setter to TweenValue, which
 * interpolates by eased progress. The Tween's constructor registers it with the stage, so the
 * result may be ignored.
 */
using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;

namespace Grovan.Engine.Tweening;

/// <summary>Each of these begins a tween from the value that the node has now.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Lerp does not clamp, so a curve that overshoots carries through: from 0 to 100, a progress
    /// of 1.1 sets 110. A length of 0 sets the end value at the first update, not at the call.
    /// </summary>
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> set) =>
        new(node, seconds, progress => set(float.Lerp(from, to, progress)));

    public static Tween TweenValue(this Node node, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new(node, seconds, progress => set(Vector2.Lerp(from, to, progress)));

    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        node.TweenValue(node.Alpha, alpha, seconds, value => node.Alpha = value);

    /// <summary>
    /// Both axes end at the same scale, even from unequal ones: halfway from (1, 2) to 3 is (2,
    /// 2.5).
    /// </summary>
    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        node.TweenValue(node.Scale, new Vector2(scale), seconds, value => node.Scale = value);

    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        node.TweenValue(node.Position, position, seconds, value => node.Position = value);

    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        node.TweenValue(node.X, x, seconds, value => node.X = value);

    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        node.TweenValue(node.Y, y, seconds, value => node.Y = value);

    public static Tween ResizeTo(this Node node, Vector2 sizeDelta, float seconds) =>
        node.TweenValue(node.SizeDelta, sizeDelta, seconds, value => node.SizeDelta = value);

    /// <summary>Passes through every angle on the way, however many turns that is.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        node.TweenValue(node.Rotation, degrees, seconds, value => node.Rotation = value);

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        image.TweenValue(image.FillAmount, amount, seconds, value => image.FillAmount = value);

    public static void KillTweens(this Node node) => Stage.Current.Tweens.Kill(node);
}
