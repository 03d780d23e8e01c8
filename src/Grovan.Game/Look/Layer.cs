namespace Grovan.Game.Look;

/// <summary>What lies over what: the <c>Order</c> of the nodes at the top of the stage.</summary>
public static class Layer
{
    public const int Scene = 0;
    public const int Banner = 10;
    public const int OfflineNotice = 20;
    public const int TutorialGate = 25;
    public const int Splash = 30;
    public const int AdNotices = 40;
    public const int FullScreenAd = 50;
}
