using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Shell.Settings;

/// <summary>A sliding switch. What it switches changes only once the knob has arrived.</summary>
public abstract class ToggleBase(ToggleBase.Parts parts) : Component
{
    private const float SlideSeconds = 0.25f;

    protected readonly float leftBorder = -parts.RectWidth / 2;
    protected readonly float rightBorder = parts.RectWidth / 2;

    private bool _isAnimating;

    public void OnToggleClick()
    {
        if (_isAnimating)
            return;

        StopAnimation();
        _isAnimating = true;
        bool willBeOn = !IsOn();
        parts.Fill.FillTo(FillWhen(willBeOn), SlideSeconds).Eased(Ease.OutBack).Unscaled();
        parts.Handle.MoveXTo(HandleWhen(willBeOn), SlideSeconds).Eased(Ease.OutBack).Unscaled().OnComplete(Flip);
    }

    protected abstract bool IsOn();

    protected abstract void TurnOn();

    protected abstract void TurnOff();

    protected override void OnCreate() => parts.Button.Clicked += OnToggleClick;

    protected override void OnEnable()
    {
        parts.Fill.FillAmount = FillWhen(IsOn());
        parts.Handle.X = HandleWhen(IsOn());
    }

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
        parts.Handle.KillTweens();
        parts.Fill.KillTweens();
    }

    /// <param name="RectWidth">How far the knob travels.</param>
    public sealed record Parts(Button Button, Node Handle, Image Fill, float RectWidth);
}
