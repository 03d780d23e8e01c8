/*
 * Runs a two-state switch: a click slides knob and fill toward the opposite state, and Flip makes
 * the change when the knob's tween completes. Subclasses say what the state is and how to change
 * it. Enabling draws the current state without animation, and disabling stops a slide under way.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Shell.Settings;

/// <summary>A sliding switch. What it switches changes only once the knob has arrived.</summary>
public abstract class ToggleBase(ToggleBase.Parts parts) : Component
{
    private const float SlideSeconds = 0.25f;

    /// <summary>
    /// The knob moves around the centre of its track, so a travel of 72 gives borders of -36 and
    /// 36.
    /// </summary>
    protected readonly float leftBorder = -parts.RectWidth / 2;
    protected readonly float rightBorder = parts.RectWidth / 2;

    private bool _isAnimating;

    public void OnToggleClick()
    {
        // Clicks during a slide are dropped, so each slide ends in one flip.
        if (_isAnimating)
            return;

        StopAnimation();
        _isAnimating = true;
        bool willBeOn = !IsOn();
        // OutBack overshoots its target a little before settling on it.
        parts.ImgToggleFill.FillTo(FillWhen(willBeOn), SlideSeconds).Eased(Ease.OutBack).Unscaled();
        // Unscaled, because the settings panel holds the time scale at 0 and a scaled slide would
        // never finish. Only the knob's tween carries the callback, so the flip happens once.
        parts.RectHandle.MoveXTo(HandleWhen(willBeOn), SlideSeconds).Eased(Ease.OutBack).Unscaled().OnComplete(Flip);
    }

    protected abstract bool IsOn();

    protected abstract void TurnOn();

    protected abstract void TurnOff();

    protected override void OnCreate() => parts.Btn.Clicked += OnToggleClick;

    /// <summary>
    /// Read afresh each time, since the setting may have changed, or a slide been cut short, while
    /// the switch was disabled.
    /// </summary>
    protected override void OnEnable()
    {
        parts.ImgToggleFill.FillAmount = FillWhen(IsOn());
        parts.RectHandle.X = HandleWhen(IsOn());
    }

    /// <summary>
    /// Clears the flag too; left set, it would make the switch ignore clicks after it is enabled
    /// again.
    /// </summary>
    protected override void OnDisable() => StopAnimation();

    private static float FillWhen(bool isOn) => isOn ? 1 : 0;

    private float HandleWhen(bool isOn) => isOn ? rightBorder : leftBorder;

    private void Flip()
    {
        _isAnimating = false;
        if (IsOn())
            TurnOff();
        else
            TurnOn();
    }

    private void StopAnimation()
    {
        _isAnimating = false;
        parts.RectHandle.KillTweens();
        parts.ImgToggleFill.KillTweens();
    }

    /// <param name="RectWidth">How far the knob travels.</param>
    public sealed record Parts(Button Btn, Node RectHandle, Image ImgToggleFill, float RectWidth);
}
