namespace Grovan.Ads.Sdk;

/// <summary>Where on the screen a network holds a banner or a medium rectangle.</summary>
public enum AdAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    CenterLeft,
    Center,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
