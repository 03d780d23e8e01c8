/*
 * Connects the catalogue's tool buttons to the simulation: opening the panel, erasing, clearing
 * the world and switching gravity. Erasing and clearing wait until an interstitial has closed, or
 * go ahead at once if there is none, and then hide the panel, which also lifts its pause.
 */
using Grovan.Engine.Drawing;

namespace Grovan.Game.Catalogue;

public sealed partial class GameMainPopupFacade
{
    /// <summary>
    /// Unmarks the selected cell but keeps its index, so the last item is still known while
    /// erasing.
    /// </summary>
    public void SetEraseElement()
    {
        _itemViews[_currentSelectElement].SetSelect(false);
        ShowBrush("Erase", tools.EraseIconSpr, isErasing: true);
        _superGrovanRunner.IsClearBrush = true;
    }

    private void WireTools()
    {
        tools.OpenBtn.Clicked += OnOpenClick;
        tools.EraseBtn.onClick += OnEraseClick;
        // Only asks; the world is cleared once the player confirms.
        tools.ClearBtn.Clicked += () => clearAllConfirmPopup.Display(true);
        clearAllConfirmPopup.onConfirm += OnClearAllAnswer;
    }

    /// <summary>
    /// Shared by items and the eraser, so name, icon and eraser toggle change together.
    /// </summary>
    private void ShowBrush(string name, Sprite? icon, bool isErasing)
    {
        tools.SelectedElementNameText.Text = name;
        tools.SelectedElementIcon.ShowIcon(icon);
        tools.EraseBtn.Toggle(isErasing);
    }

    private void OnOpenClick()
    {
        Display(true);
        if (CanFireClickElementEvent)
            Analytics.LogNumberedEventFTUE("ElementClickCount", "FTUE_element_click_");

        // Reset on each opening, so opening again without a new selection is not counted.
        CanFireClickElementEvent = false;
    }

    private void OnEraseClick()
    {
        Analytics.LogEvent("btn_eraser");
        AfterInterstitial("inter_eraseClick", () =>
        {
            SetEraseElement();
            Display(false);
        });
    }

    private void OnClearAllAnswer(bool isConfirmed)
    {
        if (isConfirmed)
        {
            AfterInterstitial("inter_clearAll", () =>
            {
                _superGrovanRunner.GetSimulator().ClearAll();
                Display(false);
            });
        }

        Analytics.LogEvent("btn_clearall");
    }

    /// <summary>The button's look follows by itself; see <see cref="Shell.GameUIFacade"/>.</summary>
    private void OnGravityClick()
    {
        _superGrovanRunner.IsGyroGravity = !_superGrovanRunner.IsGyroGravity;
        Analytics.LogEvent("btn_gravity");
    }
}
