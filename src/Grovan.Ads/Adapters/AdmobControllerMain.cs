using Grovan.Ads.Analytics;
using Grovan.Ads.Sdk.Backfill;
using Grovan.Engine;

namespace Grovan.Ads.Adapters;

/// <summary>The adapter of the backfill network. It offers every format; the game takes its app-open ads from it.</summary>
public sealed partial class AdmobControllerMain(IBackfillSdk sdk, AdmobConfig? admobConfig, FirebaseService firebaseService)
    : AdService, IAOAProvider
{
    // Without settings every ad unit is empty, so every format is off.
    private readonly AdmobConfig _admobConfig = admobConfig ?? new AdmobConfig();
    private readonly bool _hasConfig = admobConfig is not null;

    public override void Init()
    {
        if (!_hasConfig)
        {
            Log.Info("Admob config is null, unable to start");
            return;
        }

        sdk.RaisesEventsOnMainThread = true;
        sdk.Configure(new RequestPolicy(TestDevices: ["SIMULATOR"], IsChildDirected: null));
        sdk.Initialize(partners =>
        {
            IsInit = true;
            sdk.RunInNextUpdate(() => AnnounceReady(partners));
        });
    }

    private void AnnounceReady(IReadOnlyList<PartnerStatus> partners)
    {
        Log.Info("Initialization Admob Complete");
        foreach (PartnerStatus partner in partners)
            Log.Info($"Adapter: {partner.Name} {(partner.IsReady ? "is initialized" : "not ready")}.");
        OnAdServiceInitializeFinished?.Invoke();
    }

    private void ReportRevenue(Payment paid, AdType adType, string adUnit) =>
        OnAdPaid?.Invoke(paid.ConvertToBaseAdValue(adType, adUnit));
}
