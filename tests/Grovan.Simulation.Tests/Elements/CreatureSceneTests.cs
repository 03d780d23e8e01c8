/*
 * Whole scenes with the real elements check how creatures eat, die, dig, swim and breed. A Scene
 * is filled with layers and patches, and is then run until an element appears or disappears within
 * a time limit, since movement is random and no exact picture can be expected. Limits are
 * therefore loose: they ask for a count or a distance, not for a place. Fill overwrites what is
 * there, so a creature inside water must be placed after the water.
 */
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Elements;

public sealed class CreatureSceneTests
{
    /// <summary>
    /// Twenty cells of food lie on the floor and eight creatures start just above. At most 12 may
    /// be left after 10 seconds, so at least 8 must have been eaten.
    /// </summary>
    [Theory]
    [InlineData(Rat, Cheese)]
    [InlineData(Bird, Crumb)]
    [InlineData(Frog, Worm)]
    [InlineData(Snake, Rat)]
    [InlineData(Termite, Wood)]
    [InlineData(Slug, Lettuce)]
    [InlineData(Worm, DeadPlant)]
    [InlineData(Fly, RottenMeat)]
    [InlineData(Ant, Sugar)]
    [InlineData(Spider, DeadBug)]
    [InlineData(Human, Bread)]
    public void ACreatureEatsItsFood(ElementMaterialId creature, ElementMaterialId food) =>
        new Scene(24, 12).Fill(food, 2, 0, columns: 20).Fill(creature, 8, 3, columns: 8).ExpectGone(food, 10, atMost: 12);

    /// <summary>
    /// The living layer gets one step of its own before anything is poured on it.
    /// </summary>
    [Theory]
    [InlineData(Slug, Salt, Slime)]
    [InlineData(Ant, Poison, DeadBug)]
    [InlineData(Human, Plague, RottenMeat)]
    [InlineData(Rat, Fire, CookedMeat)]
    [InlineData(Frog, LiquidNitrogen, FrozenFrog)]
    [InlineData(Cell, Fallout, Cancer)]
    [InlineData(Blood, RottenMeat, Infection)]
    [InlineData(Infection, Vaccine, Antibody)]
    [InlineData(Poison, Antidote, Water)]
    [InlineData(Infection, GodRay, Blood)]
    [InlineData(Web, Fly, DeadBug)]
    [InlineData(Petal, Bee, Honey)]
    public void WhatIsPouredOnLifeTellsOnIt(ElementMaterialId living, ElementMaterialId poured, ElementMaterialId result) =>
        new Scene(12, 12).Layer(living, 0, 1).Step().Pour(poured, 6, 4, seconds: 0.3f).Expect(result, 10);

    [Fact]
    public void APersonWalksAndKeepsTheirHead()
    {
        // The Human cell is used up in the first second and leaves a body with a head on top.
        var scene = new Scene().Fill(Human, 24, 20).Run(1);

        Assert.True(scene.RunUntil(() => Math.Abs(scene.CellsOf(Body).Single().x - 24) >= 5, 20));
        // The body has moved during the wait, so its place is looked up again before the cell
        // above it is checked.
        var body = scene.CellsOf(Body).Single();
        Assert.True(scene[body.x, body.y + 1].Holds(Head));
    }

    [Fact]
    public void AntsDigTunnelsDeepIntoTheGround()
    {
        var scene = new Scene().Layer(Dirt, 0, 20).Fill(Ant, 14, 22, columns: 20);

        // The dirt fills rows 0 to 19, so an ant below row 12 has dug through at least eight of
        // them.
        Assert.True(scene.RunUntil(() => scene.CellsOf(Ant).Any(ant => ant.y < 12), 40), scene.ToString());
    }

    [Fact]
    public void FishSwimInWaterAndDieOnLand()
    {
        var pond = new Scene().Layer(Water, 0, 20).Fill(Fish, 20, 22, columns: 8).Run(6);
        Assert.Equal(8, pond.Count(Fish));
        // The fish were dropped over columns 20 to 27, so one that is more than 8 columns from 24
        // has swum sideways.
        Assert.Contains(pond.CellsOf(Fish), fish => fish.y < 16 && Math.Abs(fish.x - 24) > 8);

        new Scene().Layer(Sand, 0, 2).Fill(Fish, 20, 4, columns: 8).Expect(Meat, 20, atLeast: 4);
    }

    /// <summary>Each pull, and the swimmer laid against the edge of the world that the pull presses it to.</summary>
    public static TheoryData<ElementMaterialId, int> SwimmersAndPulls()
    {
        var data = new TheoryData<ElementMaterialId, int>();
        foreach (ElementMaterialId swimmer in new[] { Fish, Tadpole })
        {
            // Gravity turns in steps of two, a quarter each: 0 pulls to the floor, 2 to the left
            // edge, 4 to the top and 6 to the right edge.
            foreach (int pull in new[] { 0, 2, 4, 6 })
                data.Add(swimmer, pull);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SwimmersAndPulls))]
    public void A_swimmer_lives_in_water_against_the_edge_of_the_world_and_dies_on_the_bare_edge(ElementMaterialId swimmer, int pull)
    {
        const int Size = 24, Edge = Size - 1;
        (int x, int y) = pull switch { 0 => (12, 0), 2 => (0, 12), 4 => (12, Edge), _ => (Edge, 12) };

        var pond = new Scene(Size, Size).Fill(Water, 0, 0, Size, Size).Fill(swimmer, x, y);
        pond.World.AngleIndex = pull;
        // The wait has to run out: at no time in the 8 seconds may the swimmer be gone. Frogs
        // count as alive, because a tadpole may grow up meanwhile.
        Assert.True(pond.RunUntil(() => pond.Count(swimmer) + pond.Count(Frog) == 0, 8) is false, pond.ToString());

        var shore = new Scene(Size, Size).Fill(swimmer, x, y);
        shore.World.AngleIndex = pull;
        shore.ExpectGone(swimmer, 8);
        // Without this, a tadpole that turned into a frog would pass for one that died.
        Assert.Equal(0, shore.Count(Frog));
        // One swimmer leaves one piece of meat, which may already have rotted.
        Assert.Equal(1, shore.Count(Meat) + shore.Count(RottenMeat));
    }

    [Fact]
    public void WellFedFrogsLayEggsThatHatchIntoTadpolesWhichGrowIntoFrogsInWater()
    {
        // The worms are the food that the frog needs before it lays. The tadpoles get a pond of
        // their own below, because this scene has no water to grow up in.
        new Scene(12, 24).Layer(Worm, 0, 8).Fill(Frog, 6, 10).Expect(Egg, 30).Expect(Tadpole, 15);

        new Scene(12, 24).Layer(Water, 0, 12).Fill(Tadpole, 6, 4).Expect(Frog, 15);
    }
}
