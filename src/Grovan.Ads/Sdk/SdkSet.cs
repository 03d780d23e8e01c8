using Grovan.Ads.Sdk.Analytics;
using Grovan.Ads.Sdk.Attribution;
using Grovan.Ads.Sdk.Backfill;
using Grovan.Ads.Sdk.Consent;
using Grovan.Ads.Sdk.Mediation;

namespace Grovan.Ads.Sdk;

/// <summary>Every outside service that the game talks to. Any one of them can be swapped without touching an adapter.</summary>
public sealed record SdkSet(
    IMediationSdk Mediation,
    IBackfillSdk Backfill,
    IConsentPlatform Consent,
    IAnalyticsSdk Analytics,
    IRemoteConfigSdk RemoteConfig,
    IAttributionSdk Attribution);
