/*
 * These tests feed short YAML texts to ElementLibrary and check the elements that result or the
 * errors that are reported. Each text is read together with Shared, which supplies a group, some
 * parents and three elements, so a test spells out only what it is about. Read picks the one
 * element called Iron out of a good text, Errors expects a bad text to throw and returns what was
 * collected, and both go through ReadWithShared. ElementLibrary.Read accepts a partial table,
 * whereas Load also demands that no element is missing, so only the last test calls Load.
 */
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Elements;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Elements;

/// <summary>What the written form turns into, and what it refuses.</summary>
public class ElementFormTests
{
    private static readonly DataFile Shared = new("shared.yaml", """
        groups:
          waters: [Water, SaltWater, Seltzer]
        parents:
          thing: { colors: 102030, density: 1 }
          still: { is: thing, state: Solid, routine: Solid }
          hot: { is: thing, temperature: 150 }
          runny: { is: thing, state: Liquid, routine: Liquid }
        elements:
          Water: { is: runny }
          Steam: { is: runny, temperature: 150, below: { 95: Water } }
          Wall: { is: still }
        """);

    [Fact]
    public void ParentsApplyInOrderAndTheElementComesLast()
    {
        var iron = Read("""
            parents:
              hard: { is: still, density: 5, fortification: 0.5, breaks: Rust, burns: { catch: 0.1, for: 30 } }
              heavy: { is: still, density: 9, above: { 1500: [Magma x2, gone] } }
            elements:
              Iron: { is: [hard, heavy], colors: [ff8000, 000000], breaks: none, burns: { for: 50 } }
            """);

        // The later parent wins where both speak, so density is 9 and not 5, while the
        // fortification that only the first one sets survives.
        Assert.Equal((PixelState.Solid, 9f, 0.5f), (iron.pixelState, iron.density, iron.fortification));
        Assert.Equal(20f, iron.startTemperature);
        // A list replaces the inherited one instead of adding to it, so the colour from thing is
        // gone.
        Assert.Equal([new Color32(255, 128, 0), new Color32(0, 0, 0)], iron.colors.Select(color => color.ToColor32()));
        // The burns block is merged key by key: catch comes from the parent, and the element
        // changes only how long it burns.
        Assert.Equal((true, 0.1f, 50), (iron.isFlammable, iron.flameSensitivity, iron.maxBurnTime));
        // A count repeats the entry and gone becomes Empty, so the list has three items.
        Assert.Equal([Magma, Magma, ElementMaterialId.Empty], iron.hotMaterials);
        // Writing none clears what the parent gave, here Rust.
        Assert.Empty(iron.breakIntoElements);
    }

    [Fact]
    public void RowsLeaveUnchangedWhatTheyDoNotMentionAndMergeByTarget()
    {
        // Iron inherits rows for Acid, Mud and Water. It drops Mud, rewrites Water, and gains
        // SaltWater through the group, from which the minus sign takes Seltzer. The row for still
        // adds nothing to the result, although a row that names Wall outright is refused further
        // down, since neither element moves.
        var iron = Read("""
            parents:
              metal:
                is: still
                reacts:
                  Acid, Mud, Water: { self: gone }
            elements:
              Iron:
                is: metal
                reacts:
                  Mud: none
                  waters, -Seltzer: { self: Rust, chance: 0.25, above: 5, heatOther: 7 }
                  still: { other: gone }
            """);

        // A side that the row does not mention stays as it is, so elem2 is the target itself. The
        // key above sets both the limit and the flag that switches it on, and heatOther ends up in
        // temp2.
        var rust = new ReactionInfo { elem1 = Rust, chance = 0.25f, conditionTempMin = 1, tempMin = 5, temp2 = 7 };
        Assert.Equal(
            [
                rust with { target = Water, elem2 = Water },
                new ReactionInfo { target = Acid, elem1 = Empty, elem2 = Acid },
                rust with { target = SaltWater, elem2 = SaltWater },
            ],
            iron.reactions.OrderBy(row => row.target));
    }

