/*
 * Turns attribution calls into lines of an event file: launches, custom events and revenue meet in
 * Record, which appends them. Initialize has to come before Start, because Start is where the
 * listener hears of the conversion.
 */
using Grovan.Ads.Sdk.Attribution;
using Grovan.Engine;

namespace Grovan.Ads.Local.Measurement;

/// <summary>Attribution that goes into a file and no further. Nobody sent the player here, and nothing identifies them.</summary>
internal sealed class LocalAttribution(EventFile file) : IAttributionSdk
{
    private IConversionListener? _listener;

    public string InstallationId => "local";

    public bool IsDebug { get; set; }

    public void Initialize(string key, string appId, IConversionListener? listener) => _listener = listener;

    /// <summary>
    /// The launch line is handed to the file before the listener is told. With no listener, only
    /// the line remains.
    /// </summary>
    public void Start()
    {
        Send("launch", values: null);
        _listener?.onConversionDataSuccess("organic");
    }

    // Revenue goes into the same file as everything else.
    public void StartRevenueModule() { }

    /// <summary>
    /// Null values become an empty list, so a launch is written with an empty parameters object.
    /// </summary>
    public void Send(string name, IReadOnlyDictionary<string, string>? values) =>
        Record(name, values?.Select(pair => (pair.Key, (object?)pair.Value)) ?? []);

    /// <summary>
    /// The mediator is cast to long because EventFile takes a string, double, long or null; a boxed
    /// enum would fail its cast to string.
    /// </summary>
    public void ReportRevenue(RevenueReport report) =>
        Record(
            "ad_revenue",
            [
                ("network", report.Network),
                ("mediator", (long)report.Mediator),
                ("revenue", report.Revenue),
                ("revenue_currency", report.Currency),
                .. report.Details.Select(pair => (pair.Key, (object?)pair.Value)),
            ]);

    public void WriteLog(string tag, string text) => Log.Info($"{tag} {text}");

    private void Record(string name, IEnumerable<(string, object?)> values)
    {
        if (IsDebug)
            WriteLog("attribution", name);
        file.Append(name, values);
    }
}
