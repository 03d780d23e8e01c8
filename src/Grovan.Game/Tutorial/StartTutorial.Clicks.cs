using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Game.Catalogue;
using Grovan.Game.Tutorial.Guides;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tutorial;

// The steps that point at a button. The button's own handlers do the work; a step only waits for the click.
public sealed partial class StartTutorial
{
    private const float ShrinkSeconds = 0.25f;
    private const float EnterSandboxSeconds = 0.5f;
    private const float ScrollSeconds = 0.5f;

    private static readonly Vector2 RoomAroundPlay = new(100, 26);

    private IrisShotHandler Spotlight => parts.GameTutorialGUI.irisShotHandler;

    private HandPointing Hand => parts.GameTutorialGUI.handPointing;

    public async Task ClickSimulationTask()
    {
        PointAt(gameplayGUI.playBtn, isAnimating: true, RoomAroundPlay);
        await ClickOn(gameplayGUI.playBtn);
        HideSpotlightAndHand();
        StartSequence(ShowDirtFromTheStart);
        await Flow.Seconds(EnterSandboxSeconds);

        // An ad that is slow to open holds the sandbox back, whose default element would then replace the dirt.
        if (!_pixelWorld.IsEnabled)
            await Flow.Until(() => _pixelWorld.IsEnabled);
    }

    /// <summary>
    /// Puts the dirt in the place of the sandbox's own first element before the sandbox is first drawn, so that the element
    /// button never shows that one for the moment until the dirt is handed over properly.
    /// </summary>
    private async Task ShowDirtFromTheStart()
    {
        while (!_pixelWorld.IsEnabled)
            await Flow.EndOfFrame();

        _elementOptionPanel.SetCreateMaterial(ElementMaterialId.Dirt);
    }

    /// <summary>Leaves the hand pulsing, for the next step to take over.</summary>
    public async Task ClickElementButtonTask(bool isAnimating)
    {
        PointAt(_elementOptionPanel.OpenBtn, isAnimating);
        await ClickOn(_elementOptionPanel.OpenBtn);
        Spotlight.Display(false);
        await Flow.EndOfFrame();
    }

    public async Task ClickCategoryTask(int index)
    {
        await Flow.EndOfFrame();
        _elementOptionPanel.CategoryScroll.Enabled = false;
        gameplayGUI.BlockUI(true);
        await _elementOptionPanel.DoMoveToPageAsync(index, animating: true);
        gameplayGUI.BlockUI(false);

        CategoryBtn tab = _elementOptionPanel.GetCategoryButton(index);
        PointAt(tab, isAnimating: true);
        await ClickOn(tab.mainBtn);
        HideSpotlightAndHand();
        _elementOptionPanel.CategoryScroll.Enabled = true;
    }

    /// <summary>Leaves the spotlight and the hand on show, for the painting step to hide.</summary>
    public async Task SelectElementTask(ElementMaterialId materialId, bool isAnimating)
    {
        await Flow.EndOfFrame();
        Spotlight.Display(true);
        ScrollView page = _elementOptionPanel.CurrentScrollView;
        page.Enabled = false;
        if (isAnimating)
            await _elementOptionPanel.DoScrollToElement(materialId, ScrollSeconds);

        _elementOptionPanel.ScrollToElement(materialId);

        // A cell on another page could never be clicked.
        if (_elementOptionPanel.GetElementRectTransform(materialId) is not Button { ActiveInHierarchy: true } cell)
            throw new InvalidOperationException($"The tutorial needs {materialId} on the {page}.");

        PointAt(cell, isAnimating);
        await ClickOn(cell);
        await Flow.EndOfFrame();
        page.Enabled = true;
    }

    public Task SetCategoryTask(int index) => _elementOptionPanel.DoMoveToPageAsync(index, animating: false);

    private void PointAt(Node target, bool isAnimating, Vector2 extraRoom = default)
    {
        if (isAnimating)
            Spotlight.SetUnmaskPositionScaleIn(target.ScreenPosition, target.Size + extraRoom, ShrinkSeconds);
        else
            Spotlight.SetUnmaskPosition(target.ScreenPosition, target.Size + extraRoom);

        Hand.ShowPointing(target);
    }

    private async Task ClickOn(Button target)
    {
        parts.Gate.OpenFor(target);
        await target.NextClick();
        parts.Gate.Close();
    }

    private void HideSpotlightAndHand()
    {
        Spotlight.Display(false);
        Hand.DisablePointing();
    }
}
