using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Grovan.Engine.Storage;

/// <summary>Values of any stored type by key, in one file that is written at every <c>Save</c>. Main thread only.</summary>
public sealed partial class SaveFile
{
    private readonly JsonFile _file;
    private readonly JsonObject _values;

    public SaveFile(string path)
    {
        _file = new JsonFile(path);
        _values = _file.Read();
    }

    public bool KeyExists(string key) => _values.ContainsKey(key);

    /// <summary>Loads a <see cref="bool"/>, an <see cref="int"/>, a <see cref="double"/> or a <see cref="DateTime"/>.</summary>
    public T Load<T>(string key, T fallback) where T : struct => Load(key, fallback, Plain<T>());

    /// <summary>A value of the wrong type gives the fallback. In a record, only the members of the wrong type are lost.</summary>
    public T Load<T>(string key, T fallback, JsonTypeInfo<T> type)
    {
        if (_values[key] is not { } stored)
            return fallback;

        if (TryRead(stored, type, out T value))
            return value;

        Log.Warning($"{_file.Path}: \"{key}\" holds a value of the wrong type, which is replaced by its default.");
        if (stored is not JsonObject record)
            return fallback;

        JsonObject sound = [];
        foreach ((string name, JsonNode? member) in record)
        {
            if (TryRead(new JsonObject { [name] = member?.DeepClone() }, type, out _))
                sound[name] = member?.DeepClone();
        }

        return TryRead(sound, type, out value) ? value : fallback;
    }

    /// <summary>Saves a value of one of the types that <see cref="Load{T}(string, T)"/> takes.</summary>
    public void Save<T>(string key, T value) where T : struct => Save(key, value, Plain<T>());

    public void Save<T>(string key, T value, JsonTypeInfo<T> type)
    {
        _values[key] = JsonSerializer.SerializeToNode(value, type);
        _file.TryWrite(JsonFile.Encode(_values));
    }

    private static JsonTypeInfo<T> Plain<T>() => (JsonTypeInfo<T>)PlainValues.Default.Options.GetTypeInfo(typeof(T));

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

    [JsonSerializable(typeof(bool))]
    [JsonSerializable(typeof(int))]
    [JsonSerializable(typeof(double))]
    [JsonSerializable(typeof(DateTime))]
    private sealed partial class PlainValues : JsonSerializerContext;
}
