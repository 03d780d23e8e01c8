/*
 * Builds the game's node tree, then makes its main parts available for injection and looks after
 * the player's save. BuildScene is the way in: the private constructor adds worlds, screens,
 * popups and covers, and the installer is then attached to the scene it has just filled.
 * InstallBindings later sizes the cameras, loads the user data and binds the instances that the
 * constructor kept in fields. The order of the Add calls matters twice over, as it decides what
 * lies on top and as later layouts take parts of earlier ones.
 */
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Catalogue;
using Grovan.Game.Look;
using Grovan.Game.Retention.AdBreak;
using Grovan.Game.Retention.CheckIn;
using Grovan.Game.Retention.Offline;
using Grovan.Game.Retention.Rating;
using Grovan.Game.Retention.Reminders;
using Grovan.Game.Retention.Spins;
using Grovan.Game.Saving;
using Grovan.Game.Saving.Screens;
using Grovan.Game.Shell;
using Grovan.Game.Shell.Brush;
using Grovan.Game.Shell.Home;
using Grovan.Game.Shell.Player;
using Grovan.Game.Shell.Sandbox;
using Grovan.Game.Shell.Settings;
using Grovan.Game.Sound;
using Grovan.Game.Tutorial;
using Grovan.Game.Worlds;
using Grovan.Game.Worlds.Intro;

namespace Grovan.Game;

/// <summary>The one place where the game scene is put together and wired.</summary>
public sealed class GameInstaller : Installer
{
    private readonly Camera _mainCam = new() { Name = "Main camera" };
    private readonly Camera _fxCam = new() { Name = "Effects camera" };
    private readonly GameController _gameController;
    private readonly SuperGrovanRunner _superGrovanRunner;
    private readonly GrovanIntroRunner _grovanIntroRunner;
    private readonly GameUI _gameUI;
    private readonly BrushSizeFacade _brushSizeFacade;
    private readonly BrushIntensityFacade _brushIntensityFacade;
    private readonly SceneFade _sceneFade;
    private readonly AdBreakController _adBreakController;
    private readonly GameMainPopupFacade _gameMainPopupFacade;
    private readonly AudioManager _audioManager;
    /// <summary>
    /// Set by InstallBindings, so QuickSave must not be called before that has run.
    /// </summary>
    private UserData _userData = null!;

