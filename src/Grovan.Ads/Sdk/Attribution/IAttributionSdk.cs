namespace Grovan.Ads.Sdk.Attribution;

/// <summary>Ties the installation, its milestones and its ad revenue to where the player came from.</summary>
public interface IAttributionSdk
{
    string InstallationId { get; }

    bool IsDebug { get; set; }

    void Initialize(string key, string appId, IConversionListener? listener);

    void Start();

    void StartRevenueModule();

    void Send(string name, IReadOnlyDictionary<string, string>? values);

    void ReportRevenue(RevenueReport report);

    /// <summary>Writes a line to the SDK's own log.</summary>
    void WriteLog(string tag, string text);
}
