using Grovan.Ads.Helpers;
using Grovan.Ads.Manager;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;
using Grovan.Ads.Sdk.Consent;
using Grovan.Engine;
using Grovan.Engine.Scene;

namespace Grovan.Ads.Consent;

/// <summary>Runs the consent flow once at start, and then starts the ad networks whatever came of it.</summary>
/// <param name="testDevices">The devices to which the debug settings apply.</param>
public sealed class GDPRScript(IConsentPlatform platform, IBackfillSdk adSdk, IReadOnlyList<string> testDevices) : Component
{
    /// <summary>Asks with the debug settings, so that the test devices see the form wherever they are.</summary>
    public bool test;

    /// <summary>Consent handling has ended and the ad networks were started.</summary>
    public bool ShowGDPRPopupDone { get; private set; }

    public void CallGDPR()
    {
        adSdk.RaisesEventsOnMainThread = true;
        adSdk.PausesAppInBackground = true;

        ConsentRehearsal? rehearsal = test ? new(ConsentRegion.EuropeanEconomicArea, testDevices) : null;
        platform.Refresh(new ConsentQuery(IsUnderAge: false, rehearsal), OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(SdkError? consentError)
    {
        if (consentError is null)
            platform.AskIfRequired(Finish);
        else
            Finish(consentError);
    }

    public void InitADS()
    {
        ShowGDPRPopupDone = true;
        AdManager.Instance.Init();
    }

    private void Finish(SdkError? error)
    {
        if (error is not null)
            Log.Error(error.Text);

        ActionUtility.StartActionDelay(InitADS, Time.DeltaTime);
    }
}
