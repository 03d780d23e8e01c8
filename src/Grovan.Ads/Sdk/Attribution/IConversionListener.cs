namespace Grovan.Ads.Sdk.Attribution;

/// <summary>Hears what the attribution SDK learns about how the game was installed and opened.</summary>
public interface IConversionListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
