/*
 * Holds the demos under resource paths and finds them by path or by catalogue item. Load has the
 * file parsed and read into demos, and hands out a library only if neither step recorded an error.
 */
using Grovan.Simulation.Authoring;

namespace Grovan.Game.Catalogue.Previews;

/// <summary>The demos of previews.yaml, whose head describes its form.</summary>
public sealed class PreviewLibrary
{
    private readonly Dictionary<string, PreviewDataSO> _demos;

    private PreviewLibrary(Dictionary<string, PreviewDataSO> demos) =>
        _demos = demos.ToDictionary(demo => PathOf(demo.Key), demo => demo.Value);

    /// <exception cref="DataException">The data has errors.</exception>
    public static PreviewLibrary Load() => Load(DataFile.EmbeddedBeside(typeof(PreviewLibrary), "previews.yaml"));

    /// <inheritdoc cref="Load()"/>
    public static PreviewLibrary Load(DataFile file)
    {
        // Parsing and reading report to the same collector, so the check has to come after both.
        var errors = new DataErrors();
        var library = new PreviewLibrary(new PreviewReader(errors).Read(DataParser.Parse(file, errors)));
        errors.ThrowIfAny();
        return library;
    }

    public PreviewDataSO? Find(string resourcePath) => _demos.GetValueOrDefault(resourcePath);

    /// <summary>
    /// The key must match the demo's name in the file: a spout's is Spout followed directly by what
    /// it emits. An item without a demo gives null.
    /// </summary>
    public PreviewDataSO? Find(ShopItemSO item) =>
        Find(PathOf(item.IsSpout ? $"{item.elementCreateId}{item.spoutSpawnId}" : $"{item.elementCreateId}"));

    private static string PathOf(string key) => $"PreviewData/{key}/PreviewData";
}
