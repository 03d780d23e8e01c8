/*
 * Reads written actions into a pattern, which is a list of three rows with three tiles each. Add
 * takes the items one by one and passes each verb to AddAction, which reads the options, checks
 * them against what the verb takes and then puts the action on its tiles. The list belongs to the
 * element and may already hold actions from its parents, to which new ones are added. A pattern
 * without actions stays an empty list, and ElementRules relies on that.
 */
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>Spreads a list of written actions over the nine tiles of a pattern.</summary>
internal static class PatternReader
{
    private const int MaxTimes = 100;

    // Tiles count from the lower left, row by row: 6 7 8 above, 3 4 5 level, 0 1 2 below.
    private static readonly int[] Corners = [0, 2, 6, 8];

    private static readonly Dictionary<string, int[]> Tiles = new()
    {
        ["down-left"] = [0],
        ["down"] = [1],
        ["down-right"] = [2],
        ["left"] = [3],
        ["self"] = [4],
        ["right"] = [5],
        ["up-left"] = [6],
        ["up"] = [7],
        ["up-right"] = [8],
        ["below"] = [0, 1, 2],
        ["above"] = [6, 7, 8],
        ["sides"] = [3, 5],
        ["cross"] = [1, 3, 5, 7],
        ["corners"] = Corners,
        ["around"] = [0, 1, 2, 3, 5, 6, 7, 8],
    };

    /// <summary>
    /// The first key of an item is the verb and its value the tiles, so the order of keys matters
    /// there. Items apply in turn: "none" followed by { MovePrimary: down } replaces an inherited
    /// pattern, while "none" at the end leaves nothing.
    /// </summary>
    public static void Add(DataNode node, List<ElementMaterialSO.Row> pattern, ElementLists lists, DataReader read)
    {
        foreach (var item in DataReader.Items(node))
        {
            if (item.Is(ElementLists.None))
                pattern.Clear();
            else if (item is DataMap { Entries: [var first, ..] } map && read.Choice<CustomBehaviourType>(first.Key) is { } verb)
                AddAction(verb, map, pattern, lists, read);
            else if (item is not DataMap { Entries.Count: > 0 })
                read.Unexpected(item, "a verb with its tiles, as in { MovePrimary: down }");
        }
    }

    private static void AddAction(
        CustomBehaviourType verb, DataMap map, List<ElementMaterialSO.Row> pattern, ElementLists lists, DataReader read)
    {
        var action = new ElementMaterialSO.BehaviourAction { type = verb };
        var times = 1;
        // The first entry holds the verb and its tiles, which are read at the end, once the
        // options are complete.
        foreach (var entry in map.Entries.Skip(1))
        {
            var value = entry.Value;
            switch (entry.Name)
            {
                case "chance": action.chance = read.Chance(value); break;
                case "times": times = read.Integer(value, 1, MaxTimes); break;
                // The guards send an option that the verb does not take on to the shared case
                // below, which names the verb; a key that no verb knows ends in the default.
                case "on" when TakesCondition(verb): action.materialConditionalMap = lists.Set(value, read); break;
                case "into" when TakesProducts(verb): action.biProductArray = lists.Products(value, read); break;
                // The simulation reads the degrees out of the place of the first product.
                case "by" when verb == Cooling: action.biProductArray = [(ElementMaterialId)read.Integer(value)]; break;
                case "on" or "into" or "by": read.Error(entry.Key, $"{verb} takes no '{entry.Name}'"); break;
                default: read.UnknownKey(entry); break;
            }
        }

        // Explode and Stick may have products but do without them, so they are not asked for here.
        if (NeedsProducts(verb) && map.Find("into") is null)
            read.Error(map, $"{verb} needs 'into'");

        // Rows are made when the first action arrives, not before, so that a count of 0 keeps
        // meaning "no pattern".
        if (pattern.Count == 0)
            pattern.AddRange([new(), new(), new()]);

        foreach (var tile in ReadTiles(map.Entries[0].Value, read))
        {
            if (verb == DeleteTargetAndSelf && !Corners.Contains(tile))
                read.Error(map, $"{verb} works only on corners");

            // Tile 6, up-left, lands in row 2, column 0. With "times: 3" the action stands three
            // times in that tile's list.
            pattern[tile / 3].cols[tile % 3].actions.AddRange(Enumerable.Repeat(action, times));
        }
    }

    /// <summary>
    /// Tiles named twice are kept twice: "down below" gives 1, 0, 1, 2, so the tile underneath gets
    /// the action two times over.
    /// </summary>
    private static List<int> ReadTiles(DataNode node, DataReader read)
    {
        var tiles = new List<int>();
        foreach (var word in read.Words(node))
        {
            if (Tiles.TryGetValue(word.Text, out var named))
                tiles.AddRange(named);
            else
                read.Error(word, $"unknown tile '{word.Text}'");
        }

        return tiles;
    }

    private static bool TakesCondition(CustomBehaviourType verb) =>
        verb is Swap or Change or Heating or Cooling or Delete or Electrify or DeleteTargetAndSelf;

    /// <summary>
    /// Builds on NeedsProducts, so a verb added there is also allowed to have "into".
    /// </summary>
    private static bool TakesProducts(CustomBehaviourType verb) => NeedsProducts(verb) || verb is Explode or Stick;

    private static bool NeedsProducts(CustomBehaviourType verb) =>
        verb is Change or Create or ChangeAfterMoveSecondary or LeaveBehind or LeaveWhenMovePrimary or LeaveWhenMoveSecondary;
}
