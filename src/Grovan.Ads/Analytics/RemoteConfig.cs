namespace Grovan.Ads.Analytics;

/// <summary>
/// The remote settings. Each field's name is its key on the server and its initial value the default.
/// There is one object for the whole run, updated in place. Times are in seconds.
/// </summary>
public sealed class RemoteConfig
{
    /// <summary>The least time between two interstitials.</summary>
    public float inter_ad_capping_time = 20;

    /// <summary>The least time between two app-open ads.</summary>
    public float open_ad_capping_time = 30;

    public float level_show_rate = 8;

    /// <summary>The rating prompt is considered every this many new elements played.</summary>
    public float element_count_show_rate = 5;

    public float banner_collapsible_capping = 15;

    /// <summary>The play time before an ad break.</summary>
    public float ad_break_capping = 60;

    /// <summary>How many new elements a beginner plays before the first interstitial.</summary>
    public float element_count_show_inter = 6;

    public float puzzle_level_show_inter = 3;

    public float banner_normal_auto_refresh_timer = 8;

    /// <summary>The time after which a collapsible-banner cycle is ended by force.</summary>
    public float banner_collapsible_load_timeout = 20;

    /// <summary>App-open ads are allowed.</summary>
    public bool open_ad_on = true;

    public bool first_open_ad_on;

    public bool inter_ad_on = true;

    public bool mrec_ad_on = true;

    public bool banner_ad_on = true;

    /// <summary>The backfill banner asks for the collapsible form.</summary>
    public bool banner_collap_on;
}