    [Fact]
    public void ActionsLandOnTheTilesTheyName()
    {
        var iron = Read("""
            parents:
              falling: { is: thing, pattern: [MovePrimary: down-left] }
            elements:
              Iron:
                is: falling
                pattern:
                  - { Cooling: [up, right], by: 5, on: runny, times: 2 }
            """);

        // The nine tiles are laid out from the bottom row up and from left to right, so index 0 is
        // down-left, 5 is right and 7 is up. Writing times: 2 puts the same action on the tile
        // twice.
        var tiles = iron.customBehaviourArray.SelectMany(row => row.cols).Select(tile => tile.actions).ToList();
        Assert.Equal([1, 0, 0, 0, 0, 2, 0, 2, 0], tiles.Select(actions => actions.Count));
        // An amount given with by is stored as a number in the slot that otherwise holds product
        // elements.
        Assert.Equal(5, (int)Assert.Single(tiles[7][0].biProductArray));
        // A parent's name after on stands for its descendants, here Water and Steam.
        Assert.Equal([Water, Steam], tiles[7][0].materialConditionalMap);
    }

    /// <summary>
    /// Each row holds one mistake and a piece of the message it must cause. Some depend on
    /// inherited values: above: 10 is refused because Iron starts at 20, and the reaction above 99
    /// because Iron has already turned to Magma at 90.
    /// </summary>
    [Theory]
    [InlineData("Irn: { is: still }", "is not an ElementMaterialId")]
    [InlineData("Wall: { is: still }", "defined twice, first at shared.yaml:11")]
    [InlineData("Iron: { is: metl, density: 1, colors: 102030 }", "unknown parent 'metl'")]
    [InlineData("Iron: { is: still, dencity: 3 }", "unknown key 'dencity'")]
    [InlineData("Iron: { is: still, state: 2 }", "expected a name of PixelState")]
    [InlineData("Iron: { is: still, colors: fff }", "six hex digits")]
    [InlineData("Iron: { is: still, density: 0 }", "needs a density")]
    [InlineData("Iron: { is: still, breaks: Rusty }", "unknown element or group 'Rusty'")]
    [InlineData("Iron: { is: still, breaks: Empty }", "write 'gone'")]
    [InlineData("Iron: { is: still, above: { 900: Magma x64 } }", "at most 63")]
    [InlineData("Iron: { is: still, above: { 10: Magma } }", "changes at its own start temperature")]
    [InlineData("Iron: { is: still, burns: { into: [Ash, gone] } }", "invisible occupied cell")]
    [InlineData("Iron: { is: still, reacts: { waters: { self: Rust }, Water: { self: gone } } }", "a second row for Water")]
    [InlineData("Iron: { is: still, reacts: { Water: { chance: 1.5 } } }", "from 0 to 1")]
    [InlineData("Iron: { is: still, reacts: { Water: { chance: 0 } } }", "would mean always")]
    [InlineData("Iron: { is: still, reacts: { Wall: { self: Rust } } }", "neither element ever moves")]
    [InlineData("Iron: { is: still, reacts: { Water: { direct: true } } }", "never moves")]
    [InlineData("Iron: { is: still, above: { 90: Magma }, reacts: { Water: { above: 99 } } }", "at those temperatures")]
    [InlineData("Iron: { is: runny, pattern: [Heating: self] }", "its pattern never runs")]
    [InlineData("Iron: { is: thing, pattern: [Heating: middle] }", "unknown tile 'middle'")]
    [InlineData("Iron: { is: thing, pattern: [Create: up] }", "Create needs 'into'")]
    [InlineData("Iron: { is: thing, pattern: [{ Change: up, into: gone }] }", "invisible occupied cell")]
    [InlineData("Iron: { is: thing, pattern: [DeleteTargetAndSelf: down] }", "only on corners")]
    [InlineData("Iron: { is: thing, explosion: 9, pattern: [{ Explode: down, on: Water }] }", "Explode takes no 'on'")]
    [InlineData("Iron: { is: thing, explosion: 2, pattern: [Explode: self] }", "destroys nothing")]
    [InlineData("Iron: { is: thing, explosion: 24, pattern: [Explode: self] }", "only a weapon")]
    [InlineData("Nuke: { is: thing, explosion: 60, fortification: 1, pattern: [Explode: self] }", "explode for ever")]
    [InlineData("HeatRay: { is: still, routine: HeatRay }", "must be a Gas")]
    [InlineData("Tsunami: { is: runny, routine: Tsunami }", "must be a Solid")]
    [InlineData("Fire: { is: runny, alight: true }", "burns into Fire for ever")]
    [InlineData("Empty: { state: Powder }", "must not be a Powder")]
    [InlineData("Empty: { state: Gas, extinguishes: true }", "must not extinguish")]
    [InlineData("Empty: { state: Gas, breaks: Dust }", "must not break")]
    public void BadElementIsRefusedByFileLineAndName(string element, string message)
    {
        var error = Assert.Single(Errors($"elements:\n  Sand: {{ is: runny }}\n  {element}"));

        Assert.Equal(("test.yaml", 3, element.Split(':')[0]), (error.File, error.Line, error.Subject));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The last row describes a loop: between 96 and 99 Ice turns to Snow and Snow turns back to
    /// Ice.
    /// </summary>
    [Theory]
    [InlineData("parents:\n  a: { is: a }", "descends from itself")]
    [InlineData("groups:\n  a: [Sand, a]", "contains itself")]
    [InlineData("groups:\n  gone: [Sand]", "a name of its own")]
    [InlineData("elements:\n  Sand: { is: still, is: runny }", "written twice")]
    [InlineData("elements:\n  Sand: [still", "")]
    [InlineData("elements:\n  Ice: { is: still, above: { 96: Snow } }\n  Snow: { is: hot, below: { 99: Ice } }", "flickers")]
    public void BadFileIsRefused(string yaml, string message)
    {
        var error = Assert.Single(Errors(yaml));

        Assert.Equal("test.yaml", error.File);
        // The faults sit on the second or third line, depending on the row.
        Assert.InRange(error.Line, 2, 3);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void LoadListsEveryErrorOnceAndEveryMissingElement()
    {
        var file = new DataFile("test.yaml", """
            parents:
              metal: { is: still, shiny: true }
            elements:
              Iron: { is: metal, density: heavy }
              Gold: { is: metal }
            """);

        // Load puts all its errors into one message, one to a line.
        var lines = Assert.Throws<DataException>(() => ElementLibrary.Load([Shared, file])).Message.Split(Environment.NewLine);

        // Missing elements have no place in a file, so they are listed under elements instead of a
        // file and line.
        Assert.Contains("elements: Sand: is not defined in any file", lines);
        // Iron and Gold both inherit the bad key from metal, yet it is reported once, at the line
        // of the parent.
        Assert.Equal(
            ["test.yaml:2: metal: unknown key 'shiny'", "test.yaml:4: Iron: expected a number of at least 0, found 'heavy'"],
            lines.Where(line => line.StartsWith("test.yaml", StringComparison.Ordinal)));
    }

    private static ElementMaterialSO Read(string yaml) =>
        ReadWithShared(yaml).Single(element => element.Name == nameof(Iron));

    private static IReadOnlyList<DataError> Errors(string yaml) =>
        Assert.Throws<DataException>(() => ReadWithShared(yaml)).Errors;

    /// <summary>
    /// Reading goes on after a mistake and gathers the errors, which ThrowIfAny then throws
    /// together, so a caller gets either a clean list or the full set of faults.
    /// </summary>
    private static List<ElementMaterialSO> ReadWithShared(string yaml)
    {
        var errors = new DataErrors();
        var elements = ElementLibrary.Read([Shared, new DataFile("test.yaml", yaml)], errors);
        errors.ThrowIfAny();
        return elements;
    }
}
