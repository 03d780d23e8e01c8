/*
 * Drives the trips between home screen and sandbox. Play and the confirmed return each go through
 * an interstitial call, then a scene fade, whose callback swaps the active runner and the matching
 * UI. The same runner objects serve every visit, so entering resets the view switches and leaving
 * clears the simulation. It also counts new elements, which decides when interstitials are
 * unblocked and when the rating panel is considered.
 */
using Grovan.Ads.Analytics;
using Grovan.Ads.Manager;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Catalogue;
using Grovan.Game.Retention.AdBreak;
using Grovan.Game.Retention.Rating;
using Grovan.Game.Shell.Player;
using Grovan.Game.Worlds;
using Grovan.Game.Worlds.Intro;

namespace Grovan.Game.Shell;

/// <summary>Takes the player between the home screen and the sandbox, and counts the elements that they try out.</summary>
public sealed class GameController(PanelRating panelRating) : Component
{
    private const float EnterSeconds = 0.2f;

    private GameUI _gameUI = null!;
    private GrovanIntroRunner _grovanIntroRunner = null!;
    private SuperGrovanRunner _superGrovanRunner = null!;
    private SceneFade _sceneFade = null!;
    private AdBreakController _adBreakController = null!;
    private GameMainPopupFacade _gameMainPopupFacade = null!;
    private UserData _userData = null!;
    /// <summary>
    /// Counts over the life of this component: returning home does not reset it.
    /// </summary>
    private int _simulationPlayNewElementCount;

    [Inject]
    public void Construct(
        GameUI gameUI,
        GrovanIntroRunner grovanIntroRunner,
        SuperGrovanRunner superGrovanRunner,
        SceneFade sceneFade,
        AdBreakController adBreakController,
        UserData userData,
        GameMainPopupFacade gameMainPopupFacade)
    {
        _gameUI = gameUI;
        _grovanIntroRunner = grovanIntroRunner;
        _superGrovanRunner = superGrovanRunner;
        _sceneFade = sceneFade;
        _adBreakController = adBreakController;
        _userData = userData;
        _gameMainPopupFacade = gameMainPopupFacade;

        // The settings handler is the key of this pause request, while GameUI uses itself as the
        // key for the menu's, so the two are made separately.
        gameUI.gameSetting.onDisplay += isShown => superGrovanRunner.SetGlobalPause(gameUI.gameSetting, isShown);
        gameUI.onConfirmReturnToMenu += OnConfirmReturnToMenu;
        gameUI.playBtn.Clicked += OnPlayClick;
        superGrovanRunner.onPlayNewElement += OnPlayNewElement;

        // The block is set here unless it was lifted before, and OnPlayNewElement lifts it.
        if (!userData.UnblockInter)
            AdManager.Instance.isBlockInter = true;
    }

    public void OnPlayClick()
    {
        // Entry is handed over as a callback, so the sandbox opens when the ad call invokes it and
        // not when this method returns.
        AdManager.Instance.ShowInterstitial(StartSandbox, null, "inter_playSimulation");
        FirebaseService.Instance.LogEvent("mode_sand");
        FirebaseService.Instance.LogEventFTUE("FTUE_sandbox_click");
    }

    /// <summary>
    /// Undoes EnterSandbox: swaps the screens and runners back, empties the simulation, builds a
    /// new intro world and stops the ad breaks. It leaves the in-game menu alone, so a caller with
    /// the menu open closes it first, as LeaveSandbox does.
    /// </summary>
    public void ReturnHome()
    {
        _gameUI.DisplayMenuContext(true);
        _gameUI.DisplayGameContext(false);
        _superGrovanRunner.GetSimulator().ClearAll();
        _superGrovanRunner.Node.Active = false;
        _grovanIntroRunner.Node.Active = true;
        _grovanIntroRunner.CreateWorld();
        _adBreakController.StopSequence();
    }

    /// <summary>Interstitials and the rating prompt wait until the player has tried a few elements.</summary>
    public void OnPlayNewElement()
    {
        int count = ++_simulationPlayNewElementCount;
        RemoteConfig config = FirebaseService.Instance.GetRemoteConfig<RemoteConfig>()!;
        if (count >= config.element_count_show_inter)
        {
            _userData.UnblockInter = true;
            AdManager.Instance.isBlockInter = false;
        }

        // With a setting of 3, the prompt is considered at elements 3, 6, 9 and so on.
        if (count % config.element_count_show_rate == 0)
            CheckForRatingPlayNewElement();

        var name = new EventParameter("name", _gameMainPopupFacade.GetCurrentSelectElementName());
        FirebaseService.Instance.LogNumberedEventFTUE("ElementDropCount", "FTUE_element_drop_", name);
    }

    /// <summary>An installation is asked twice at most.</summary>
    private void CheckForRatingPlayNewElement()
    {
        if (_userData.IsRate || (_userData.IsCalledShowRate && _userData.IsCalledShowRateSecondTime))
            return;

        // Must run before the panel shows. It copies the first flag as it stood, so the second
        // turns true only on a call that finds the first already set.
        _userData.IsCalledShowRateSecondTime |= _userData.IsCalledShowRate;
        panelRating.Show();
    }

    private void StartSandbox()
    {
        Stage.Preferences.Add("SandModeCount", 1);
        _sceneFade.Transition(EnterSeconds, EnterSandbox);
    }

    /// <summary>
    /// Runs as the fade's callback. Pause, thermal view and tilt are cleared because the runner
    /// keeps its state between visits, and the tool bar's looks follow from those values.
    /// </summary>
    private void EnterSandbox()
    {
        _grovanIntroRunner.Node.Active = false;
        _superGrovanRunner.Node.Active = true;
        _gameUI.DisplayGameContext(true);
        _gameUI.DisplayMenuContext(false);
        _superGrovanRunner.IsPaused = false;
        _superGrovanRunner.IsThermalView = false;
        _superGrovanRunner.IsGyroGravity = false;
        _gameMainPopupFacade.SetDefaultCreateMaterial();
        _adBreakController.StartSequence();
    }

    private void OnConfirmReturnToMenu() => AdManager.Instance.ShowInterstitial(LeaveSandbox, null, "inter_simulationReturnHome");

    private void LeaveSandbox() => _sceneFade.Transition(GameUI.FarewellSeconds, () =>
    {
        // Closing the menu also withdraws the pause that opening it requested.
        _gameUI.DisplayMenuPopup(false);
        ReturnHome();
    });
}
