namespace Grovan.Ads.Sdk.Backfill;

/// <summary>What every ad of the second network reports.</summary>
public interface IBackfillAd
{
    event Action<Payment>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    /// <summary>A full-screen ad came up, or a banner expanded.</summary>
    event Action? Opened;

    event Action? Closed;

    void Destroy();
}

/// <summary>What an impression earned, in millionths of <paramref name="Currency"/>.</summary>
public readonly record struct Payment(long Micros, string Currency);
