using Grovan.Ads.Local.Ads;
using Grovan.Ads.Local.Measurement;
using Grovan.Ads.Local.Views;
using Grovan.Ads.Sdk;
using Grovan.Engine.Scene;

namespace Grovan.Ads.Local;

/// <summary>Every outside service, played by this computer and its data folder. None opens a network connection.</summary>
public sealed class LocalServices : Component
{
    public const string AnalyticsFile = "analytics.jsonl";
    public const string AttributionFile = "attribution.jsonl";
    public const string RemoteConfigFile = "remote-config.json";

    private readonly EventFile _analytics = new(InDataFolder(AnalyticsFile), Stage.Platform.Calendar);
    private readonly EventFile _attribution = new(InDataFolder(AttributionFile), Stage.Platform.Calendar);
    private readonly LocalBackfill _backfill;

    public LocalServices(ILocalViews views)
    {
        var consent = new LocalConsent(views, Stage.SaveFile, answered: OnConsentAnswer);
        if (consent.WasDeclined)
        {
            EraseEvents();
        }
        else if (!consent.IsAnswered)
        {
            // Until the player answers, events are kept in memory alone: the answer decides whether any file is made.
            _analytics.Hold();
            _attribution.Hold();
        }

        _backfill = new LocalBackfill(views);
        Sdks = new SdkSet(
            new LocalMediation(views),
            _backfill,
            consent,
            new LocalAnalytics(_analytics),
            new LocalRemoteConfig(InDataFolder(RemoteConfigFile)),
            new LocalAttribution(_attribution));
    }

    public SdkSet Sdks { get; }

    /// <summary>Waits until every event so far is in its file.</summary>
    public void FlushEvents()
    {
        _analytics.Flush();
        _attribution.Flush();
    }

    /// <summary>
    /// Events reach their files before the game goes to the background, and before it quits: so every first-time event that
    /// is written is marked as sent in the same run.
    /// </summary>
    protected override void OnApplicationPause(bool isPaused)
    {
        _backfill.ReportPause(isPaused);
        if (isPaused)
            FlushEvents();
    }

    protected override void OnDestroy() => FlushEvents();

    private static string InDataFolder(string fileName) => Path.Combine(Stage.Platform.DataFolder, fileName);

    private void OnConsentAnswer(bool isAccepted)
    {
        if (!isAccepted)
        {
            EraseEvents();
            return;
        }

        _analytics.Release();
        _attribution.Release();
    }

    private void EraseEvents()
    {
        _analytics.Erase();
        _attribution.Erase();
    }
}
