/*
 * Gathers the entries of all documents into one space of names, then works out for each parent and
 * element which definitions it builds on. The constructor does everything: it files each entry
 * through AddSection and Add, and starts on lineages once the last document is in, because a
 * parent may be written after its children. Entries that break a naming rule are reported and left
 * out, so the collections hold accepted names.
 */
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>The groups, parents and elements of all files together, since any file may use the names of any other.</summary>
internal sealed class Definitions
{
    private readonly DataErrors _errors;
    private readonly Dictionary<string, DataEntry> _written = [];
    private readonly Dictionary<string, Definition> _parents = [];

    public Definitions(IEnumerable<DataNode> documents, DataErrors errors)
    {
        _errors = errors;
        foreach (var document in documents)
        {
            foreach (var section in errors.About("").Entries(document))
                AddSection(section);
        }

        foreach (var definition in Parents.Concat(Elements))
            TraceLineage(definition, definition.Lineage, []);
    }

    public Dictionary<string, DataEntry> Groups { get; } = [];

    public IEnumerable<Definition> Parents => _parents.Values;

    public List<Definition> Elements { get; } = [];

    private void AddSection(DataEntry section)
    {
        var read = _errors.About("");
        if (section.Name is not ("groups" or "parents" or "elements"))
        {
            read.UnknownKey(section);
            return;
        }

        foreach (var entry in read.Entries(section.Value))
            Add(section.Name, entry, _errors.About(entry.Name));
    }

    /// <summary>
    /// One name may stand once across groups, parents and elements together, because lists of
    /// elements mix all three. The first definition is kept and later ones are reported.
    /// </summary>
    private void Add(string section, DataEntry entry, DataReader read)
    {
        if (_written.TryGetValue(entry.Name, out var first))
        {
            read.Error(entry.Key, $"is defined twice, first at {first.Key.File}:{first.Key.Line}");
            return;
        }

        // ElementLists and ElementReader index Ids with the names in Elements without checking, so
        // an unknown name must stop here.
        if (section == "elements" && !ElementLists.Ids.ContainsKey(entry.Name))
        {
            read.Error(entry.Key, $"is not an {nameof(ElementMaterialId)}");
            return;
        }

        // ElementLists enters "everything" and then each parent in one dictionary with Add, so a
        // parent of that name would throw there.
        var isReserved = entry.Name is ElementLists.Gone or ElementLists.None or ElementLists.Everything;
        if (section != "elements" && (isReserved || entry.Name is not [>= 'a' and <= 'z', ..]))
        {
            read.Error(entry.Key, "a group or parent needs a name of its own that starts with a small letter");
            return;
        }

        _written.Add(entry.Name, entry);
        if (section == "groups")
            Groups.Add(entry.Name, entry);
        else if (section == "parents")
            _parents.Add(entry.Name, new Definition(entry, read.Entries(entry.Value)));
        else
            Elements.Add(new Definition(entry, read.Entries(entry.Value)));
    }

    /// <summary>
    /// Walks depth first and adds a definition after its parents, so nearer keys are applied later
    /// and win. If Sand is "a b" and a is "c", the lineage is c, a, b, Sand. The path holds the
    /// chain now being followed and catches loops; the lineage holds what is finished, so a parent
    /// reached by two ways keeps its first place.
    /// </summary>
    private void TraceLineage(Definition definition, List<Definition> lineage, List<Definition> path)
    {
        path.Add(definition);
        var read = _errors.About(definition.Name);
        foreach (var name in definition.Find("is") is { } parents ? read.Words(parents.Value) : [])
        {
            if (!_parents.TryGetValue(name.Text, out var parent))
                read.Error(name, $"unknown parent '{name.Text}'");
            else if (path.Contains(parent))
                read.Error(name, $"descends from itself through '{name.Text}'");
            else if (!lineage.Contains(parent))
                TraceLineage(parent, lineage, path);
        }

        path.Remove(definition);
        lineage.Add(definition);
    }
}
