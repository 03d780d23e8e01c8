/*
 * Each check here runs over the whole element table, so a new element is tested as soon as it
 * exists. Most are a function that returns a fault or null for one element, which Sweep runs in
 * parallel and gathers into a single report. Because of that, a check must build its own Scene and
 * must not change anything shared. The reaction test goes furthest: it rewrites the rows so that
 * they leave a stamp, then jumbles pairs of elements until Fires finds the stamp of the row in
 * question. Fleeting, Solitary and SaysItChanges hold the exceptions for elements that are not
 * meant to stay put.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Elements;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;
using Verb = Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Tests.Elements;

/// <summary>What must hold for every element, so that a new one is covered without a new test.</summary>
public class ElementSweepTests
{
    /// <summary>A kind of reaction attribute that the game does not use.</summary>
    private const byte Stamp = 99;

    /// <summary>Their routines or their rows with themselves use them up, because that is what they are for, or they boil.</summary>
    private static readonly ElementMaterialId[] Fleeting =
    [
        LiquidHydrogen, LiquidNitrogen, LiquidOxygen, Lightning, Electric, Hail, Foam, Light, Flash, Pointer, Human, Seeds, Pollen, MoltenThermite,
        GodRay, HeatRay, FreezeRay, DestructionRay, EmpBomb, Antibomb, Blaster, Tornado, Earthquake, Tsunami,
    ];

    /// <summary>These thin each other out, so they are painted apart.</summary>
    private static readonly ElementMaterialId[] Solitary =
    [
        Sapling, Pinecone, GrassSeed, WheatSeed, FlowerSeed, BambooPlant, MushroomSpore, PumpkinSeed, CornSeed, PotatoSeed,
        Lattice,
    ];

    [Fact]
    public void TheTableHoldsEveryElementInOrderAndUsesEveryRoutine()
    {
        // Order matters as well as completeness, because an element's number serves as its index
        // into the table, as in EveryReactionCanFire.
        Assert.Equal(Enum.GetNames<ElementMaterialId>(), GameElements.Assets.Select(element => element.Name));

        // A routine that no element refers to fails the test, so a new routine needs an element
        // that uses it.
        var unused = Enum.GetValues<ConcreteBehaviourType>()
            .Except(GameElements.Assets.Select(element => element.concreteBehaviourType));

        Assert.Empty(unused);
    }

    [Fact]
    public void NothingCorruptsALandscape() => Sweep(element =>
    {
        var scene = new Scene(72, 16)
            .Fill(Sand, 0, 0, 14, 3).Fill(Water, 14, 0, 14, 3).Fill(Dirt, 28, 0, 14, 3).Fill(Grass, 28, 3, 14)
            .Fill(Wood, 42, 0, 4, 6).Fill(Iron, 46, 0, 8, 3).Fill(Ice, 54, 0, 6, 3).Fill(Magma, 66, 0, 6, 3);
        // Eight patches, nine columns apart, drop the element onto the various grounds.
        for (var x = 4; x < 72; x += 9)
            scene.Fill(element, x, 6, 2, 2);

        // Looking every 0.2 seconds, for 4 seconds in all, also catches a broken cell that would
        // be gone again by the end.
        for (var look = 0; look < 20; look++)
        {
            if (FirstBrokenCell(scene.Run(0.2f)) is { } fault)
                return fault;
        }

        return null;
    });

    [Fact]
    public void LeftAloneAnElementStaysItself() => Sweep(element =>
    {
        if (Fleeting.Contains(element) || SaysItChanges(element))
            return null;

        // The box lies well below the sky, where vapours turn to cloud.
        var scene = new Scene(7, 26).Layer(Wall, 0, 7);
        // Solitary elements get three cells with a gap between them; the others get a solid block
        // of 16.
        if (Solitary.Contains(element))
            scene.Fill(element, 1, 1).Fill(element, 3, 1).Fill(element, 5, 1);
        else
            scene.Fill(element, 1, 1, 4, 4);

        // Counted from the scene, since the two ways of painting place different numbers of cells.
        var painted = scene.Count(element);
        // Some loss is allowed: of 16 cells at least 10 must remain, and of 3 at least 2.
        return scene.Run(1.5f).Count(element) >= painted * 0.6 ? null : $"became {scene}";
    });

    [Theory]
    [InlineData(Fire, Smoke, ColorSmoke, ColdFire, Plasma, Electric, Lightning, Radiation, Foam, SprayPaint)]
    [InlineData(HeatRay, FreezeRay, GodRay, DestructionRay, Light, Flash, Explosion, Pop)]
    public void SmokeSparksAndRaysClearAway(params ElementMaterialId[] elements) => Assert.All(elements, element =>
    {
        var scene = new Scene(72, 32).Fill(element, 34, 10, 4, 4);

        // The world must be entirely empty, so whatever the element turns into has to clear away
        // as well.
        Assert.True(scene.RunUntil(() => Array.TrueForAll(scene.World.Cells, cell => cell.IsEmpty()), 20), $"{scene} stays");
    });

    [Fact]
    public void WhatMeltsFreezesBackAndWhatFreezesThaws() => Sweep(element =>
    {
        // The pairs are found by name: a Molten element must list its solid among its cold
        // materials. Names whose remainder is not an element are passed over, and Thermite is
        // exempt.
        var (name, asset) = (element.ToString(), GameElements.Of(element));
        if (Without("Molten", name) is { } solid and not Thermite && !asset.coldMaterials.Contains(solid))
            return $"does not set into {solid}";

        // For frozen things the way round is followed: something it thaws into must be able to
        // freeze back into it.
        var isFrozen = name.StartsWith("Frozen", StringComparison.Ordinal) || name.EndsWith("Ice", StringComparison.Ordinal);
        if (isFrozen && !asset.hotMaterials.Exists(thawed => GameElements.Of(thawed).coldMaterials.Contains(element)))
            return "does not thaw into anything that freezes into it";

        return null;
    });

    /// <summary>Jumbles each pair in a tiny world, with the row made likely and made to leave a stamp on both cells.</summary>
    [Fact]
    public void EveryReactionCanFire()
    {
        // Calls Load instead of taking GameElements.Assets, because the loop below overwrites the
        // reaction rows.
        var assets = ElementLibrary.Load();
        ushort serial = 0;
        foreach (var asset in assets)
        {
            // A chance of 0 means always, so it is kept; any other is set to one half. The serial
            // goes up once per row and is written to both sides, which makes each stamp traceable
            // to its row.
            asset.reactions = asset.reactions.ConvertAll(row => row with
            {
                chance = row.chance == 0 ? 0 : 0.5f,
                attributeType1 = Stamp,
                attributeType2 = Stamp,
                attributeValue1 = ++serial,
                attributeValue2 = serial,
            });
        }

        // One factory serves all the scenes, so its size must match the 4 by 4 worlds built below.
        var factory = new PixelFactory(assets, 4, 4);
        Sweep(owner =>
        {
            var scene = new Scene(4, 4, factory);

            // Rows that no temperature satisfies are there to be looked up.
            var dead = assets[(int)owner].reactions.FindAll(row => row.tempMin < float.MaxValue && !Fires(scene, owner, row));
            return dead.Count == 0 ? null : $"never reacts with {string.Join(", ", dead.Select(row => row.target))}";
        });
    }

    /// <summary>Whether it burns out, goes off, or has an action that does away with it within seconds.</summary>
    private static bool SaysItChanges(ElementMaterialId element)
    {
        var asset = GameElements.Of(element);
        // Index 1, 1 is the middle of the three by three pattern, the element's own tile. An
        // element without a pattern has no rows to index.
        var ownTile = asset.customBehaviourArray.Count == 0 ? [] : asset.customBehaviourArray[1].cols[1].actions;
        // An action with chance 0 always happens. One rarer than 0.003 is ignored, so its element
        // still has to pass the test of staying itself.
        return asset.isNatureBurn
            || asset.explosion > 0
            || ownTile.Any(action => action is { type: Verb.Change or Verb.Delete, chance: 0 or >= 0.003f });
    }

    private static bool Fires(Scene scene, ElementMaterialId owner, ReactionInfo row)
    {
        // The fixed seed gives each row the same series of jumbles on every run.
        var random = new Random(1);
        // Up to 500 fresh mixtures get 0.1 seconds each, and the first stamp ends the search.
        for (var attempt = 0; attempt < 500; attempt++)
        {
            Jumble(scene, owner, row, random);
            if (scene.RunUntil(() => Array.Exists(scene.World.Cells, IsStamped), 0.1f))
                return true;
        }

        return false;

        // The type alone would accept another row's reaction, so the serial must match too.
        bool IsStamped(Pixel cell) => cell.reactionAttributeType == Stamp && cell.reactionAttributeValue == row.attributeValue1;
    }

    private static void Jumble(Scene scene, ElementMaterialId owner, ReactionInfo row, Random random)
    {
        // The owner starts at its usual temperature, moved just far enough to meet the row's
        // limits. With a start of 20 and a minimum of 95 it is painted at 95.
        var temperature = GameElements.Of(owner).startTemperature;
        if (row.conditionTempMin == 1)
            temperature = Math.Max(temperature, row.tempMin);
        if (row.conditionTempMax == 1)
            temperature = Math.Min(temperature, row.tempMax);

        scene.World.ClearAll();
        // The loop variable refers to the cell in the world, so after Fill it shows the new
        // content and the charge below is written straight into the grid.
        foreach (ref var cell in scene.World.Cells.AsSpan())
        {
            // A third of the cells on average become the owner, a third the target, and the rest
            // stay empty to leave room for movement.
            var pick = random.Next(3);
            if (pick == 0)
                scene.Fill(owner, cell.x, cell.y, temperature: temperature);
            else if (pick == 1)
                scene.Fill(row.target, cell.x, cell.y);

            // Charge is drawn as 0 or 1 per cell, so charged and uncharged neighbours both occur.
            if (!cell.IsEmpty() && row.needPower == 1)
                cell.electricCharge = random.Next(2);
        }
    }

    private static string? FirstBrokenCell(Scene scene)
    {
        var cells = scene.World.Cells;
        for (var i = 0; i < cells.Length; i++)
        {
            ref var cell = ref cells[i];
            // A cell's emptiness and its element must agree; if just one of them says empty, it is
            // a ghost.
            var isGhost = cell.IsEmpty() != cell.Is(ElementMaterialId.Empty);
            // The cell's own coordinates must also lead back to its index, which fails if a move
            // copies a cell without updating its position.
            if (isGhost || cell.IsBorder() || scene.World.ToFlat(cell.x, cell.y) != i || !float.IsFinite(cell.temperature))
                return $"left cell {i} as {cell}";
        }

        return null;
    }

    /// <summary>
    /// MoltenThermite without Molten gives Thermite; a name without the prefix, or with an unknown
    /// remainder, gives null.
    /// </summary>
    private static ElementMaterialId? Without(string prefix, string name) =>
        name.StartsWith(prefix, StringComparison.Ordinal) && Enum.TryParse<ElementMaterialId>(name[prefix.Length..], out var id)
            ? id
            : null;

    /// <summary>Runs a check, which returns what is wrong or null, on all elements at once, and lists every failure.</summary>
    private static void Sweep(Func<ElementMaterialId, string?> check)
    {
        // AsOrdered keeps the faults in the order of the elements, although the checks finish in
        // any order.
        var faults = GameElements.Ids.AsParallel().AsOrdered()
            .Select(element => check(element) is { } fault ? $"{element} {fault}" : null)
            .OfType<string>()
            .ToList();

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
