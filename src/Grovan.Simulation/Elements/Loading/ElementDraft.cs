using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>An element while it is read: the asset so far, and what the rules need to know of how it was written.</summary>
internal sealed class ElementDraft(ElementMaterialId id, Definition definition)
{
    private const float RoomTemperature = 20f;

    public ElementMaterialId Id { get; } = id;

    public ElementMaterialSO Asset { get; } = new() { Name = definition.Name, startTemperature = RoomTemperature };

    /// <summary>Changing at its own start temperature is the element's job.</summary>
    public bool IsUnstable { get; set; }

    public Dictionary<ElementMaterialId, DraftRow> Rows { get; } = [];

    /// <summary>The line of one of the element's own keys, or else of its name.</summary>
    public DataNode PlaceOf(string key) => definition.Find(key)?.Key ?? definition.Place;
}

/// <summary>A reaction row, with the line that it came from.</summary>
internal sealed record DraftRow(ReactionInfo Reaction, DataNode Place, RowOrigin Origin);

internal enum RowOrigin
{
    /// <summary>The element itself names this very target, so the row is meant to fire.</summary>
    Named,

    /// <summary>From a group or a parent, which cover more pairs than can meet.</summary>
    Implied,

    /// <summary>From <c>absorbs</c> or <c>blessed</c>: a routine looks the row up, and no move may fire it.</summary>
    Lookup,
}
