using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Grovan.Engine.Storage;

/// <summary>Values of any stored type by key, in one file that is written at every <c>Save</c>. Main thread only.</summary>
public sealed partial class SaveFile
{
    /// <summary>Far above what the game stores, which is some tens of kilobytes.</summary>
    private const long MostBytes = 1 << 20;

    private readonly JsonFile _file;
    private readonly JsonObject _values;
    private readonly HashSet<string> _savedKeys = [];
    private bool _hasHeldChanges;

    /// <summary>
    /// While changes are saved together, for each open <see cref="SaveTogether"/> from the outermost in: what each key held
    /// before it began, to put back if the changes throw or the disk refuses their write.
    /// </summary>
    private readonly List<Dictionary<string, Former>> _before = [];

    public SaveFile(string path)
    {
        _file = new JsonFile(path, MostBytes);
        _values = _file.Read();

        // Keys are never removed, so a key of the previous copy that the file lacks is a value that the file has lost.
        if (_file.Backup()?.FirstOrDefault(pair => !_values.ContainsKey(pair.Key)).Key is { } lost)
        {
            _file.SetAside($"\"{lost}\" is missing, and the previous copy is used.");
            UseBackup();
        }
    }

    /// <summary>Raised on the main thread for every write that the disk refuses.</summary>
    public event Action? WriteRefused;

    /// <summary>Some write of this run has been refused, so the file may not hold what the run has saved.</summary>
    public bool HasRefusedWrite { get; private set; }

    public bool KeyExists(string key) => _values.ContainsKey(key);

    /// <summary>Loads a <see cref="bool"/>, an <see cref="int"/>, a <see cref="double"/> or a <see cref="DateTime"/>.</summary>
    public T Load<T>(string key, T fallback) where T : struct => Load(key, fallback, Plain<T>());

    /// <param name="isInRange">Whether a value that was read is one that the game can use.</param>
    public T Load<T>(string key, T fallback, Func<T, bool> isInRange) where T : struct =>
        Load(key, fallback, Plain<T>(), value => isInRange(value) ? [] : [key]);

    /// <summary>
    /// A value that the file has lost, of the wrong type or out of range, is taken from the previous copy if that holds a
    /// sound one; the file then counts as damaged and the copy's content is used. Otherwise only the members at fault fall
    /// back to their defaults.
    /// </summary>
    /// <param name="mend">Puts the members that are out of range back to their defaults, and names them.</param>
    public T Load<T>(string key, T fallback, JsonTypeInfo<T> type, Func<T, IReadOnlyList<string>>? mend = null)
    {
        // A key that the file lacks was compared with the previous copy as the file was read.
        if (!_values.TryGetPropertyValue(key, out JsonNode? stored))
            return fallback;
        if (stored is not null && TryRead(stored, type, out T value) && Faults(value, mend) is [])
            return value;

        string problem = stored is null ? "is null" : Describe(stored, type, mend);
        if (_savedKeys.Contains(key))
        {
            Log.Warning($"{_file.Path}: \"{key}\" {problem}, which falls back to its default.");
        }
        else if (TryBackup(key, type, mend, out value))
        {
            _file.SetAside($"\"{key}\" {problem}, and the previous copy is used.");
            UseBackup();
            return value;
        }
        else
        {
            _file.SetAside($"\"{key}\" {problem}, which falls back to its default.");
        }

        // Only what was saved from the value stays, so that its fault is reported once. Keys are never removed.
        if (stored is null || !TrySalvage(stored, type, mend, out value))
            value = fallback;

        _values[key] = JsonSerializer.SerializeToNode(value, type);
        return value;
    }

    /// <summary>Saves a value of one of the types that <see cref="Load{T}(string, T)"/> takes.</summary>
    public bool Save<T>(string key, T value) where T : struct => Save(key, value, Plain<T>());

    /// <returns>
    /// Whether the value is on the disk, or waits for the write of <see cref="SaveTogether"/>. A refused value stays in
    /// memory, and goes with the next write.
    /// </returns>
    public bool Save<T>(string key, T value, JsonTypeInfo<T> type)
    {
        foreach (Dictionary<string, Former> before in _before)
            before.TryAdd(key, new Former(_values[key]?.DeepClone(), _values.ContainsKey(key), _savedKeys.Contains(key)));
        _values[key] = JsonSerializer.SerializeToNode(value, type);
        _savedKeys.Add(key);
        if (_before.Count == 0)
            return Write();

        _hasHeldChanges = true;
        return true;
    }

