using Grovan.Ads.Analytics;
using Grovan.Ads.Manager;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell;
using Grovan.Game.Shell.Startup;
using Grovan.Game.Worlds;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tutorial;

/// <summary>
/// Ends the loading in the game scene's first frame and, at the very first launch, leads the player through the real controls.
/// Its node lies in a camera.
/// </summary>
public sealed partial class StartTutorial(StartTutorial.Parts parts) : Component
{
    private const string IsShowTutorialKey = "IsShowTutorial";
    private const int DestructionTab = 1;
    private const int NatureTab = 2;
    private const float OpeningSeconds = 0.1f;
    private const float AftermathSeconds = 3;

    [Inject] public readonly GameUI gameplayGUI = null!;
    [Inject] private readonly SuperGrovanRunner _pixelWorld = null!;
    [Inject] private readonly GameMainPopupFacade _elementOptionPanel = null!;

    /// <summary>The tutorial has been started once. A player who quits in the middle of it does not get it again.</summary>
    public static bool IsShowTutorial
    {
        get => Stage.SaveFile.Load(IsShowTutorialKey, false);
        set => Stage.SaveFile.Save(IsShowTutorialKey, value);
    }

    public async Task Tutorial2()
    {
        Stage.Root.Add(parts.Gate);
        try
        {
            await Flow.Seconds(OpeningSeconds);
            await ClickSimulationTask();
            _elementOptionPanel.SetCreateMaterial(ElementMaterialId.Dirt);
            await DrawDirt();
            Report("FTUE_dirt_drop");

            await PickFromCatalogue(NatureTab, ElementMaterialId.Sapling);
            Report("FTUE_sapling_select");
            await DrawSapling();
            Report("FTUE_sapling_drop");

            await PickFromCatalogue(DestructionTab, ElementMaterialId.DestructionRay);
            Report("FTUE_destructionray_select");
            await DrawDestructionRay();
            Report("FTUE_destructionray_drop");
        }
        finally
        {
            HandOver();
        }

        await Flow.Seconds(AftermathSeconds);
        parts.EndLineText.Play(duration: 0.35f, stayDuration: 2);
        FirebaseService.Instance.LogEventFTUE("FTUE_explore_your_world");
    }

    protected override void Start()
    {
        SplashCanvasController.Instance?.Node.Active = false;
        if (!IsShowTutorial)
        {
            StartSequence(Tutorial2);
            IsShowTutorial = true;
        }

        AdManager.Instance.ShowMaxBanner();
        AdManager.Instance.ResetCapping();
        FirebaseService.Instance.LogEventFTUE("FTUE_loading_end");
    }

    private static void Report(string eventName)
    {
        try
        {
            FirebaseService.Instance.LogEventFTUE(eventName);
        }
        catch (Exception)
        {
            // A lost event is no reason to take the tutorial from the player.
        }
    }

    private async Task PickFromCatalogue(int tab, ElementMaterialId element)
    {
        await ClickElementButtonTask(isAnimating: false);
        await ClickCategoryTask(tab);
        await SelectElementTask(element, isAnimating: false);
    }

    /// <summary>Leaves the game to the player, with nothing in the way, whichever step was the last.</summary>
    private void HandOver()
    {
        parts.Gate.Destroy();
        HideSpotlightAndHand();
        HidePaintingGuides();
        gameplayGUI.BlockUI(false);
        _elementOptionPanel.CategoryScroll.Enabled = true;
        _elementOptionPanel.CurrentScrollView.Enabled = true;
    }
}
