using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Grovan.Engine.Storage;

/// <summary>
/// Integer counters and flags by key. Setting one costs no disk wait: changes are written together on a worker
/// about once a second, and at once when the application is paused or quits. Main thread only.
/// </summary>
/// <remarks>
/// Every value is a count or a flag, so one that is no whole number from 0 up is damage, and so is a key that the previous
/// copy holds and the file has lost. The previous copy is then used, if it holds a sound value; else the key falls back.
/// </remarks>
public sealed class Preferences
{
    /// <summary>What a stored value may be. The load refuses anything else, and <see cref="Add"/> stops at the top.</summary>
    public static readonly Bounds<int> Counts = new(0, int.MaxValue);

    private const double SecondsBetweenWrites = 1;

    /// <summary>Far above what some hundred counters take.</summary>
    private const long MostBytes = 1 << 20;

    private readonly JsonFile _file;
    private readonly JsonObject _values;

    private readonly HashSet<string> _checked = [];

    /// <summary>Keys that this run has set.</summary>
    private readonly HashSet<string> _set = [];
    private Task<bool> _write = Task.FromResult(true);
    private double _nextWrite;
    private bool _hasChanges;

    internal Preferences(string path)
    {
        _file = new JsonFile(path, MostBytes);
        _values = _file.Read();

        // All of it is checked now, so that a file found wanting is set aside before any write could make it the copy.
        foreach (string key in _values.Concat(_file.Backup() ?? []).Select(pair => pair.Key).ToArray())
            Check(key);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values[key] is JsonValue stored && stored.TryGetValue(out int value) ? value : fallback;

    public void SetInt(string key, int value)
    {
        Debug.Assert(Counts.Contains(value), $"\"{key}\" is set to {value}, which the next start would refuse.");
        _set.Add(key);
        _values[key] = value;
        _hasChanges = true;
    }

    /// <summary>Raises a counter that starts at <paramref name="fallback"/>. At the top of <see cref="Counts"/> it stays.</summary>
    public void Add(string key, int amount, int fallback = 0) => SetInt(key, Counts.Add(GetInt(key, fallback), amount));

    /// <summary>Returns when every change is on the disk. A write that the disk refused is tried again.</summary>
    internal void Flush()
    {
        bool wasWritten = _write.Result;
        if (_hasChanges || !wasWritten)
            _write = Task.FromResult(_file.TryWrite(TakeChanges()));
    }

    internal void WriteWhenDue(double now)
    {
        if (!_hasChanges || now < _nextWrite || !_write.IsCompleted)
            return;

        _nextWrite = now + SecondsBetweenWrites;
        WriteOnWorker(TakeChanges());
    }

    private static bool IsSound(JsonNode? stored) =>
        stored is JsonValue number && number.TryGetValue(out int value) && Counts.Contains(value);

    private void Check(string key)
    {
        if (!_checked.Add(key))
            return;

        bool isStored = _values.TryGetPropertyValue(key, out JsonNode? stored);
        if (isStored && IsSound(stored))
            return;

        string problem = isStored ? $"holds {stored?.ToJsonString() ?? "null"}, which is not a count" : "is missing";
        if (IsSound(_file.Backup()?[key]))
        {
            _file.SetAside($"\"{key}\" {problem}, and the previous copy is used.");
            UseBackup();
        }
        else if (isStored)
        {
            _file.SetAside($"\"{key}\" {problem}, and falls back to its default.");
            _values.Remove(key);
        }
    }

    /// <summary>Values that this run has set stay; everything else comes from the previous copy.</summary>
    private void UseBackup()
    {
        _file.UseBackup(_values, _set);
        _hasChanges = true;
    }

    private void WriteOnWorker(byte[] content) => _write = Task.Run(() => _file.TryWrite(content));

    private byte[] TakeChanges()
    {
        _hasChanges = false;
        return JsonFile.Encode(_values);
    }
}
