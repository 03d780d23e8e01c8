/*
 * Turns a definition into an ElementDraft by applying its lineage in order, oldest ancestor first.
 * Apply gives each key its meaning: most keys overwrite what an earlier definition set, while
 * patterns grow and reaction rows are merged by target. Element lists, patterns and reactions are
 * passed on to ElementLists, PatternReader and ReactionReader. Bad input is reported through the
 * DataReader of the definition that holds it, so a mistake in a parent is reported under the
 * parent's name.
 */
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>Builds an element by laying the keys of its parents, and then its own, over the defaults.</summary>
internal sealed class ElementReader(Definitions definitions, DataErrors errors)
{
    /// <summary>
    /// Shared by all elements, so that the groups are resolved once and parents' lists come from
    /// its cache.
    /// </summary>
    private readonly ElementLists _lists = new(definitions, errors);

    /// <summary>
    /// Takes definitions from Definitions.Elements, whose names are known to be ids; the name of a
    /// parent would throw at the lookup in Ids.
    /// </summary>
    public ElementDraft Read(Definition element)
    {
        var draft = new ElementDraft(ElementLists.Ids[element.Name], element);
        foreach (var definition in element.Lineage)
            Apply(definition, draft);

        return draft;
    }

    /// <summary>Reports the errors of a parent, which may have no child to bring them out.</summary>
    public void Check(Definition parent) => Apply(parent, new ElementDraft(ElementMaterialId.Empty, parent));

    private void Apply(Definition definition, ElementDraft draft)
    {
        var read = errors.About(definition.Name);
        // A new reader for each definition lets a child replace a parent's row without being told
        // of a duplicate. During Check the draft carries the parent's own name, so its rows count
        // as its own there.
        var reactions = new ReactionReader(draft, _lists, read, isInherited: definition.Name != draft.Asset.Name);
        var asset = draft.Asset;
        foreach (var entry in definition.Keys)
        {
            var value = entry.Value;
            // With "none" a child can empty a list that it inherits. Keys that do not use this
            // flag handle the word in their own readers or do not accept it.
            var isNone = value.Is(ElementLists.None);
            switch (entry.Name)
            {
                // Definitions has already followed this key to build the lineage, so it is
                // accepted here without effect.
                case "is": break;
                case "state": asset.pixelState = read.Choice<PixelState>(value) ?? default; break;
                case "routine": asset.concreteBehaviourType = Routine(value, read); break;
                case "poweredRoutine": asset.poweredConcreteBehaviourType = Routine(value, read); break;
                // Adds to the tiles that earlier definitions filled, unlike the keys that assign.
                // A child starts afresh by writing "none" as the first item.
                case "pattern": PatternReader.Add(value, asset.customBehaviourArray, _lists, read); break;
                case "poweredPattern": PatternReader.Add(value, asset.customBehaviourWhenPoweredArray, _lists, read); break;
                case "colors": asset.colors = Colors(value, read); break;
                case "density": asset.density = read.Number(value, min: 0); break;
                case "temperature": asset.startTemperature = read.Number(value); break;
                // The threshold and its results are replaced together, so a child cannot keep the
                // parent's temperature while changing just the results.
                case "above": (asset.upperAggregateTemperature, asset.hotMaterials) = StateChange(value, read); break;
                case "below": (asset.belowAggregateTemperature, asset.coldMaterials) = StateChange(value, read); break;
                case "unstable": draft.IsUnstable = read.Flag(value); break;
                case "insulates": asset.isHeatConceal = read.Flag(value); break;
                case "burns": ReadBurning(value, asset, read); break;
                case "alight": asset.isNatureBurn = read.Flag(value); break;
                case "extinguishes": asset.canExtinguishFire = read.Flag(value); break;
                case "viscosity": asset.fluidResistance = read.Integer(value, min: 1); break;
                case "conductivity": asset.electricConductivity = read.Number(value, 0, 1); break;
                case "charge": asset.startElectricCharge = read.Number(value, min: 0); break;
                case "fortification": asset.fortification = read.Number(value, 0, 1); break;
                case "breaks": asset.breakIntoElements = isNone ? [] : _lists.Results(value, read); break;
                case "breakColors": asset.breakIntoColors = isNone ? [] : Colors(value, read); break;
                case "movable": asset.isMovable = read.Flag(value); break;
                case "explosion": asset.explosion = read.Integer(value, min: 0); break;
                case "flip": (asset.flipX, asset.flipY) = Flips(value, read); break;
                case "soil": asset.isSoil = read.Flag(value); break;
                case "ignores": asset.ignoreElements = isNone ? [] : _lists.Set(value, read); break;
                case "reacts": reactions.AddRows(value); break;
                case "absorbs": reactions.AddAbsorbed(value); break;
                case "blessed": reactions.AddBlessing(value); break;
                default: read.UnknownKey(entry); break;
            }
        }
    }

