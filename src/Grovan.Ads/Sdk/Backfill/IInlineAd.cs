namespace Grovan.Ads.Sdk.Backfill;

/// <summary>A banner or a medium rectangle. It is on screen from the moment it has loaded, unless it was hidden.</summary>
public interface IInlineAd : IBackfillAd
{
    event Action? Loaded;

    event Action<SdkError>? LoadFailed;

    void Load(AdOrder order);

    void Show();

    void Hide();

    /// <summary>Puts the top left corner at a point, in dp from the screen's top left.</summary>
    void Move(int x, int y);
}
