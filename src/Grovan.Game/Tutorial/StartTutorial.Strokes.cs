/*
 * Runs the painting steps, each between BeginPainting, which opens the gate to the world, and
 * EndPainting, which closes it and hides the guides. In between, a step shows its mark and a
 * moving hand, then watches _pixelWorld.IsDrawing to learn what the player does. The dirt and
 * sapling steps wait for a stroke to finish, the ray step only for one to start.
 */
using System.Numerics;
using Grovan.Engine.Timing;
using Grovan.Game.Tutorial.Guides;

namespace Grovan.Game.Tutorial;

// The steps that have the player paint. The marks only suggest a place: a touch anywhere in the world will do.
public sealed partial class StartTutorial
{
    private const float ShortestPaintingSeconds = 0.5f;

    private HandPointingGuide? _tappingHand;

    public Task DrawDirt() => DrawAcrossZone();

    public Task DrawSapling() => DrawAcrossZone();

    /// <summary>Ends as soon as the stroke begins.</summary>
    public async Task DrawDestructionRay()
    {
        await BeginPainting();
        parts.DrawDestructionPoint.Active = true;
        Vector2 spot = parts.DrawDestructionPoint.ScenePosition;
        _tappingHand = ResourceUtil.SpawnHandPointingGuide(Node, spot);
        _tappingHand.DoPointing(spot);

        do
            await Flow.EndOfFrame();
        while (!_pixelWorld.IsDrawing);

        EndPainting();
    }

    private async Task DrawAcrossZone()
    {
        await BeginPainting();
        parts.DrawZone3.Active = true;
        parts.HandGuide.DoMove(parts.DrawPlantPoint1.ScenePosition, parts.DrawPlantPoint2.ScenePosition);

        await Flow.Until(() => _pixelWorld.IsDrawing);
        parts.HandGuide.Hide();
        parts.DrawZone3.Active = false;

        // A stroke let go after 0.2 seconds still ends the step at 0.5; one held for 2 seconds
        // ends it on release.
        await Flow.Seconds(ShortestPaintingSeconds);
        if (_pixelWorld.IsDrawing)
            await Flow.Until(() => !_pixelWorld.IsDrawing);

        EndPainting();
    }

    private async Task BeginPainting()
    {
        await Flow.EndOfFrame();
        // Element selection leaves the spotlight and hand on show, so they are cleared here.
        HideSpotlightAndHand();
        parts.BottomButtonGroupBlock.Active = true;
        parts.Gate.OpenForWorld();
    }

    private void EndPainting()
    {
        parts.Gate.Close();
        HidePaintingGuides();
    }

    private void HidePaintingGuides()
    {
        // Null until the ray step has spawned a hand, which this class must destroy itself.
        _tappingHand?.Node.Destroy();
        parts.HandGuide.Hide();
        parts.DrawZone3.Active = parts.DrawDestructionPoint.Active = parts.BottomButtonGroupBlock.Active = false;
    }
}
