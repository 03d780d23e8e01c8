using System.Text.Json;
using Grovan.Ads.Sdk.Analytics;
using Grovan.Engine;
using Grovan.Engine.Storage;

namespace Grovan.Ads.Local.Measurement;

/// <summary>A JSON file plays the settings server. Without the file a fetch succeeds and brings nothing.</summary>
internal sealed class LocalRemoteConfig(string path) : IRemoteConfigSdk
{
    private IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private Dictionary<string, string> _fetched = [];
    private Dictionary<string, string> _active = [];
    private string? _reportedProblem;

    public FetchReport LastFetch { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults = defaults;
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        try
        {
            _fetched = File.Exists(path) ? Parse(File.ReadAllText(path)) : [];
            LastFetch = new FetchReport(FetchOutcome.Success);
            return Task.CompletedTask;
        }
        catch (JsonException exception)
        {
            var (line, column) = (exception.LineNumber + 1, exception.BytePositionInLine + 1);
            return Fail(exception, $"{path} is not a valid JSON object: see line {line}, column {column}.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return Fail(exception, $"Cannot read {path}: {exception.Message}");
        }
    }

    public Task ActivateAsync()
    {
        _active = _fetched;
        return Task.CompletedTask;
    }

    public RemoteValue GetValue(string key)
    {
        if (_active.TryGetValue(key, out string? text))
            return new RemoteValue(text, ValueOrigin.Server);
        return _defaults.TryGetValue(key, out object? value)
            ? new RemoteValue($"{value}", ValueOrigin.Default)
            : new RemoteValue("", ValueOrigin.Static);
    }

    private static Dictionary<string, string> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException(message: null, path: null, lineNumber: 0, bytePositionInLine: 0);

        var values = new Dictionary<string, string>();
        foreach (JsonProperty member in document.RootElement.EnumerateObject())
            values[member.Name] = member.Value.ToString();
        return values;
    }

    /// <summary>A failed fetch is retried every few seconds, so only a problem that is new gets a line in the log.</summary>
    private Task Fail(Exception cause, string problem)
    {
        if (problem != _reportedProblem)
            Log.Error(problem);
        _reportedProblem = problem;
        LastFetch = new FetchReport(FetchOutcome.Error);
        return Task.FromException(cause);
    }
}
