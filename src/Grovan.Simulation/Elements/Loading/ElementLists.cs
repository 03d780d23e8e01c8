/*
 * Turns written lists into element ids. The constructor first fills the members of "everything"
 * and of the parents, which it takes from the finished lineages in Definitions, and then resolves
 * the groups, which may refer to both. Set, Results, Products and Result each apply their own
 * checks on top of Expand, which reads the words, looks each up through Resolve and caches the
 * list by node. Groups are read by the same path, so Resolve and Set call each other when one
 * group names another.
 */
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>Reads lists of elements: names, groups, parents, <c>-exceptions</c>, <c>weights x3</c> and <c>gone</c>.</summary>
internal sealed class ElementLists
{
    public const string Gone = "gone";
    public const string None = "none";
    public const string Everything = "everything";

    /// <summary>The most entries that the simulation keeps of a list of results.</summary>
    private const int MaxResults = 63;

    /// <summary>
    /// Two enum names with the same value would make the static set-up throw, since that value is
    /// listed twice under one name.
    /// </summary>
    public static readonly Dictionary<string, ElementMaterialId> Ids = IdsByName();

    private readonly Definitions _definitions;
    private readonly DataErrors _errors;
    /// <summary>
    /// Holds "everything", the parents and the groups read so far. Resolve hands these lists out as
    /// they are, so callers must copy from them and not change them.
    /// </summary>
    private readonly Dictionary<string, List<ElementMaterialId>> _members = [];
    /// <summary>
    /// Names stay in here after their group is done. Resolve finds a finished group in _members
    /// first, so meeting a name here means that its reading is still under way.
    /// </summary>
    private readonly HashSet<string> _groupsBeingRead = [];

    // A parent's lists are asked for again by each of its children.
    private readonly Dictionary<DataNode, List<ElementMaterialId>> _lists = [];

    public ElementLists(Definitions definitions, DataErrors errors)
    {
        _definitions = definitions;
        _errors = errors;
        _members.Add(Everything, [.. Ids.Values.Where(id => id != ElementMaterialId.Empty)]);
        foreach (var parent in definitions.Parents)
            _members.Add(parent.Name, []);

        foreach (var element in definitions.Elements)
        {
            foreach (var ancestor in element.Lineage.Where(ancestor => ancestor != element))
                _members[ancestor.Name].Add(Ids[element.Name]);
        }

        // Resolving every group now brings out errors even in a group that no element uses.
        foreach (var group in definitions.Groups.Values)
            Resolve(group.Name, group.Key, errors.About(group.Name));
    }

    /// <summary>Elements to look for. Each is listed once.</summary>
    public List<ElementMaterialId> Set(DataNode node, DataReader read)
    {
        // The reported word still expands to Empty. To look for open air, an author writes Empty,
        // which passes here and is refused in Results.
        if (read.Words(node).Find(word => word.Text == Gone) is { } gone)
            read.Error(gone, $"'{Gone}' is a result, not an element to look for");

        return [.. Expand(node, read).Distinct()];
    }

    /// <summary>Elements to pick one from, among which <c>gone</c> is <see cref="ElementMaterialId.Empty"/>.</summary>
    public List<ElementMaterialId> Results(DataNode node, DataReader read)
    {
        if (read.Words(node).Find(word => word.Text == nameof(ElementMaterialId.Empty)) is { } empty)
            read.Error(empty, $"write '{Gone}' for a cell that is removed");

        // Weights are already multiplied out here, so "Sand x60" with "Water x4" counts as 64 and
        // is refused.
        var results = Expand(node, read);
        if (results.Count > MaxResults)
            read.Error(node, $"lists {results.Count} results, and at most {MaxResults} are kept");

        return [.. results];
    }

    /// <summary>Elements to pick one from, where the simulation makes a cell of whichever it picks.</summary>
    public List<ElementMaterialId> Products(DataNode node, DataReader read)
    {
        // The test is on the expanded list, so it also catches an Empty that comes in through a
        // group.
        if (!Expand(node, read).Contains(ElementMaterialId.Empty))
            return Results(node, read);

        read.Error(node, "a product of nothing would be an invisible occupied cell; use Delete");
        return [];
    }

    public ElementMaterialId Result(DataNode node, DataReader read)
    {
        // Weights count here too, so "Sand x2" is reported although it names one element. An empty
        // list gives the default value of the enum.
        var results = Results(node, read);
        if (results.Count > 1)
            read.Error(node, "expected one element");

        return results.FirstOrDefault();
    }

    /// <summary>
    /// Works from left to right, so an exclusion removes what stands before it: "everything -Water"
    /// leaves Water out, but "-Water everything" keeps it. A weight repeats the whole expansion, so
    /// a group of A and B with x2 gives A, B, A, B. A count that does not fit a byte, such as x300,
    /// is looked up as part of the name and reported as unknown. The result is the cached list
    /// itself, which is why Set and Results return copies.
    /// </summary>
    private List<ElementMaterialId> Expand(DataNode node, DataReader read)
    {
        if (_lists.TryGetValue(node, out var list))
            return list;

        list = [];
        foreach (var word in read.Words(node))
        {
            if (word.Text.StartsWith('-'))
                list.RemoveAll(Resolve(word.Text[1..], word, read).Contains);
            else if (word.Text.Split(" x") is [var name, var count] && byte.TryParse(count, out var times))
                list.AddRange(Enumerable.Repeat(Resolve(name, word, read), times).SelectMany(ids => ids));
            else
                list.AddRange(Resolve(word.Text, word, read));
        }

        return _lists[node] = list;
    }

    /// <summary>
    /// Group names are looked up last, after results, ids and known members. A group is read with a
    /// reader of its own, so mistakes inside it are reported under its name and not under that of
    /// the list that mentions it. A name that fails adds nothing, and the rest of the list is still
    /// read.
    /// </summary>
    private List<ElementMaterialId> Resolve(string name, DataNode place, DataReader read)
    {
        if (name == Gone)
            return [ElementMaterialId.Empty];
        if (Ids.TryGetValue(name, out var id))
            return [id];
        if (_members.TryGetValue(name, out var members))
            return members;

        if (!_definitions.Groups.TryGetValue(name, out var group))
            read.Error(place, $"unknown element or group '{name}'");
        else if (!_groupsBeingRead.Add(name))
            read.Error(place, $"the group '{name}' contains itself");
        else
            return _members[name] = Set(group.Value, _errors.About(name));

        return [];
    }

    private static Dictionary<string, ElementMaterialId> IdsByName()
    {
        var ids = new Dictionary<string, ElementMaterialId>();
        foreach (var id in Enum.GetValues<ElementMaterialId>())
            ids.Add(id.ToString(), id);

        return ids;
    }
}