    /// <summary>
    /// A name that cannot be read becomes Solid, so reading goes on and later errors still come
    /// out.
    /// </summary>
    private static ConcreteBehaviourType Routine(DataNode node, DataReader read) =>
        read.Choice<ConcreteBehaviourType>(node) ?? ConcreteBehaviourType.Solid;

    private static List<FloatColor> Colors(DataNode node, DataReader read)
    {
        var colors = new List<FloatColor>();
        foreach (var word in read.Words(node))
        {
            var rgb = read.Rgb(word);
            // Red is in the highest of the three bytes, and each cast keeps the low eight bits:
            // 0xFF8000 gives 255, 128 and 0.
            colors.Add(FloatColor.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb));
        }

        return colors;
    }

    private static (bool x, bool y) Flips(DataNode node, DataReader read)
    {
        // Both flags are set on each reading, so "x" in a child also undoes a "y" from its parent,
        // and "none" undoes both.
        var (x, y) = (node.Is("x") || node.Is("xy"), node.Is("y") || node.Is("xy"));
        if (!x && !y && !node.Is(ElementLists.None))
            read.Unexpected(node, "x, y or xy");

        return (x, y);
    }

    private (float temperature, List<ElementMaterialId> results) StateChange(DataNode node, DataReader read)
    {
        // Exactly one entry is accepted, with the temperature as its key: { 100: Steam } gives 100
        // and a list of Steam.
        if (node is DataMap { Entries: [var change] })
            return (read.Number(change.Key), _lists.Results(change.Value, read));

        if (!node.Is(ElementLists.None))
            read.Unexpected(node, "one temperature with its results, as in { 100: Steam }");

        // Reached for "none" as well as for bad input. It is the empty list that means no change
        // of state; the 0 beside it is not a threshold to act on.
        return (0, []);
    }

    /// <summary>
    /// Sets just the keys that are written, so a child with "for" alone keeps its parent's "catch"
    /// and "into".
    /// </summary>
    private void ReadBurning(DataNode node, ElementMaterialSO asset, DataReader read)
    {
        if (node.Is(ElementLists.None))
        {
            (asset.isFlammable, asset.flameSensitivity, asset.burnResults) = (false, 0, []);
            return;
        }

        foreach (var entry in read.Entries(node))
        {
            switch (entry.Name)
            {
                // Being flammable follows from this key being present, not from its number:
                // "catch: 0" still marks the element as flammable.
                case "catch": (asset.isFlammable, asset.flameSensitivity) = (true, read.Number(entry.Value, 0, 1)); break;
                case "for": asset.maxBurnTime = read.Integer(entry.Value, min: 0); break;
                // Products rather than Results, because a burnt cell becomes whatever is picked,
                // so "gone" is refused.
                case "into": asset.burnResults = _lists.Products(entry.Value, read); break;
                default: read.UnknownKey(entry); break;
            }
        }
    }
}
