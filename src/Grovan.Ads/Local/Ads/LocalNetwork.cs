using Grovan.Ads.Helpers;
using Grovan.Ads.Sdk;

namespace Grovan.Ads.Local.Ads;

/// <summary>What the two local ad networks have in common.</summary>
internal static class LocalNetwork
{
    public const string Name = "local";

    private const float LoadSeconds = 0.1f;

    public static SdkError NothingLoaded { get; } = new("There is no loaded ad to show.");

    /// <summary>Answers a moment later, as a server would, whatever the game does with its time scale.</summary>
    public static void AfterLoading(Action answer) => ActionUtility.StartActionDelayRealtime(answer, LoadSeconds);

    public static void NextFrame(Action action) => ActionUtility.StartActionDelayRealtime(action, 0);
}
