/*
 * Reads SharedPhases to check when a 144 by 192 world lets workers step its strips: in both phases
 * of every step, or in none once it holds a far-reaching element. The tests start from BusyWorld,
 * tick the world and compare the count, which adds up over the ticks. StripThreadTests builds its
 * worlds with BusyWorld too.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Elements;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Stepping;

/// <summary>Whether a sandbox world of the game's size hands its strips to the workers, on the game's own elements.</summary>
public class StripSharingTests
{
    private const int Width = 144;
    private const int Height = 192;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_busy_sandbox_world_hands_both_strip_phases_of_every_step_to_the_workers(int gravity)
    {
        SimulationWorld world = BusyWorld(gravity);
        for (int step = 0; step < 5; step++)
            world.Tick(step / 60f);

        Assert.Equal(2 * 5, world.SharedPhases);
    }

    [Theory]
    [InlineData(Id.Lightning)]
    [InlineData(Id.GodRay)]
    [InlineData(Id.HeatRay)]
    [InlineData(Id.FreezeRay)]
    [InlineData(Id.DestructionRay)]
    [InlineData(Id.Positron)]
    public void A_busy_world_that_holds_a_far_reaching_element_steps_its_strips_one_after_another(Id element)
    {
        SimulationWorld world = BusyWorld(gravity: 0);
        var rnd = new XorShiftRandom(7);
        // A single such cell is enough to keep both phases of the step from being shared.
        world.Cells[world.ToFlat(70, Height - 2)] = world.PixelFactory.CreatePixel(70, Height - 2, element, ref rnd);

        world.Tick(0f);

        Assert.Equal(0, world.SharedPhases);
    }

    internal static SimulationWorld BusyWorld(int gravity)
    {
        var world = new SimulationWorld(GameElements.Factory, Width, Height, new Random(gravity))
        {
            AngleIndex = gravity,
            MainThread = false,
        };
        var rnd = new XorShiftRandom(3);
        // Half full is above the quarter that workers need. An empty cell already carries its own
        // x and y, which are read here before the new pixel overwrites it in place.
        foreach (ref Pixel cell in world.Cells.AsSpan(0, world.Cells.Length / 2))
            cell = world.PixelFactory.CreatePixel(cell.x, cell.y, cell.x % 3 == 0 ? Id.Water : Id.Sand, ref rnd);
        return world;
    }
}