    private GameInstaller(GameContent content, Node scene)
    {
        _audioManager = new AudioManager(content.Sounds, content.Catalogue);
        scene.Add(new Node { Name = "Sound", Components = [_audioManager, new VibrationController()] });

        // The two worlds. From here on, whatever is added later lies over what came before.
        Node homeScene = scene.Add(_mainCam).Add(new Node());
        // Both worlds hang from the main camera, each under a node of its own, so that GameUI can
        // be given the two scenes separately.
        WorldView introWorld = homeScene.Add(new WorldView(isSilent: true) { Name = "Intro world" });
        _grovanIntroRunner = introWorld.Attach(new GrovanIntroRunner(introWorld, _mainCam, IntroElements.Standard));

        Node sandboxScene = _mainCam.Add(new Node());
        // The player fills this one to the brim, so its strips share the step out among worker threads.
        WorldView mainWorld = sandboxScene.Add(new WorldView(mainThread: false) { Name = "Main world", Active = false });
        // The main world starts inactive, unlike the intro world, so the home scene is what shows
        // first.
        _superGrovanRunner = mainWorld.Attach(new SuperGrovanRunner(mainWorld, _mainCam, content.Elements));
        scene.Add(_fxCam);

        // The two screens, one over each world.
        GameCanvas canvas = scene.Add(new GameCanvas { Name = "Canvas" });
        HomeLayout home = canvas.Add(new HomeLayout());
        SandboxLayout sandbox = canvas.Add(new SandboxLayout());
        // The catalogue and the tutorial below both take parts of the tool bar, so the sandbox
        // screen has to be made before them.
        ToolBarLayout toolBar = sandbox.ToolBar;
        _brushSizeFacade = toolBar.BrushSize;
        _brushIntensityFacade = toolBar.BrushIntensity;

        // What opens over them.
        CatalogueLayout catalogue = canvas.Add(new CatalogueLayout(content.Catalogue, content.Previews, toolBar.CatalogueTools));
        _gameMainPopupFacade = catalogue.Facade;
        MenuLayout menu = canvas.Add(new MenuLayout());
        // Takes the menu's save and load parts, so the menu must exist by now.
        SaveLoadMenuUI slots = canvas.Add(new SaveLoadLayout(menu.Save, menu.Load)).Menu;
        SettingHandler settings = canvas.Add(new SettingsLayout(home.OpenSettings)).Handler;
        canvas.Add(new CheckInLayout(home.DailyButtons));
        canvas.Add(new SpinLayout(home.DailyButtons, content.Sounds.WheelTick));

        // The tutorial, and over it what may interrupt it.
        var ratingLayout = new RatingLayout(new NoStore());
        // The tutorial needs the rating layout, which is therefore created before it but not yet
        // added to the canvas.
        canvas.Add(new TutorialLayout(_fxCam, toolBar, ratingLayout));
        _adBreakController = canvas.Add(new AdBreakLayout()).Controller;
        // Added only now, so that the rating panel lies over the tutorial and the ad break.
        PanelRating rating = canvas.Add(ratingLayout).Panel;

        // What covers everything.
        Node blocker = canvas.Add(new Node { Name = "Blocker", BlocksPointer = true, Active = false });
        // Comes after the blocker and so lies over it. Only the progress notice is higher on this
        // canvas.
        _sceneFade = canvas.Add(new SceneFadeLayout()).Fade;
        canvas.Add(new ProgressNoticeLayout());
        // Added to the stage's root rather than the canvas, so it is not part of the scene's own
        // tree.
        Stage.Root.Add(new OfflineLayout());

        // What directs it all.
        var gameUIParts = new GameUI.Parts(
            canvas, _mainCam, home, homeScene, sandbox, sandboxScene, _gameMainPopupFacade, menu, settings, blocker);
        _gameUI = scene.Attach(new GameUI(gameUIParts));
        scene.Attach(new GameUIFacade());
        // Takes the rating panel, which exists only once the rating layout is made.
        _gameController = scene.Attach(new GameController(rating));
        scene.Attach(new NotificationHelper(new LocalNotificationCenter(Stage.Platform.DataFolder)));
        scene.Attach(new NotificationManager(NotificationConfig.Standard));
        scene.Attach(new SuperWorldSaveAndLoadFacade(slots));
    }

    public static Node BuildScene(GameContent content)
    {
        var scene = new Node { Name = "Game", Order = Layer.Scene };
        // The constructor has added every node by the time Attach is called, so the installer
        // joins a complete tree.
        scene.Attach(new GameInstaller(content, scene));
        return scene;
    }

    public override void InstallBindings()
    {
        // The size is half the visible height: the world's width in units, divided by the aspect,
        // then halved. With 200 columns, 10 cells to a unit and an aspect of 0.5, the view is 20
        // wide and 40 high, and the size is 20. Both cameras get the same value, so that effects
        // line up with the world.
        _fxCam.OrthographicSize = _mainCam.OrthographicSize = WorldView.Columns / WorldView.CellsPerUnit / _mainCam.Aspect / 2;
        // The instance loaded here is the one that is bound and later saved, so what other code
        // changes in it reaches the file with the next save. Loading must come before the binding.
        _userData = UserData.LoadFrom(Stage.SaveFile);

        Container.BindInstance(_userData);
        Container.BindInstance(_superGrovanRunner);
        Container.BindInstance(_grovanIntroRunner);
        Container.BindInstance(_gameUI);
        Container.BindInstance(_gameController);
        Container.BindInstance(_brushSizeFacade);
        Container.BindInstance(_brushIntensityFacade);
        Container.BindInstance(_sceneFade);
        Container.BindInstance(_adBreakController);
        Container.BindInstance(_gameMainPopupFacade);
        Container.BindInstance(_audioManager);
    }

    public void QuickSave() => _userData.SaveTo(Stage.SaveFile);

    /// <summary>
    /// Saves on the way into a pause, not on the way out, because a mobile system may end a paused
    /// app without any quit call.
    /// </summary>
    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            QuickSave();
    }

    protected override void OnApplicationQuit() => QuickSave();
}
