/*
 * Builds canvases on a TestHost with a given ScreenInfo to check sizes that depend on the device:
 * the banner's height, the canvas match, and the edges of a panel between notch and banner.
 */
using System.Drawing;
using Grovan.Engine.Platform;
using Grovan.Game.Look;
using Grovan.Game.Shell.Layout;

namespace Grovan.Game.Tests.Shell;

public sealed class LayoutTests
{
    /// <summary>
    /// The expected heights follow the width in dp: 1080 pixels at 400 dpi are 432 dp, and 432 * 50
    /// / 320 = 67.5. With a dpi of 0, the 480 pixels count as 480 dp, which gives 75.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 400, 67.5f, 0)]
    [InlineData(1080, 1920, 420, 64.286f, 0.5f)]
    [InlineData(1600, 2560, 240, 131.868f, 0.857f)]
    [InlineData(480, 640, 0, 75, 1)]
    public void The_banner_and_the_canvas_follow_the_device(int width, int height, float dpi, float bannerDp, float match)
    {
        using var host = new TestHost(new ScreenInfo(width, height, dpi));
        GameCanvas canvas = host.Stage.Root.Add(new GameCanvas());

        Assert.Equal(bannerDp, ScreenUtility.GetBannerSize().Y, 0.001);
        Assert.Equal(match, canvas.MatchWidthOrHeight, 0.001);
    }

    [Fact]
    public void A_panel_clears_the_banner_and_the_notch_once_however_often_it_is_shown()
    {
        using var host = new TestHost(new ScreenInfo(720, 1600, 320) { SafeArea = new RectangleF(0, 0, 720, 1540) });
        BelowBanner panel = host.Stage.Root.Add(new GameCanvas()).Add(new BelowBanner());
        host.Step();
        // Hiding and showing again would shrink the panel a second time if the insets were added
        // at each showing.
        panel.Active = false;
        panel.Active = true;
        host.Step();

        Assert.Equal(0, panel.PointOnScreen(0, 0).Y, 0.01);
        Assert.Equal(1540 - 112.5, panel.PointOnScreen(0, 1).Y, 0.01);
    }
}
