/*
 * Reads the reactions of one definition into the rows of the draft, which has one row for each
 * target. AddRows handles the written pairs, while AddAbsorbed and AddBlessing make rows for
 * routines to look up. All three store through Put, which replaces a row from an earlier
 * definition silently but reports a second one from the same definition. A reader must therefore
 * serve a single definition, and parents must be read before their children.
 */
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>Adds the rows of one definition to an element, over those that it has from earlier ones.</summary>
internal sealed class ReactionReader(ElementDraft draft, ElementLists lists, DataReader read, bool isInherited)
{
    private const byte FiredValue = 3;
    private const int HighestFiredValue = 4;

    /// <summary>
    /// The targets that this definition has given a row. The draft's rows cannot serve for this, as
    /// they also hold those of earlier definitions.
    /// </summary>
    private readonly Dictionary<ElementMaterialId, DataNode> _targets = [];

    public void AddRows(DataNode node)
    {
        foreach (var entry in read.Entries(node))
        {
            // Keeps the words as written, to tell a target named outright from one that a group or
            // parent brought in.
            var named = read.Words(entry.Key).ConvertAll(word => word.Text);
            var isDropped = entry.Value.Is(ElementLists.None);
            var (row, other) = isDropped ? default : ReadRow(entry.Value);
            foreach (var target in lists.Set(entry.Key, read))
            {
                var isNamed = !isInherited && named.Contains(target.ToString());
                // An element in its own group does not react with itself by accident: "everything"
                // on Water skips Water, and a row for Water must name it.
                if (target == draft.Id && !isNamed)
                    continue;

                (row.target, row.elem2) = (target, other ?? target);
                // A dropped row is stored first and then removed, so that its target is recorded
                // and a second row for it in this definition is still reported.
                Put(new DraftRow(row, entry.Key, isNamed ? RowOrigin.Named : RowOrigin.Implied));
                if (isDropped)
                    draft.Rows.Remove(target);
            }
        }
    }

    /// <summary>
    /// The liquid is the target and Empty its result, so the row says that the absorbed cell is
    /// removed.
    /// </summary>
    public void AddAbsorbed(DataNode node)
    {
        foreach (var liquid in lists.Set(node, read))
            PutLookup(liquid, ElementMaterialId.Empty, node);
    }

    /// <summary>
    /// The element is its own target here, so a blessing and a row by which it reacts with itself
    /// count as duplicates.
    /// </summary>
    public void AddBlessing(DataNode node) => PutLookup(draft.Id, lists.Result(node, read), node);

    /// <summary>No cell is ever hot enough for this row, so it is only found by the routine that looks for it.</summary>
    private void PutLookup(ElementMaterialId target, ElementMaterialId result, DataNode place)
    {
        var row = new ReactionInfo
        {
            target = target,
            elem1 = draft.Id,
            elem2 = result,
            conditionTempMin = 1,
            tempMin = float.MaxValue,
        };
        Put(new DraftRow(row, place, RowOrigin.Lookup));
    }

    /// <summary>
    /// After a duplicate the later row stands, while _targets keeps the place of the first for the
    /// message.
    /// </summary>
    private void Put(DraftRow row)
    {
        var target = row.Reaction.target;
        if (!_targets.TryAdd(target, row.Place))
            read.Error(row.Place, $"a second row for {target}, after the one on line {_targets[target].Line}");

        draft.Rows[target] = row;
    }

    /// <summary>
    /// The element itself stays in place unless "self" says otherwise. A missing "other" is
    /// returned as null, because one row may serve many targets and AddRows fills in each target in
    /// turn.
    /// </summary>
    private (ReactionInfo row, ElementMaterialId? other) ReadRow(DataNode node)
    {
        var row = new ReactionInfo { elem1 = draft.Id };
        ElementMaterialId? other = null;
        foreach (var entry in read.Entries(node))
        {
            var value = entry.Value;
            switch (entry.Name)
            {
                case "self": row.elem1 = lists.Result(value, read); break;
                case "other": other = lists.Result(value, read); break;
                case "chance": row.chance = read.Chance(value); break;
                case "heat": row.temp1 = read.Number(value); break;
                case "heatOther": row.temp2 = read.Number(value); break;
                // The 1 marks the limit as written, so that a limit of 0 degrees differs from
                // having none.
                case "above": (row.conditionTempMin, row.tempMin) = (1, read.Number(value)); break;
                case "below": (row.conditionTempMax, row.tempMax) = (1, read.Number(value)); break;
                case "powered": row.needPower = Switch(value); break;
                case "direct": row.isDirect = Switch(value); break;
                case "eats": row.func = Switch(value); break;
                case "sky": row.skyLayer = SkyLayer(value); break;
                case "fired": (row.attributeType1, row.attributeValue1) = (FiredValue, Fired(value)); break;
                case "firedOther": (row.attributeType2, row.attributeValue2) = (FiredValue, Fired(value)); break;
                default: read.UnknownKey(entry); break;
            }
        }

        return (row, other);
    }

    private byte Switch(DataNode node) => read.Flag(node) ? (byte)1 : (byte)0;

    private ushort Fired(DataNode node) => (ushort)read.Integer(node, 1, HighestFiredValue);

    /// <summary>
    /// Gives 1 for 20 rows and 2 for 15. Any other value is reported and then treated as 15.
    /// </summary>
    private byte SkyLayer(DataNode node)
    {
        if (!node.Is("20") && !node.Is("15"))
            read.Unexpected(node, "20 or 15 rows of sky");

        return node.Is("20") ? (byte)1 : (byte)2;
    }
}
