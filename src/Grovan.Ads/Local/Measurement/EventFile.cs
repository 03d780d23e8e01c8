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

    private readonly string _olderPath = Path.ChangeExtension(path, ".old" + Path.GetExtension(path));
    private Task _work = Task.CompletedTask;
    private List<byte[]>? _held;
    private long _heldBytes;
    private bool _isErased;
    private bool _hasReportedFailure;

    /// <param name="parameters">Each value is a string, a double, a long or null.</param>
    public void Append(string name, IEnumerable<(string Name, object? Value)> parameters)
    {
        if (_isErased)
            return;

        byte[] line = Format(name, parameters);
        if (_held is null)
        {
            Enqueue(() => Write(line));
        }
        else if (_heldBytes + line.Length <= maxBytes)
        {
            _held.Add(line);
            _heldBytes += line.Length;
        }
    }

    /// <summary>Keeps lines in memory, and makes no file, until <see cref="Release"/> or <see cref="Erase"/>.</summary>
    public void Hold() => _held ??= [];

    /// <summary>Writes the lines held so far, in their order, and every later line as it comes.</summary>
    public void Release()
    {
        List<byte[]> held = _held ?? [];
        (_held, _heldBytes) = (null, 0);
        foreach (byte[] line in held)
            Enqueue(() => Write(line));
    }

    /// <summary>Removes what was written, and writes nothing from now on.</summary>
    public void Erase()
    {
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
        // Something other than a file in its place, such as a named pipe, could hold this line and every later one up for ever.
        if (SafeFile.KindOf(path) is not (FileKind.Missing or FileKind.File or FileKind.Unknown) and var other)
            throw new NotAFileException(path, other);

        if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
            file.MoveTo(_olderPath, overwrite: true);
        File.AppendAllBytes(path, line);
    }

    private void Enqueue(Action step) => _work = _work.ContinueWith(_ => Attempt(step), TaskScheduler.Default);

    private void Attempt(Action step)
    {
        try
        {
            step();
            _hasReportedFailure = false;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            // A full disk fails every line; one report stands for them all.
            if (!_hasReportedFailure)
                Log.Error($"Cannot write {path}: {exception.Message}");
            _hasReportedFailure = true;
        }
    }
}
