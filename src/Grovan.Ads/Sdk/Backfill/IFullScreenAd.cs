namespace Grovan.Ads.Sdk.Backfill;

/// <summary>A loaded ad that can be shown once.</summary>
public interface IFullScreenAd : IBackfillAd
{
    event Action<SdkError>? OpenFailed;

    /// <summary>The server's answer to the request, for the log.</summary>
    string Response { get; }

    bool CanShow { get; }

    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    event Action? RewardEarned;
}
