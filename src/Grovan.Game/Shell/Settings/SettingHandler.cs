/*
 * Opens and closes the settings panel. Both buttons go through Display, which switches the panel,
 * stops or restarts game time, silences the brush and then tells the listeners of onDisplay.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Sound;

namespace Grovan.Game.Shell.Settings;

/// <summary>The settings panel. Game time stands still while it is open.</summary>
public sealed class SettingHandler(Node holder, Button openBtn, Button closeBtn) : Component
{
    public readonly Button openBtn = openBtn;
    public readonly Button closeBtn = closeBtn;

    public event Action<bool>? onDisplay;

    /// <summary>
    /// Must run once: a second call would subscribe the buttons again, and each click would raise
    /// onDisplay twice.
    /// </summary>
    [Inject]
    public void Construct()
    {
        openBtn.Clicked += () => Display(true);
        closeBtn.Clicked += () => Display(false);
    }

    public void Display(bool isDisplay)
    {
        holder.Active = isDisplay;
        Time.Scale = isDisplay ? 0 : 1;
        AudioManager.Instance?.SilenceBrush();
        onDisplay?.Invoke(isDisplay);
    }
}
