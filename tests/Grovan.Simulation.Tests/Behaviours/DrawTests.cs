using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Behaviours;

/// <summary>A seed replays a step only if every rule takes its draws exactly where it says, and no others.</summary>
public class DrawTests
{
    private const string Boxed = "###/#X#/###";

    private readonly TestTable _table = new();

    public static TheoryData<Id, string, Func<Pixel, Pixel>, int> Turns => new()
    {
        // A rule that makes nothing in a closed box still draws for every chance that it tests first.
        { Id.Pistil, Boxed, cell => cell, 0 },
        { Id.MushroomGill, Boxed, cell => cell, 0 },
        { Id.Lichen, Boxed, cell => cell, 4 },
        { Id.Algae, Boxed, cell => cell, 2 },
        { Id.Vine, Boxed, cell => cell with { lifeTime = 1 }, 3 },
        { Id.Kelp, Boxed, cell => cell with { growStep = 1 }, 1 },
        { Id.Fly, Boxed, cell => cell, 1 },
        { Id.Bird, Boxed, cell => cell with { growStep = 4 }, 1 },
        { Id.Ant, Boxed, cell => cell, 5 },
        { Id.Spider, Boxed, cell => cell, 10 },
        { Id.Body, Boxed, cell => cell with { boolArray = Pixel.HasValueFlag | Pixel.DeadFlag, lifeTime = 200 }, 0 },
        { Id.Egg, Boxed, cell => cell, 0 },
        { Id.Skin, Boxed, cell => cell, 1 },
        { Id.Skin, Boxed, cell => cell with { temperature = 37f }, 0 },
        { Id.Flash, "X", cell => cell with { attributeValue = 10, lifeTime = 10 }, 1 },
        { Id.Flash, "X", cell => cell with { attributeValue = 10, lifeTime = 11 }, 2 },
        // A falling ant picks its heading and does not dig.
        { Id.Ant, ".../.X./.../...", cell => cell, 1 },
        { Id.Tornado, ".../.X./...", cell => cell, 0 },
    };

    [Theory]
    [MemberData(nameof(Turns), DisableDiscoveryEnumeration = true)]
    public void A_routine_draws_only_where_its_rule_says(Id element, string picture, Func<Pixel, Pixel> setUp, int draws)
    {
        var box = new Box(_table, picture, element);
        // The tornado acts only in the pass of the weapons.
        box.Job.StreamPass = GrovanConfig.StripPass;
        Pixel cell = setUp(box.All(element).Single());
        box[cell.x, cell.y] = cell;
        ConcreteBehaviourType routine = box.World.PixelFactory.MaterialMap[(int)element].concreteBehaviourType;

        Assert.Equal(draws, box.CountDraws(() => box.Job.MoveConcreteBehaviour(ref cell, routine, ref box.Rnd)));
    }
}
