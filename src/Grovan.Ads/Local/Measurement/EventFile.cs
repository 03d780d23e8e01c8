using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Grovan.Engine;
using Grovan.Engine.Storage;

namespace Grovan.Ads.Local.Measurement;

/// <summary>
/// A file of one JSON line per event. Lines reach the disk in order on a worker, so no frame waits for it.
/// A full file becomes the one older file that is kept.
/// </summary>
public sealed class EventFile(string path, TimeProvider calendar, long maxBytes = 1024 * 1024)
{
    // The file is read by people and never embedded in a page, so characters such as '+' can stand as they are.
    private static readonly JsonWriterOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly Task<bool> Settled = Task.FromResult(true);
    private static readonly Task<bool> Unsettled = Task.FromResult(false);

    private readonly string _olderPath = Path.ChangeExtension(path, ".old" + Path.GetExtension(path));
    private Task _work = Task.CompletedTask;
    private List<(byte[] Line, TaskCompletionSource<bool> Written)>? _held;
    private long _heldBytes;
    private bool _isErased;
    private bool _hasReportedFailure;

    /// <param name="parameters">Each value is a string, a double, a long or null.</param>
    /// <returns>
    /// Whether the line is settled, once it is: written, or dropped by <see cref="Erase"/>. False when it could not be
    /// written, or did not fit among the lines held. It is told on the writer's thread, before the next line is written.
    /// </returns>
    public Task<bool> Append(string name, IEnumerable<(string Name, object? Value)> parameters)
    {
        if (_isErased)
            return Settled;

        byte[] line = Format(name, parameters);
        if (_held is null)
            return Enqueue(() => Write(line));
        if (_heldBytes + line.Length > maxBytes)
            return Unsettled;

        var written = new TaskCompletionSource<bool>();
        _held.Add((line, written));
        _heldBytes += line.Length;
        return written.Task;
    }

    /// <summary>Keeps lines in memory, and makes no file, until <see cref="Release"/> or <see cref="Erase"/>.</summary>
    public void Hold() => _held ??= [];

    /// <summary>Writes the lines held so far, in their order, and every later line as it comes.</summary>
    public void Release()
    {
        var held = _held ?? [];
        (_held, _heldBytes) = (null, 0);
        foreach ((byte[] line, TaskCompletionSource<bool> written) in held)
            Enqueue(() => Write(line), written);
    }

    /// <summary>Removes what was written, and writes nothing from now on.</summary>
    public void Erase()
    {
        foreach ((_, TaskCompletionSource<bool> written) in _held ?? [])
            written.SetResult(true);

        (_held, _heldBytes, _isErased) = (null, 0, true);
        Enqueue(() => File.Delete(path));
        Enqueue(() => File.Delete(_olderPath));
    }

    /// <summary>Waits until everything handed in so far is on the disk.</summary>
    public void Flush() => _work.Wait();

    private byte[] Format(string name, IEnumerable<(string Name, object? Value)> parameters)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line, Plain))
        {
            json.WriteStartObject();
            json.WriteString("time", calendar.GetLocalNow());
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
                WriteParameter(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return [.. line.WrittenSpan, (byte)'\n'];
    }

    private static void WriteParameter(Utf8JsonWriter json, string key, object? value)
    {
        if (value is double number)
            json.WriteNumber(key, number);
        else if (value is long integer)
            json.WriteNumber(key, integer);
        else
            json.WriteString(key, (string?)value);
    }

    private void Write(byte[] line)
    {
        if (new FileInfo(path) is { Exists: true } full && full.Length + line.Length > maxBytes)
            full.MoveTo(_olderPath, overwrite: true);

        // Something other than a file in its place, such as a named pipe, could hold this line and every later one up for ever.
        using FileStream file = SafeFile.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        EndLastLine(file);
        file.Write(line);
    }

    /// <summary>
    /// Ends a last line that was cut short, as a process killed in the middle of an append leaves it, so that it does not
    /// swallow the next. It stays as it was cut, and any reader can tell it for the broken line that it is.
    /// </summary>
    private static void EndLastLine(FileStream file)
    {
        if (file.Length == 0)
            return;

        file.Seek(-1, SeekOrigin.End);
        if (file.ReadByte() != '\n')
            file.WriteByte((byte)'\n');
    }

    /// <param name="done">Told whether the step was carried out, on the writer's thread, so that it is told before any
    /// later step runs.</param>
    private Task<bool> Enqueue(Action step, TaskCompletionSource<bool>? done = null)
    {
        done ??= new TaskCompletionSource<bool>();
        _work = _work.ContinueWith(_ => done.SetResult(Attempt(step)), TaskScheduler.Default);
        return done.Task;
    }

    private bool Attempt(Action step)
    {
        try
        {
            step();
            _hasReportedFailure = false;
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            // A full disk fails every line; one report stands for them all.
            if (!_hasReportedFailure)
                Log.Error($"Cannot write {path}: {exception.Message}");
            _hasReportedFailure = true;
            return false;
        }
    }
}
