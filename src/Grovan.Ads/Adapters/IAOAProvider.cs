namespace Grovan.Ads.Adapters;

/// <summary>A source of app-open ads, the ones shown when the game comes back from the background.</summary>
public interface IAOAProvider
{
    void LoadAOA();

    void ShowAOA();

    bool IsAOAReady();

    Action? onAOADisplay { get; set; }
}
