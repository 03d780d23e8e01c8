using Grovan.Simulation.Authoring;
using Grovan.Simulation.Elements.Loading;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Elements;

/// <summary>Reads the game's elements from the YAML files of this folder, whose form README.md describes.</summary>
public static class ElementLibrary
{
    /// <summary>The game's own element files.</summary>
    public static List<DataFile> Files() => DataFile.Embedded(typeof(ElementLibrary).Assembly, typeof(ElementLibrary).Namespace!);

    /// <summary>One asset for every <see cref="ElementMaterialId"/>, in the order of their ids.</summary>
    /// <exception cref="DataException">The data has errors.</exception>
    public static List<ElementMaterialSO> Load() => Load(Files());

    /// <inheritdoc cref="Load()"/>
    public static List<ElementMaterialSO> Load(IReadOnlyList<DataFile> files)
    {
        var errors = new DataErrors();
        var elements = Read(files, errors);

        var defined = elements.Select(element => element.Name).ToHashSet();
        foreach (var name in Enum.GetNames<ElementMaterialId>().Where(name => !defined.Contains(name)))
            errors.Add(new DataError("elements", 0, name, "is not defined in any file"));

        errors.ThrowIfAny();
        return elements;
    }

    /// <summary>Whichever elements the files define, in the order of their ids. It is no error that some are left out.</summary>
    public static List<ElementMaterialSO> Read(IReadOnlyList<DataFile> files, DataErrors errors)
    {
        // Scanning the text is most of the time that loading takes, and files do not depend on each other for it.
        var documents = new DataNode[files.Count];
        Parallel.For(0, files.Count, i => documents[i] = DataParser.Parse(files[i], errors));

        var definitions = new Definitions(documents, errors);
        var reader = new ElementReader(definitions, errors);
        var drafts = definitions.Elements.Select(reader.Read).ToDictionary(draft => draft.Id);
        foreach (var parent in definitions.Parents)
            reader.Check(parent);

        foreach (var draft in drafts.Values)
        {
            var report = errors.About(draft.Asset.Name);
            ElementRules.Check(draft, drafts, report);
            draft.Asset.reactions = ReactionRules.RowsThatCanFire(draft, drafts, report);
        }

        return [.. drafts.Values.OrderBy(draft => draft.Id).Select(draft => draft.Asset)];
    }
}
