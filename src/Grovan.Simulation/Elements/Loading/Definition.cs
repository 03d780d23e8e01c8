using Grovan.Simulation.Authoring;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>An element or a parent as it is written: a name and its keys.</summary>
internal sealed class Definition(DataEntry entry, List<DataEntry> keys)
{
    public string Name => entry.Name;

    public DataNode Place => entry.Key;

    public List<DataEntry> Keys { get; } = keys;

    /// <summary>Its ancestors and then itself, each once, in the order in which their keys apply.</summary>
    public List<Definition> Lineage { get; } = [];

    public DataEntry? Find(string key) => Keys.Find(written => written.Name == key);
}
