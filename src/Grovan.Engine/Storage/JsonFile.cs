using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grovan.Engine.Storage;

/// <summary>
/// A file that holds one JSON object, with its previous good copy beside it. The copy is replaced only by a file that was
/// read whole and well: a file found wanting is set aside first, so that the next write cannot turn it into the copy.
/// A file that cannot be read at all is no proof of damage, and may hold the newest values: it is left where it is, and
/// nothing is written over it.
/// </summary>
internal sealed class JsonFile(string path, long mostBytes)
{
    private readonly string _backupPath = path + ".bak";
    private bool _isBackupRead;
    private JsonObject? _backup;
    private bool _isBackupUnreadable;
    private bool _isSetAside;
    private bool _isUnreadable;

    private enum Found
    {
        Missing,
        Read,
        SetAside,
        Unreadable,
    }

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
        Reading file = ReadOrSetAside(path, mostBytes);
        if (file.Content is { } content)
            return content;

        _isSetAside = file.Found == Found.SetAside;
        JsonObject? backup = Backup();
        if (file.Found == Found.Unreadable)
        {
            _isUnreadable = true;
            string playsOn = backup is null ? "the defaults" : "its previous copy";
            Log.Error($"{path} cannot be read, and is left as it is: {Sentence(file.Problem)} " +
                $"The game plays on {playsOn}, and stores nothing until the file can be read.");
        }

        return backup is null ? [] : (JsonObject)backup.DeepClone();
    }

    /// <summary>The previous copy, read once and only when asked for; null when there is none that reads well.</summary>
    public JsonObject? Backup()
    {
        if (_isBackupRead)
            return _backup;

        _isBackupRead = true;
        Reading copy = ReadOrSetAside(_backupPath, mostBytes);
        _backup = copy.Content;
        if (copy.Found == Found.Unreadable)
        {
            _isBackupUnreadable = true;
            Log.Error($"{_backupPath} cannot be read, and is left as it is: {Sentence(copy.Problem)} " +
                "No previous copy is kept until it can be read.");
        }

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
        if (_isSetAside || _isUnreadable)
        {
            Log.Error($"{path} is damaged and is set aside: {problem}");
            return;
        }

        _isSetAside = true;
        _ = SetAside(path, problem);
    }

    /// <summary>
    /// Once the file has been set aside, the previous copy is the last good one, and it stays for the run; so does a previous
    /// copy that cannot be read. A file that cannot be read is not written at all.
    /// </summary>
    public bool TryWrite(byte[] content)
    {
        if (_isUnreadable)
            return false;

        Backup();
        return SafeFile.TryWrite(path, content, _isSetAside || _isBackupUnreadable ? null : _backupPath);
    }

    private static Reading ReadOrSetAside(string file, long mostBytes)
    {
        byte[] bytes;
        try
        {
            using FileStream stream = SafeFile.OpenRead(file);

            // Nothing that the game stores comes near the cap, and a file above it is not worth the memory it would take.
            if (stream.Length > mostBytes)
                return SetAside(file, $"It is {stream.Length} bytes long, where at most {mostBytes} are expected.");

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Reading(null, Found.Missing);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return new Reading(null, Found.Unreadable, exception.Message);
        }

        if (!StoredText.IsUtf8(bytes, out ReadOnlySpan<byte> utf8))
            return SetAside(file, StoredText.NotUtf8);

        string text = Encoding.UTF8.GetString(utf8);
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var content = JsonNode.Parse(text, documentOptions: strict) as JsonObject
                ?? throw new JsonException("It does not hold a JSON object.");

            // Text is decoded lazily; a bad escape must come to light now, not at every later write.
            Encode(content);
            return new Reading(content, Found.Read);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return SetAside(file, exception.Message);
        }
    }

    private static Reading SetAside(string file, string problem)
    {
        Log.Error($"{file} is damaged and is set aside: {Sentence(problem)} {SetAsideCopies.Keep(file)}");
        return new Reading(null, Found.SetAside);
    }

    private static string Sentence(string? text) => text is null || text.EndsWith('.') ? $"{text}" : text + ".";

    /// <param name="Problem">Why a file that is there could not be read.</param>
    private readonly record struct Reading(JsonObject? Content, Found Found, string? Problem = null);
}
