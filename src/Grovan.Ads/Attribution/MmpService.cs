using Grovan.Ads.Adapters;

namespace Grovan.Ads.Attribution;

/// <summary>The attribution service: it hears of the installation, of ad milestones and of every ad's revenue.</summary>
public abstract class MmpService
{
    public abstract void Init();

    public abstract string GetUserID();

    public abstract void TrackAdEvent(AdService.AdValue adValue);

    public abstract void TrackAdNonDetermineEvent(AdService.AdValueNonDetermine adValue);

    public abstract void TrackCustomEvent(string eventKey, IReadOnlyDictionary<string, string>? eventValues = null);
}
