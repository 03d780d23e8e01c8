/*
 * Shows one full-screen card and turns its course into the network's events. An ad can be shown
 * once: Show or Destroy clears CanShow, and nothing sets it again.
 */
using Grovan.Ads.Local.Views;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;

namespace Grovan.Ads.Local.Ads;

/// <summary>A loaded full-screen ad of the local backfill network.</summary>
internal sealed class CardAd(ILocalViews views, CardKind kind) : BackfillAd, IRewardedAd
{
    public event Action<SdkError>? OpenFailed;
    public event Action? RewardEarned;

    public string Response => LocalNetwork.Name;

    public bool CanShow { get; private set; } = true;

    public void Show()
    {
        if (!CanShow)
        {
            OpenFailed?.Invoke(LocalNetwork.NothingLoaded);
            return;
        }

        // Cleared before the card opens, so a second Show in the same frame gets OpenFailed rather
        // than a second card.
        CanShow = false;
        LocalNetwork.NextFrame(() =>
        {
            Card.Open(views, kind, ReportClick, OnClosed);
            ReportOpened();
            ReportImpression();
        });
    }

    public override void Destroy() => CanShow = false;

    private void OnClosed(bool isEarned)
    {
        // The reward is raised before the closing, so it is already known when Closed handlers
        // run.
        if (isEarned)
            RewardEarned?.Invoke();
        ReportClosed();
    }
}
