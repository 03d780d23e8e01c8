using System.Text.Json.Nodes;

namespace Grovan.Engine.Storage;

/// <summary>
/// Integer counters and flags by key. Setting one costs no disk wait: changes are written together on a worker
/// about once a second, and at once when the application is paused or quits. Main thread only.
/// </summary>
public sealed class Preferences
{
    private const double SecondsBetweenWrites = 1;

    private readonly JsonFile _file;
    private readonly JsonObject _values;
    private Task<bool> _write = Task.FromResult(true);
    private double _nextWrite;
    private bool _hasChanges;

    internal Preferences(string path)
    {
        _file = new JsonFile(path);
        _values = _file.Read();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values[key] is JsonValue stored && stored.TryGetValue(out int value) ? value : fallback;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        _hasChanges = true;
    }

    /// <summary>Raises a counter that starts at 0.</summary>
    public void Add(string key, int amount) => SetInt(key, GetInt(key) + amount);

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

    private void WriteOnWorker(byte[] content) => _write = Task.Run(() => _file.TryWrite(content));

    private byte[] TakeChanges()
    {
        _hasChanges = false;
        return JsonFile.Encode(_values);
    }
}
