/*
 * Gives the rest of the shell one place to switch screens, block input and reach the main buttons.
 * Start wires the menu: opening it pauses the runner, and its two risky choices, replay and
 * return, first go through a confirm popup. Replay is carried out here, after an interstitial call
 * and a fade. Return is only announced through an event, which GameController answers by doing the
 * same and then swapping the screens.
 */
using Grovan.Ads.Analytics;
using Grovan.Ads.Manager;
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell.Brush;
using Grovan.Game.Shell.Settings;
using Grovan.Game.Shell.Widgets;
using Grovan.Game.Worlds;

namespace Grovan.Game.Shell;

/// <summary>The root view of the game scene: which of its two screens shows, the in-game menu and what the menu asks.</summary>
public sealed partial class GameUI(GameUI.Parts parts) : Component
{
    /// <summary>How long the cover takes to close over a world that is about to be thrown away.</summary>
    public const float FarewellSeconds = 0.35f;

    public readonly Canvas canvas = parts.Canvas;
    public readonly SettingHandler gameSetting = parts.Settings;
    public readonly Button playBtn = parts.HomeUIContext.Play;
    public readonly ToggleBtn thermalBtn = parts.BottomGroupRect.Thermal;
    public readonly ToggleBtn pauseBtn = parts.BottomGroupRect.Pause;
    public readonly ToggleBtn gravityBtn = parts.BottomGroupRect.Tilt;
    public readonly Button replayBtn = parts.Menu.Replay;
    public readonly ConfirmPopup replayConfirmPopup = parts.Menu.ReplayConfirm;

    private readonly GameMainPopupFacade _elementOptionPanel = parts.ElementOptionPanel;
    private readonly BrushIntensityFacade _brushIntensityFacade = parts.BottomGroupRect.BrushIntensity;

    [Inject] private readonly SuperGrovanRunner _superGrovanRunner = null!;
    [Inject] private readonly SceneFade _sceneFade = null!;

    /// <summary>
    /// Raised only on a yes. The menu is still open and its pause still requested at that moment,
    /// so the subscriber has to close it.
    /// </summary>
    public event Action? onConfirmReturnToMenu;

    /// <summary>
    /// Visibility and pause change together here. Setting the popup's Active directly would leave
    /// the runner's pause out of step with the menu.
    /// </summary>
    public void DisplayMenuPopup(bool isDisplay)
    {
        parts.Menu.MenuPopup.Active = isDisplay;
        _superGrovanRunner.SetGlobalPause(this, isDisplay);
    }

    /// <summary>Shows or hides the sandbox.</summary>
    public void DisplayGameContext(bool isDisplay) => parts.GameContext.Active = parts.GameplayUIContext.Active = isDisplay;

    /// <summary>Shows or hides the home screen.</summary>
    public void DisplayMenuContext(bool isDisplay) => parts.MenuContext.Active = parts.HomeUIContext.Active = isDisplay;

    /// <summary>Keeps the pointer from the whole screen.</summary>
    public void BlockUI(bool isBlocked) => parts.UIBlocker.Active = isBlocked;

    /// <summary>
    /// Handlers are added and not removed, so this wiring relies on running once; a second run
    /// would make one click act twice.
    /// </summary>
    protected override void Start()
    {
        parts.BottomGroupRect.MenuPopupOpenBtn.Clicked += () => DisplayMenuPopup(true);
        parts.Menu.MenuPopupCloseBtn.Clicked += () => DisplayMenuPopup(false);
        parts.Menu.Settings.Clicked += () => gameSetting.Display(true);
        parts.Menu.ReturnToMenuBtn.Clicked += () => parts.Menu.ReturnToMenuConfirmPopup.Display(true);
        parts.Menu.ReturnToMenuConfirmPopup.onConfirm += OnReturnToMenuAnswer;
        replayBtn.Clicked += OnReplayClick;
        replayConfirmPopup.onConfirm += OnReplayAnswer;
    }

    /// <summary>
    /// A no changes nothing here: the menu and its pause stay as they are.
    /// </summary>
    private void OnReturnToMenuAnswer(bool isYes)
    {
        if (isYes)
            onConfirmReturnToMenu?.Invoke();
    }

    private void OnReplayClick()
    {
        replayConfirmPopup.Display(true);
        FirebaseService.Instance.LogEventFTUE("FTUE_replay_click");
    }

    /// <summary>
    /// Replay is passed as a callback, so the world is kept until the ad call invokes it.
    /// </summary>
    private void OnReplayAnswer(bool isYes)
    {
        if (isYes)
            AdManager.Instance.ShowInterstitial(Replay, null, "inter_simulationReplay");
    }

    /// <summary>
    /// The simulation is emptied before the menu closes, since closing withdraws the pause and the
    /// old world would otherwise be free to run again.
    /// </summary>
    private void Replay() => _sceneFade.Transition(FarewellSeconds, () =>
    {
        _superGrovanRunner.GetSimulator().ClearAll();
        DisplayMenuPopup(false);
    });
}