    /// <summary>Makes every save of <paramref name="changes"/> in one write, so that a process that dies keeps all or none.</summary>
    /// <returns>Whether they are on the disk. If the disk refuses them, none of them stays in memory either.</returns>
    /// <exception cref="Exception">Whatever <paramref name="changes"/> throws, once none of its saves is left.</exception>
    public bool SaveTogether(Action changes)
    {
        Dictionary<string, Former> before = [];
        _before.Add(before);
        try
        {
            changes();
        }
        catch
        {
            PutBack(before);
            _hasHeldChanges &= _before.Count > 1;
            throw;
        }
        finally
        {
            _before.RemoveAt(_before.Count - 1);
        }

        if (_before.Count > 0 || !_hasHeldChanges)
            return true;

        _hasHeldChanges = false;
        if (Write())
            return true;

        PutBack(before);
        return false;
    }

    private void PutBack(Dictionary<string, Former> before)
    {
        foreach ((string key, Former former) in before)
        {
            if (former.IsStored)
                _values[key] = former.Value;
            else
                _values.Remove(key);
            if (!former.WasSaved)
                _savedKeys.Remove(key);
        }
    }

    private bool Write()
    {
        if (_file.TryWrite(JsonFile.Encode(_values)))
            return true;

        HasRefusedWrite = true;
        WriteRefused?.Invoke();
        return false;
    }

    private static JsonTypeInfo<T> Plain<T>() => (JsonTypeInfo<T>)PlainValues.Default.Options.GetTypeInfo(typeof(T));

    private static IReadOnlyList<string> Faults<T>(T value, Func<T, IReadOnlyList<string>>? mend) => mend?.Invoke(value) ?? [];

    private static string Describe<T>(JsonNode stored, JsonTypeInfo<T> type, Func<T, IReadOnlyList<string>>? mend)
    {
        if (TryRead(stored, type, out T value))
            return $"has {string.Join(", ", Faults(value, mend).Select(name => $"\"{name}\""))} out of range";
        if (stored is not JsonObject record)
            return "holds a value of the wrong type";

        var wrong = record.Where(member => !TryRead(new JsonObject { [member.Key] = member.Value?.DeepClone() }, type, out _));
        return $"has {string.Join(", ", wrong.Select(member => $"\"{member.Key}\""))} of the wrong type";
    }

    private bool TryBackup<T>(string key, JsonTypeInfo<T> type, Func<T, IReadOnlyList<string>>? mend, out T value)
    {
        value = default!;
        return _file.Backup()?[key] is { } stored && TryRead(stored, type, out value) && Faults(value, mend) is [];
    }

    /// <summary>Values that this run has saved stay; everything else comes from the previous copy.</summary>
    private void UseBackup() => _file.UseBackup(_values, _savedKeys);

    /// <summary>The record with only its members of the right type, and those in range.</summary>
    private static bool TrySalvage<T>(JsonNode stored, JsonTypeInfo<T> type, Func<T, IReadOnlyList<string>>? mend, out T value)
    {
        if (!TryRead(stored, type, out value))
        {
            if (stored is not JsonObject record)
                return false;

            JsonObject sound = [];
            foreach ((string name, JsonNode? member) in record)
            {
                if (TryRead(new JsonObject { [name] = member?.DeepClone() }, type, out _))
                    sound[name] = member?.DeepClone();
            }

            if (!TryRead(sound, type, out value))
                return false;
        }

        // A record mends its own members; a plain value that is out of range cannot be mended.
        mend?.Invoke(value);
        return Faults(value, mend) is [];
    }

    private static bool TryRead<T>(JsonNode node, JsonTypeInfo<T> type, out T value)
    {
        try
        {
            value = node.Deserialize(type)!;

            // A number too large for its field is read as infinity, and the value could then never be saved again.
            JsonSerializer.Serialize(Stream.Null, value, type);
            return value is not null;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            value = default!;
            return false;
        }
    }

    /// <summary>What a key held before a change that may be taken back.</summary>
    private sealed record Former(JsonNode? Value, bool IsStored, bool WasSaved);

    [JsonSerializable(typeof(bool))]
    [JsonSerializable(typeof(int))]
    [JsonSerializable(typeof(double))]
    [JsonSerializable(typeof(DateTime))]
    private sealed partial class PlainValues : JsonSerializerContext;
}
