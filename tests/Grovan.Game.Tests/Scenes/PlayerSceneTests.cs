/*
 * Plays the scene table on the simulation and holds the table, the catalogue and the readme to one
 * another. Scenes are grouped by tab: a tab named after a catalogue page must use what that page
 * offers, while the README and Tips tabs must repeat the recipes and tips word for word. One test
 * plays the scenes; the others compare titles, elements and counts without stepping a world.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Grovan.Game.Advertising;
using Grovan.Game.Catalogue;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Scenes;

/// <summary>The things that a player would try, played on several seeds, and the promises of the README and the ad cards.</summary>
public partial class PlayerSceneTests
{
    private static readonly int[] Seeds = [1, 2, 3];

    /// <summary>
    /// Each distinct tab of the table is one test case, so the README and Tips scenes are played as
    /// well.
    /// </summary>
    public static TheoryData<string> Tabs => [.. SceneTable.Tries.Select(scene => scene.Tab).Distinct()];

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Every_try_comes_out_as_a_player_would_expect_on_every_seed(string tab)
    {
        // Play returns null for a scene that went well, and OfType drops those nulls. The faults
        // of all scenes and seeds are gathered first, so one failure message lists them together.
        string[] faults = [.. SceneTable.Tries.Where(scene => scene.Tab == tab)
            .SelectMany(scene => Seeds.Select(seed => (scene, seed)))
            .Select(run => run.scene.Play(run.seed) is { } fault ? $"line {run.scene.Line}, {run.scene.Title}, seed {run.seed}: {fault}" : null)
            .OfType<string>()];

        Assert.True(faults.Length == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_table_tries_the_catalogue_tab_by_tab_with_what_each_tab_offers()
    {
        // A spout item counts as the element it pours, which is also what a scene's "spout"
        // command names.
        Dictionary<string, HashSet<ElementMaterialId>> offered = GameContent.Load().Catalogue.ToDictionary(
            page => LabelOf(page.Category),
            page => page.Items.Select(item => item.IsSpout ? item.spoutSpawnId : item.elementCreateId).ToHashSet());
        // Scenes under other tabs, such as README and Tips, are left out of the checks by page.
        PlayerScene[] tries = [.. SceneTable.Tries.Where(scene => offered.ContainsKey(scene.Tab))];

        Assert.InRange(tries.Length, 150, int.MaxValue);
        // Equal in both directions: a page without a scene fails here.
        Assert.Equal(offered.Keys.Order(), tries.Select(scene => scene.Tab).Distinct().Order());
        Assert.All(tries, scene => Assert.True(
            scene.Placed.Any(offered[scene.Tab].Contains),
            $"line {scene.Line}, {scene.Title}, uses nothing from the {scene.Tab} tab"));
        // Titles must be unique over the whole table, not just within a tab.
        Assert.Equal(SceneTable.Tries.Count, SceneTable.Tries.Select(scene => scene.Title).Distinct().Count());
    }

    [Fact]
    public void Every_item_of_the_catalogue_is_tried()
    {
        HashSet<ElementMaterialId> tried = [.. SceneTable.Tries.SelectMany(scene => scene.Placed)];

        Assert.All(
            GameContent.Load().Catalogue.SelectMany(page => page.Items),
            item => Assert.True(tried.Contains(item.IsSpout ? item.spoutSpawnId : item.elementCreateId), item.Name));
    }

    [Fact]
    public void Every_recipe_of_the_readme_and_every_tip_on_an_ad_card_is_a_try()
    {
        using var reader = new StreamReader(typeof(PlayerSceneTests).Assembly.GetManifestResourceStream("README.md")!);
        string readme = reader.ReadToEnd();
        string things = readme[readme.IndexOf("## Things to try", StringComparison.Ordinal)..];
        // The text starts with its own "## ", so the search begins at 3 and ends the section at
        // the next heading of that level. A later heading has to exist, as an index of -1 makes
        // the slice throw.
        things = things[..things.IndexOf("\n## ", 3, StringComparison.Ordinal)];
        // A bullet "- **Melt** the sand." becomes "Melt the sand", the form that a title must
        // have.
        string[] recipes = [.. Bullet().Matches(things).Select(match => match.Groups[1].Value.Replace("**", "").TrimEnd('.'))];
        // Only tips that picture at least one element need a scene.
        string[] tips = [.. TipDeck.All.Where(tip => tip.Pictures.Any(picture => picture is ElementPicture)).Select(tip => tip.Line)];

        Assert.NotEmpty(recipes);
        // The order counts too: scenes must stand in the table in the order of the readme's
        // bullets.
        Assert.Equal(recipes, Titles("README"));
        Assert.Equal(tips, Titles("Tips"));

        static IEnumerable<string> Titles(string tab) => SceneTable.Tries.Where(scene => scene.Tab == tab).Select(scene => scene.Title);
    }

    [Fact]
    public void The_readme_counts_the_items_of_the_catalogue_and_the_elements_as_they_are()
    {
        using var reader = new StreamReader(typeof(PlayerSceneTests).Assembly.GetManifestResourceStream("README.md")!);
        Match counts = Counts().Match(reader.ReadToEnd());
        // The All page is kept out of the sum, so its items do not add to those of the other
        // pages.
        int items = GameContent.Load().Catalogue.Where(page => page.Category != Category.All).Sum(page => page.Items.Count);

        Assert.True(counts.Success);
        Assert.Equal(items, int.Parse(counts.Groups[1].Value, CultureInfo.InvariantCulture));
        // One enum value is not counted: 101 values would match a readme that says 100.
        Assert.Equal(Enum.GetValues<ElementMaterialId>().Length - 1, int.Parse(counts.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>A tab says the name of its page, but gases are spelt as a player spells them.</summary>
    private static string LabelOf(Category category) => category == Category.Gasses ? "Gases" : category.ToString();

    [GeneratedRegex(@"^- (.+)$", RegexOptions.Multiline)]
    private static partial Regex Bullet();

    /// <summary>
    /// Singleline lets the lazy gap between the two numbers run across line breaks.
    /// </summary>
    [GeneratedRegex(@"the (\d+) items of its catalogue.*?the (\d+) elements", RegexOptions.Singleline)]
    private static partial Regex Counts();
}
