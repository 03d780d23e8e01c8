using System.Numerics;
using Grovan.Game.Shell.Layout;
using Grovan.Game.Worlds;

namespace Grovan.Game.Shell;

// The room that the tool bar and the banner leave for a world. "SP" is screen pixels; the rest is in cells.
public sealed partial class GameUI
{
    private Vector2 BottomGroupCorner => parts.BottomGroupRect.PointOnScreen(1, 1);

    public int GetBottomGroupHeight() => (int)MathF.Floor(CellsAboveBottom(BottomGroupCorner.Y));

    public int GetBottomGroupHeightSP() => (int)MathF.Ceiling(BottomGroupCorner.Y);

    /// <summary>The banner together with the screen's unsafe strips.</summary>
    public int GetBannerTopHeight() =>
        (int)MathF.Ceiling(CellsAboveBottom(ScreenUtility.BannerPixels + Stage.Screen.Height - Stage.Screen.SafeArea.Height));

    public static int GetSafeHeightSP() => (int)Stage.Screen.SafeArea.Height - (int)ScreenUtility.BannerPixels;

    private float CellsAboveBottom(float screenY) =>
        (parts.Camera.OrthographicSize + parts.Camera.ToLocal(new Vector2(0, screenY)).Y) * WorldView.CellsPerUnit;
}
