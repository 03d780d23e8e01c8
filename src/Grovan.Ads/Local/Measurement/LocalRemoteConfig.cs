using System.Text;
using System.Text.Json;
using Grovan.Ads.Sdk.Analytics;
using Grovan.Engine;
using Grovan.Engine.Storage;
using Grovan.Engine.Timing;

namespace Grovan.Ads.Local.Measurement;

/// <summary>A JSON file plays the settings server. Without the file a fetch succeeds and brings nothing.</summary>
internal sealed class LocalRemoteConfig(string path) : IRemoteConfigSdk
{
    private const float SecondsBetweenLooks = 2;

    /// <summary>Some hundred times what the game's settings take.</summary>
    private const long MostBytes = 64 << 10;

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

    /// <summary>
    /// A failed fetch is retried every few seconds, and every attempt is logged. So a retry that finds the problem
    /// which was already reported stays pending until the file changes.
    /// </summary>
    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        LastFetch = new FetchReport(FetchOutcome.Pending);
        string? problem;
        while ((problem = ReadFile()) is not null && problem == _reportedProblem)
            await Flow.RealSeconds(SecondsBetweenLooks);

        _reportedProblem = problem;
        LastFetch = new FetchReport(problem is null ? FetchOutcome.Success : FetchOutcome.Error);
        if (problem is null)
            return;

        Log.Error(problem);
        throw new InvalidDataException(problem);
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
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException(message: null, path: null, lineNumber: 0, bytePositionInLine: 0);

        var values = new Dictionary<string, string>();
        foreach (JsonProperty member in document.RootElement.EnumerateObject())
            values[member.Name] = member.Value.ToString();
        return values;
    }

    /// <summary>The first name that some object of the text gives a second time, and where it does.</summary>
    /// <remarks>The parser finds such a name, but does not say where, so the text is gone through once more.</remarks>
    private static (string Name, long Line, long Column)? FindRepeatedName(string json)
    {
        byte[] text = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(text);
        var open = new Stack<HashSet<string>>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.StartObject)
                open.Push([]);
            else if (reader.TokenType == JsonTokenType.EndObject)
                open.Pop();
            else if (reader.TokenType == JsonTokenType.PropertyName && !open.Peek().Add(reader.GetString()!))
                return Located(reader.GetString()!, text.AsSpan(0, (int)reader.TokenStartIndex));
        }

        return null;
    }

    /// <summary>The name with the place that follows the text before it, counted as the parser counts: from 1, in bytes.</summary>
    private static (string Name, long Line, long Column) Located(string name, ReadOnlySpan<byte> before) =>
        (name, before.Count((byte)'\n') + 1, before.Length - before.LastIndexOf((byte)'\n'));

    /// <returns>What is wrong with the file, or null when its values were fetched.</returns>
    private string? ReadFile()
    {
        string json;
        try
        {
            using FileStream file = SafeFile.OpenRead(path);
            if (file.Length > MostBytes)
                return $"{path} is not read: it is {file.Length} bytes long, where at most {MostBytes} are expected.";

            using var reader = new StreamReader(file);
            json = reader.ReadToEnd();
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            _fetched = [];
            return null;
        }
        catch (NotAFileException exception)
        {
            return $"{path} is not read: it is {exception.Found}, not a file.";
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return $"Cannot read {path}: {exception.Message}";
        }

        try
        {
            _fetched = Parse(json);
            return null;
        }
        catch (JsonException exception) when (exception.LineNumber is { } line)
        {
            return $"{path} is not a valid JSON object: see line {line + 1}, column {exception.BytePositionInLine + 1}.";
        }
        catch (JsonException) when (FindRepeatedName(json) is var (name, line, column))
        {
            return $"{path} is not a valid JSON object: \"{name}\" is given twice; see line {line}, column {column}.";
        }
        catch (JsonException exception)
        {
            return $"{path} is not a valid JSON object: {exception.Message}";
        }
        catch (InvalidOperationException exception)
        {
            // The parser lets half a surrogate pair through, and objects only when the text is asked for.
            return $"Cannot read {path}: {exception.Message}";
        }
    }
}
