/*
 * Turns ad callbacks into analytics events and attribution reports. Interstitial and rewarded
 * steps each add their own placement and meet in LogFunnel, which numbers the event with a counter
 * kept in Prefs. Load successes are also reported by attribution key, and paid events go to both
 * services. The placement and reward fields are read when the callback arrives, so they have to be
 * set before the ad's events come.
 */
using Grovan.Ads.Adapters;
using Grovan.Ads.Analytics;
using Grovan.Engine.Platform;

namespace Grovan.Ads.Manager;

// Reports are keyed on the names in this file exactly as they are spelt, trailing blanks included.
public sealed partial class AdManager
{
    /// <summary>
    /// Anything but NotReachable counts as online, whatever the kind of connection.
    /// </summary>
    public static string IsConnectToInternetString() =>
        Stage.Platform.Network.Reachability != Reachability.NotReachable ? "online" : "offline";

    public static EventParameter GetInternetEvent() => new("connection", IsConnectToInternetString());

    /// <summary>
    /// Uses the placement as it stands, without the substitute that the click and load events get.
    /// </summary>
    private void OnInterPassCapping() => LogInterFunnel("inters_passed_capping_time", "inters_passed_capping_time_count");

    private void OnInterShowReady() => LogInterFunnel("inters_available", "fullads_show_ready_count");

    private void OnInterShowNotReady() => LogInterFunnel("inters_show_notready", "fullads_show_notready_count");

    private void OnInterClicked() => LogUnrequestedInterFunnel("inters_click", "fullads_click_count");

    private void OnInterLoadRequest() => LogUnrequestedInterFunnel("inters_request", "fullads_request_count");

    private void OnInterLoadedFail() => LogUnrequestedInterFunnel("inters_request_failed", "fullads_request_failed_count");

    private void OnInterLoadedSuccess()
    {
        LogUnrequestedInterFunnel("inters_request_success", "fullads_request_success_count");
        Track("af_inters_successfullyloaded  ");
    }

    private void OnRewardShowReady() => LogRewardFunnel("rewarded_available", "videoads_show_ready_count");

    private void OnRewardShowNotReady() => LogRewardFunnel("rewarded_show_notready", "videoads_show_notready_count");

    private void OnRewardClicked() => LogRewardFunnel("rewarded_ad_click", "videoads_click_count");

    /// <summary>
    /// Reported to attribution alone: it has no funnel event and moves no counter.
    /// </summary>
    private void OnRewardLoadedSuccess() => Track("af_rewarded_successfullyloaded");

    /// <summary>
    /// The placement is filled in on a copy, from the latest one stored for that ad type. Other
    /// types keep the placement they came with, and both services receive the same value.
    /// </summary>
    private void OnAdPaidEvent(AdService.AdValue adValue)
    {
        AdService.AdValue placed = adValue.adType switch
        {
            AdService.AdType.reward => adValue with { placement = _rewardPlacement },
            AdService.AdType.interstitial => adValue with { placement = _interPlacement },
            _ => adValue,
        };
        _firebaseService.LogAdPaidEvent(placed);
        _mmpService.TrackAdEvent(placed);
    }

    private void OnAdNonDeterminePaidEvent(AdService.AdValueNonDetermine adValue)
    {
        _firebaseService.LogAdNonDeterminePaidEvent(adValue);
        _mmpService.TrackAdNonDetermineEvent(adValue);
    }

    private void Track(string attributionKey) => _mmpService.TrackCustomEvent(attributionKey);

    /// <summary>For the events that can arrive before the game has asked for any interstitial.</summary>
    private void LogUnrequestedInterFunnel(string eventName, string counterKey)
    {
        // The substitute stays in the field, so later interstitial events, paid ones included,
        // also carry it until another placement is stored.
        if (string.IsNullOrEmpty(_interPlacement))
            _interPlacement = "FirstLoad";
        LogInterFunnel(eventName, counterKey);
    }

    private void LogInterFunnel(string eventName, string counterKey) => LogFunnel(eventName, counterKey, _interPlacement);

    private void LogRewardFunnel(string eventName, string counterKey) =>
        LogFunnel(eventName, counterKey, _rewardPlacement, new EventParameter("reward", _reward));

    private void LogFunnel(string eventName, string counterKey, string? placement, params EventParameter[] more)
    {
        // The count includes the event being sent: with nothing stored yet, the first one reports
        // 1, not 0.
        int count = Prefs.GetInt(counterKey, 1);
        _firebaseService.LogEvent(
            eventName,
            [
                GetInternetEvent(),
                new("location", placement),
                new("accumulated_count", count.ToString()),
                new("mediation", "applovin"),
                .. more,
            ]);
        // Raised only after the event is logged, since the number sent is the one read above. The
        // fallback has to match the default of that read, so that the second event reports 2.
        Prefs.Add(counterKey, 1, fallback: 1);
    }
}
