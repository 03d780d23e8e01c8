namespace Grovan.Ads.Sdk.Mediation;

/// <summary>An ad that is loaded ahead and shown once. Every <see cref="Show"/> ends hidden or failed.</summary>
public interface IFullScreenFormat : IAdFormat
{
    event Action<string, ServedAd>? Displayed;

    event Action<string, SdkError, ServedAd>? DisplayFailed;

    event Action<string, ServedAd>? Hidden;

    void Load(string adUnit);

    bool IsReady(string adUnit);

    void Show(string adUnit);
}

public interface IRewardedFormat : IFullScreenFormat
{
    event Action<string, EarnedReward, ServedAd>? RewardEarned;
}

public readonly record struct EarnedReward(string Label, int Amount);
