using System.Text.Json.Serialization;

namespace Grovan.Game.Tutorial.Tasks;

/// <summary>The data of all tasks of one tutorial, which is stored as a whole.</summary>
public sealed class TutorialModel
{
    public string id = "";

    [JsonInclude] private Dictionary<string, object?>? _taskModelMap = [];

    /// <summary>By task id. No type names are stored, so a loaded entry is plain JSON until its task asks for it.</summary>
    [JsonIgnore]
    public Dictionary<string, object?> taskModelMap => _taskModelMap ??= [];
}
