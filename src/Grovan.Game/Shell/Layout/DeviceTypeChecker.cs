/*
 * Sorts the device into phone or tablet from the current screen's proportions and its diagonal,
 * found by dividing pixels by dpi.
 */
using Grovan.Engine;
using Grovan.Engine.Platform;

namespace Grovan.Game.Shell.Layout;

public enum ENUM_Device_Type
{
    Tablet,
    Phone,
}

public static class DeviceTypeChecker
{
    private const float LargestPhoneInches = 6.5f;

    public static float DeviceDiagonalSizeInInches() => (Stage.Current.Screen.Size / Stage.Current.Screen.Dpi).Length();

    /// <summary>A tablet is large, and less than twice as long as it is wide.</summary>
    public static ENUM_Device_Type GetDeviceType()
    {
        ScreenInfo screen = Stage.Current.Screen;
        // Integer division drops the fraction: 2400 by 1080 gives 2, a phone at once, while 1920
        // by 1200 gives 1 and leaves the diagonal to decide.
        int wholeRatio = Math.Max(screen.Width, screen.Height) / Math.Min(screen.Width, screen.Height);
        bool isPhone = wholeRatio > 1 || DeviceDiagonalSizeInInches() <= LargestPhoneInches;
        return isPhone ? ENUM_Device_Type.Phone : ENUM_Device_Type.Tablet;
    }
}
