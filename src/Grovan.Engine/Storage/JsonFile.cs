using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grovan.Engine.Storage;

/// <summary>
/// A file that holds one JSON object, with its previous good copy beside it. The copy is replaced only by a file that was
/// read whole and well: a file found wanting is set aside first, so that the next write cannot turn it into the copy.
/// </summary>
internal sealed class JsonFile(string path, long mostBytes)
{
    private readonly string _backupPath = path + ".bak";
    private bool _isBackupRead;
    private JsonObject? _backup;
    private bool _isSetAside;

    public string Path => path;

    public static byte[] Encode(JsonObject content)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            content.WriteTo(writer);

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The file's content, else the previous copy's, else an empty object.</summary>
    public JsonObject Read()
    {
        SafeFile.DiscardUnfinished(path);
        bool exists = File.Exists(path);
        if (ReadOrSetAside(path, mostBytes) is { } content)
            return content;

        _isSetAside = exists;
        return Backup() is { } backup ? (JsonObject)backup.DeepClone() : [];
    }

    /// <summary>The previous copy, read once and only when asked for; null when there is none that reads well.</summary>
    public JsonObject? Backup()
    {
        if (!_isBackupRead)
            (_isBackupRead, _backup) = (true, ReadOrSetAside(_backupPath, mostBytes));

        return _backup;
    }

    /// <summary>Puts the previous copy's content into the values read, all but the keys that this run has stored since.</summary>
    public void UseBackup(JsonObject values, IReadOnlySet<string> keptKeys)
    {
        JsonObject backup = Backup()!;
        foreach (string key in values.Select(pair => pair.Key).Where(key => !keptKeys.Contains(key)).ToArray())
            values.Remove(key);
        foreach ((string key, JsonNode? value) in backup)
        {
            if (!keptKeys.Contains(key))
                values[key] = value?.DeepClone();
        }
    }

    /// <summary>Moves a file that read as JSON but holds what it must not out of the way of the next write.</summary>
    public void SetAside(string problem)
    {
        Log.Error($"{path} is damaged and is set aside: {problem}");
        if (_isSetAside)
            return;

        _isSetAside = true;
        Log.Guard(() => File.Move(path, path + ".damaged", overwrite: true));
    }

    /// <summary>Once the file has been set aside, the previous copy is the last good one, and it stays for the run.</summary>
    public bool TryWrite(byte[] content) => SafeFile.TryWrite(path, content, _isSetAside ? null : _backupPath);

    private static JsonObject? ReadOrSetAside(string file, long mostBytes)
    {
        var info = new FileInfo(file);
        if (!info.Exists)
            return null;

        try
        {
            // Nothing that the game stores comes near the cap, and a file above it is not worth the memory it would take.
            if (info.Length > mostBytes)
                throw new InvalidDataException($"It is {info.Length} bytes long, where at most {mostBytes} are expected.");

            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var content = JsonNode.Parse(File.ReadAllText(file), documentOptions: strict) as JsonObject
                ?? throw new JsonException("It does not hold a JSON object.");

            // Text is decoded lazily; a bad escape must come to light now, not at every later write.
            Encode(content);
            return content;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or InvalidDataException || SafeFile.IsDiskFailure(exception))
        {
            Log.Error($"{file} is damaged and is set aside: {exception.Message}");
            Log.Guard(() => File.Move(file, file + ".damaged", overwrite: true));
            return null;
        }
    }
}
