using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grovan.Engine.Storage;

/// <summary>A file that holds one JSON object, with its previous good copy beside it.</summary>
internal sealed class JsonFile(string path)
{
    private readonly string _backupPath = path + ".bak";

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
        return ReadOrSetAside(path) ?? ReadOrSetAside(_backupPath) ?? [];
    }

    public bool TryWrite(byte[] content) => SafeFile.TryWrite(path, content, _backupPath);

    private static JsonObject? ReadOrSetAside(string file)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var content = JsonNode.Parse(File.ReadAllText(file), documentOptions: strict) as JsonObject
                ?? throw new JsonException("It does not hold a JSON object.");

            // Text is decoded lazily; a bad escape must come to light now, not at every later write.
            Encode(content);
            return content;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException || SafeFile.IsDiskFailure(exception))
        {
            Log.Error($"{file} is damaged and is set aside: {exception.Message}");
            Log.Guard(() => File.Move(file, file + ".damaged", overwrite: true));
            return null;
        }
    }
}
