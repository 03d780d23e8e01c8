/*
 * Init reads the public fields once and passes them to the SDK, so they have to be set before it
 * is called; later changes have no effect until Init runs again. The callbacks at the end write
 * what they receive to the SDK's log.
 */
using Grovan.Ads.Sdk.Attribution;
using Grovan.Engine;
using Grovan.Engine.Scene;

namespace Grovan.Ads.Attribution;

/// <summary>Holds the attribution SDK's settings and starts it. What the SDK reports back is only logged.</summary>
public sealed class AppsflyerObject(IAttributionSdk sdk) : Component, IConversionListener
{
    public string devKey = "";
    public string appID = "";
    public string UWPAppID = "";
    public string macOSAppID = "";
    public bool isDebug;
    public bool getConversionData;

    internal IAttributionSdk Sdk => sdk;

    public void Init()
    {
        if (string.IsNullOrEmpty(devKey))
            Log.Error("Appsflyer dev key is invalid");

        sdk.IsDebug = isDebug;
        // With getConversionData off, the SDK gets no listener, so the four callbacks below are
        // not registered with it.
        sdk.Initialize(devKey, appID, getConversionData ? this : null);
        sdk.Start();
        sdk.StartRevenueModule();
    }

    public void onConversionDataSuccess(string conversionData) => sdk.WriteLog("didReceiveConversionData", conversionData);

    public void onConversionDataFail(string error) => sdk.WriteLog("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) => sdk.WriteLog("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => sdk.WriteLog("onAppOpenAttributionFailure", error);
}
