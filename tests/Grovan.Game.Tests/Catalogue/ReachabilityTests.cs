/*
 * Checks that an element of ElementMaterialId can be had by a player, starting from what the
 * catalogue lists. The set of reached elements begins with the listed ones, gains what
 * MadeByRoutines sees in a real simulation, and then grows through Products, which reads the
 * element data, until a pass adds nothing. What is left over must be Empty or stand in Unlisted.
 * The second test keeps Unlisted itself true to the catalogue and the data.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Tests.Catalogue;

public class ReachabilityTests
{
    /// <summary>The routines that make elements of their own, which no element's data tells of.</summary>
    private static readonly ElementMaterialId[] Makers =
        [Sapling, Pinecone, FlowerSeed, MushroomSpore, Human, Ant, DestructionRay];

    /// <summary>Elements that the catalogue leaves out on purpose, each with the reason.</summary>
    private static readonly Dictionary<ElementMaterialId, string> Unlisted = new()
    {
        [Debug] = "turns bugs into more of itself, a joke on its name that shows nothing when painted alone",
        [Pointer] = "lives for one step, so a player never sees it",
        [Prop] = "stands only when wedged between two things, and alone falls like sawdust",
    };

    private static GameContent Content => GameContent.Load();

    [Fact]
    public void Every_element_is_in_the_catalogue_or_arises_from_those_that_are()
    {
        HashSet<ElementMaterialId> reached =
            [.. Content.Catalogue.SelectMany(page => page.Items).Select(item => item.elementCreateId)];
        // The makers are run in the simulation without regard to how they are got, so their
        // products count only if the makers themselves are listed.
        Assert.Subset(reached, Makers.ToHashSet());
        // Taken before the set grows, so the range of heat and cold comes from the start
        // temperatures of listed elements alone; a hot product does not widen it.
        float[] temperatures = [.. reached.Select(id => Content.Elements[(int)id].startTemperature)];

        reached.UnionWith(MadeByRoutines());
        int known;
        do
        {
            known = reached.Count;
            // The products are gathered into a collection of their own first, since the set is
            // being enumerated. If A makes B and only B makes C, the first pass adds B, the second
            // C, and the third adds nothing and ends the loop.
            reached.UnionWith([.. reached.SelectMany(id => Products(id, reached, temperatures.Min(), temperatures.Max()))]);
        }
        while (reached.Count > known);

        Assert.Empty(Enum.GetValues<ElementMaterialId>().Except([Empty, .. reached, .. Unlisted.Keys]));
    }

    [Fact]
    public void What_the_catalogue_leaves_out_is_still_an_element_and_really_left_out()
    {
        ElementMaterialId[] listed = [.. Content.Catalogue.SelectMany(page => page.Items).Select(item => item.elementCreateId)];

        Assert.All(Unlisted, hidden => Assert.DoesNotContain(hidden.Key, listed));
        // An id is also the index of its element, so a name that differs shows that the entry no
        // longer points at the element it was written for.
        Assert.All(Unlisted, hidden => Assert.Equal(hidden.Key.ToString(), Content.Elements[(int)hidden.Key].Name));
    }

    /// <summary>What the data lets an element become or make, given the other elements and temperatures at hand.</summary>
    private static IEnumerable<ElementMaterialId> Products(
        ElementMaterialId id, HashSet<ElementMaterialId> atHand, float coldest, float hottest)
    {
        ElementMaterialSO element = Content.Elements[(int)id];
        // Each source counts only if its condition can be met. Hot products need a listed element
        // that starts above the threshold, not merely at it, and cold ones the reverse. A reaction
        // needs its target at hand. A custom action needs any one of its materials at hand, or
        // none if its map is empty, and the by-products of Cooling and Stick are passed over.
        return
        [
            .. element.upperAggregateTemperature < hottest ? element.hotMaterials : [],
            .. element.belowAggregateTemperature > coldest ? element.coldMaterials : [],
            .. element.isFlammable || element.isNatureBurn ? element.burnResults : [],
            .. element.fortification < 1 ? element.breakIntoElements : [],
            .. element.reactions.Where(row => atHand.Contains(row.target)).SelectMany(row => new[] { row.elem1, row.elem2 }),
            .. element.customBehaviourArray.Concat(element.customBehaviourWhenPoweredArray)
                .SelectMany(row => row.cols)
                .SelectMany(tile => tile.actions)
                .Where(action => action.type is not (CustomBehaviourType.Cooling or CustomBehaviourType.Stick))
                .Where(action => action.materialConditionalMap is [] || atHand.Overlaps(action.materialConditionalMap))
                .SelectMany(action => action.biProductArray),
        ];
    }

    /// <summary>Drops each maker on a bed of dirt, and notes all that turns up.</summary>
    private static HashSet<ElementMaterialId> MadeByRoutines()
    {
        const int Side = 24, Soil = 6, Steps = 600;
        using var factory = new PixelFactory(Content.Elements, Side, Side);
        HashSet<ElementMaterialId> seen = [];
        foreach (ElementMaterialId maker in Makers)
        {
            // Each maker gets a fresh world, so makers do not meet, and the fixed seeds make a run
            // repeatable.
            var world = new SimulationWorld(factory, Side, Side, new Random(1));
            var random = new XorShiftRandom(1);
            for (int x = 0; x < Side; x++)
            {
                for (int y = 0; y < Soil; y++)
                    world.UpdatePixel(factory.CreatePixel(x, y, Dirt, ref random));

                // Puts a maker in every third column, 8 in all, at row 8: the soil fills rows 0 to
                // 5, which leaves two empty rows to fall through.
                if (x % 3 == 0)
                    world.UpdatePixel(factory.CreatePixel(x, Soil + 2, maker, ref random));
            }

            for (int step = 0; step < Steps; step++)
            {
                world.Tick(step / 60f);
                // Noted after each of the 600 steps rather than at the end, so that an element
                // which soon turns into another is still seen.
                seen.UnionWith(world.Cells.Select(cell => (ElementMaterialId)cell.materialId));
            }
        }

        return seen;
    }
}
