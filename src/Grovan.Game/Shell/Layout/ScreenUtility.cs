using System.Numerics;
using Grovan.Engine;
using Grovan.Engine.Platform;

namespace Grovan.Game.Shell.Layout;

/// <summary>Between screen pixels and density-independent units (dp), of which there are 160 to the inch.</summary>
public static class ScreenUtility
{
    private static readonly Vector2 PhoneBanner = new(320, 50);
    private static readonly Vector2 TabletBanner = new(728, 90);

    /// <summary>The height of the banner's strip.</summary>
    public static float BannerPixels => DPIToScreen(GetBannerSize().Y);

    private static float PixelsPerDp => Stage.Current.Screen.Dpi / ScreenInfo.BaseDpi;

    public static float ScreenToDPI(float pixels) => pixels / PixelsPerDp;

    public static Vector2 ScreenToDPI(Vector2 pixels) => pixels / PixelsPerDp;

    public static float DPIToScreen(float dp) => PixelsPerDp * dp;

    public static Vector2 DPIToScreen(Vector2 dp) => PixelsPerDp * dp;

    /// <summary>In dp: as wide as the screen, in the shape of the device class's banner.</summary>
    public static Vector2 GetBannerSize()
    {
        float width = ScreenToDPI(Stage.Current.Screen.Width);
        Vector2 shape = DeviceTypeChecker.GetDeviceType() == ENUM_Device_Type.Phone ? PhoneBanner : TabletBanner;
        return new Vector2(width, width / shape.X * shape.Y);
    }
}
