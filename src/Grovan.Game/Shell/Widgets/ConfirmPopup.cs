/*
 * Turns clicks on two or three buttons into one answer event, and shows or hides the node that
 * holds the question.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;

namespace Grovan.Game.Shell.Widgets;

/// <summary>A yes-or-no question. The close button hides it without an answer.</summary>
public sealed class ConfirmPopup(Node contentHolder, Button yesBtn, Button noBtn, Button? closeBtn = null) : Component
{
    public event Action<bool>? onConfirm;

    public void Display(bool isDisplay) => contentHolder.Active = isDisplay;

    public void DoConfirm(bool answer)
    {
        // Hidden before the event goes out, so a listener that calls Display(true) to ask again is
        // not undone afterwards.
        Display(false);
        onConfirm?.Invoke(answer);
    }

    protected override void OnCreate()
    {
        yesBtn.Clicked += () => DoConfirm(true);
        noBtn.Clicked += () => DoConfirm(false);
        closeBtn?.Clicked += () => Display(false);
    }
}
