using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Grovan.Engine;

namespace Grovan.Game.Tutorial.Tasks;

/// <summary>Loads a tutorial's model, hands its tasks their data and stores it again.</summary>
public sealed class TutorialDataHandler(TutorialSystem.Setting setting)
{
    // Each task brings a data type of its own, so no generated contract could list them all.
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly JsonTypeInfo<TutorialModel> ModelType =
        (JsonTypeInfo<TutorialModel>)Json.GetTypeInfo(typeof(TutorialModel));

    private readonly TutorialModel _model =
        Stage.Current.SaveFile.Load(setting.id, new TutorialModel { id = setting.id }, ModelType);

    public void Save() => Stage.Current.SaveFile.Save(setting.id, _model, ModelType);

    /// <summary>The data under an id. The default becomes that data if there is none yet.</summary>
    /// <exception cref="InvalidCastException">The data is of another type.</exception>
    public T GetTaskModel<T>(string id, T dataDefault)
    {
        Dictionary<string, object?> map = _model.taskModelMap;
        if (map.TryGetValue(id, out object? stored))
            return (T)(map[id] = stored is JsonElement json ? Read<T>(id, json) : stored)!;

        if (dataDefault is null)
            Log.Error($"The tutorial task \"{id}\" has no default data.");

        map.Add(id, dataDefault);
        return dataDefault;
    }

    private static T? Read<T>(string id, JsonElement json)
    {
        try
        {
            return json.Deserialize<T>(Json);
        }
        catch (JsonException exception)
        {
            throw new InvalidCastException($"The data of the tutorial task \"{id}\" is no {typeof(T).Name}.", exception);
        }
    }
}
