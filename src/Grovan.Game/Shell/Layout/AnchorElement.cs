/*
 * Works out how far the banner, the unsafe strip and the extra padding reach into the canvas, then
 * applies that distance to its node on the first enable.
 */
using System.Numerics;
using Grovan.Engine.Platform;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;

namespace Grovan.Game.Shell.Layout;

public enum PaddingType
{
    AnchorPosBot,
    AnchorPosTop,
    StretchBot,
    StretchTop,
}

/// <summary>Moves or shrinks its node, once, clear of the banner and of the screen's unsafe strip.</summary>
/// <param name="padding">Extra distance, in dp.</param>
public sealed class AnchorElement(PaddingType paddingType, float padding = 0, Canvas? canvasRoot = null) : Component
{
    private bool _isSetUp;

    public Node Rect => Node;

    protected override void OnEnable()
    {
        if (_isSetUp)
            return;

        // Set before the flow starts, so enabling the node again cannot add the clearance twice.
        _isSetUp = true;
        Flow.Start(Adjust);
    }

    private async Task Adjust()
    {
        await Flow.Until(() => true);

        bool isAtBottom = paddingType is PaddingType.AnchorPosBot or PaddingType.StretchBot;
        float clearance = ClearanceInCanvasUnits(isAtBottom);
        float inward = isAtBottom ? clearance : -clearance;
        if (paddingType is PaddingType.AnchorPosBot or PaddingType.AnchorPosTop)
        {
            Rect.Y += inward;
        }
        else
        {
            // Moving by half of what the height loses keeps the far edge in place for a centred
            // pivot: a clearance of 100 at the bottom moves the node up 50 and shortens it by 100.
            Rect.Y += inward / 2;
            Rect.SizeDelta -= new Vector2(0, clearance);
        }
    }

    /// <summary>
    /// The sum is made in dp, turned into pixels and then into canvas units from the centre. On a
    /// canvas 1920 high, a local Y of -860 gives 960 - 860 = 100.
    /// </summary>
    private float ClearanceInCanvasUnits(bool isAtBottom)
    {
        ScreenInfo screen = Stage.Screen;
        float unsafeStrip = isAtBottom ? screen.SafeArea.Y : Math.Abs(screen.Height - screen.SafeArea.Height);
        float offset = ScreenUtility.GetBannerSize().Y + padding + ScreenUtility.ScreenToDPI(unsafeStrip);

        Canvas canvas = canvasRoot ?? Node.Parent!.Closest<Canvas>()!;
        Vector2 local = canvas.ToLocal(new Vector2(0, ScreenUtility.DPIToScreen(offset)));
        return canvas.Size.Y * 0.5f - Math.Abs(local.Y);
    }
}
