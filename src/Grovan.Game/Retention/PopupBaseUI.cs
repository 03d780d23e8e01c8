/*
 * Opens and closes a popup by moving the panel's scale and the whole popup's alpha together
 * between 0 and 1. Display is the entry point: it stops running tweens, then shows or hides,
 * calling the matching hook for subclasses on the way.
 */
using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Retention;

/// <summary>A popup whose panel springs open while the whole of it fades in, whatever the time scale.</summary>
/// <param name="canvasGroup">The whole popup; it is active only while the popup shows.</param>
public class PopupBaseUI(Node canvasGroup, Node mainPanel, Ease displayEase = Ease.OutElastic, Ease hideEase = Ease.InBack)
    : Component
{
    private const float Seconds = 0.2f;

    public virtual void Display(bool isDisplay, bool isAnimating)
    {
        // An unfinished hide left running would deactivate a popup that has just been reopened.
        canvasGroup.KillTweens();
        mainPanel.KillTweens();
        if (isDisplay)
            Show(isAnimating);
        else
            Hide(isAnimating);
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    private void Show(bool isAnimating)
    {
        // Closed before it is activated, so each opening starts from 0, even one that interrupts a
        // hide.
        JumpTo(0);
        canvasGroup.Active = true;
        OnShow();
        if (isAnimating)
            AnimateTo(1, displayEase);
        else
            JumpTo(1);
    }

    private void Hide(bool isAnimating)
    {
        // The hook runs before the closing animation, while the popup is still active.
        OnHide();
        if (isAnimating)
        {
            // Deactivating waits for the fade to end, since an inactive popup would not show it.
            AnimateTo(0, hideEase).OnComplete(() => canvasGroup.Active = false);
            return;
        }

        JumpTo(0);
        canvasGroup.Active = false;
    }

    private void JumpTo(float openness)
    {
        mainPanel.Scale = new Vector2(openness);
        canvasGroup.Alpha = openness;
    }

    private Tween AnimateTo(float openness, Ease scaleEase)
    {
        mainPanel.ScaleTo(openness, Seconds).Eased(scaleEase).Unscaled();
        return canvasGroup.FadeTo(openness, Seconds).Unscaled();
    }
}
