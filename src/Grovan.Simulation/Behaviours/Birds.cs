/*
 * Moves a bird one step at a time through four flight states. MoveBird runs the handler for the
 * stored state, and that handler both tries the move and picks the state for the next step. A bird
 * perches until chance or a collision makes it climb, then levels off, after a while starts to
 * glide, and perches again where it lands.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// A bird keeps its flight state in growStep and the length of its current climb in attributeValue.
internal static class Birds
{
    internal enum Flight : byte { Perched, Gliding, Level, Climbing }

    public static void MoveBird(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(0.00007f))
            ctx.MakeIfFree(ref ctx.Neighbor(pixel, 0, -1), Id.Feather, ref rnd);

        switch ((Flight)pixel.growStep)
        {
            case Flight.Perched: Perch(ctx, ref pixel, ref rnd); break;
            case Flight.Gliding: Glide(ctx, ref pixel, ref rnd); break;
            case Flight.Level: FlyLevel(ctx, ref pixel, ref rnd); break;
            case Flight.Climbing: Climb(ctx, ref pixel, ref rnd); break;
        }
    }

    internal static void SetFlight(ref Pixel bird, Flight flight) => bird.growStep = (byte)flight;

    /// <summary>Two birds that collide both take off.</summary>
    internal static void Startle(ref Pixel bird, ref Pixel other) => bird.growStep = other.growStep = (byte)Flight.Climbing;

    internal static void Perch(StepContext ctx, ref Pixel bird, ref XorShiftRandom rnd)
    {
        // A perched bird still tries to drop at each step; one time in twenty it aims diagonally
        // ahead and down instead.
        var step = new Int2(rnd.Chance(0.05f) ? StepContext.Facing(bird) : 0, -1);
        if (rnd.Chance(0.01f))
            SetFlight(ref bird, Flight.Climbing);
        if (!ctx.TryStep(ref bird, step, ref rnd) && ctx.Neighbor(bird, step).Is(Id.Bird))
            Startle(ref bird, ref ctx.Neighbor(bird, step));
    }

    /// <summary>It lands on powders and at the world's edge, and pulls up from anything else.</summary>
    internal static void Glide(StepContext ctx, ref Pixel bird, ref XorShiftRandom rnd)
    {
        var step = new Int2(StepContext.Facing(bird), rnd.Chance(0.5f) ? 0 : -1);
        if (ctx.TryStep(ref bird, step, ref rnd))
            return;

        ref Pixel obstacle = ref ctx.Neighbor(bird, step);
        if (!obstacle.IsBorder() && !ctx.IsPowder(obstacle))
            SetFlight(ref bird, Flight.Climbing);
        else if (obstacle.Is(Id.Bird))
            Startle(ref bird, ref obstacle);
        else
            SetFlight(ref bird, Flight.Perched);
    }

    internal static void FlyLevel(StepContext ctx, ref Pixel bird, ref XorShiftRandom rnd)
    {
        var step = new Int2(StepContext.Facing(bird), rnd.Chance(0.9f) ? 0 : -1);
        // This survives a free step, but a blocked one can still replace it with Climbing below.
        if (rnd.Chance(0.01f))
            SetFlight(ref bird, Flight.Gliding);
        if (ctx.TryStep(ref bird, step, ref rnd))
            return;

        StepContext.TurnAround(ref bird);
        // The step was built before the turn, so this still finds the cell that blocked the bird.
        // Another bird or the border only turns it round; anything else also makes it climb.
        ref Pixel obstacle = ref ctx.Neighbor(bird, step);
        if (!obstacle.Is(Id.Bird) && !obstacle.IsBorder())
            SetFlight(ref bird, Flight.Climbing);
    }

    internal static void Climb(StepContext ctx, ref Pixel bird, ref XorShiftRandom rnd)
    {
        const int ShortestClimb = 20;
        // Up to ShortestClimb only an obstacle ends the climb: counts 0 to 20 give 21 sure steps
        // in free air, and after that each step has a 5% risk of being the last. The reset below
        // lets the next climb count from zero.
        if (ctx.TryStep(ref bird, StepContext.Facing(bird), 1, ref rnd)
            && (bird.attributeValue <= ShortestClimb || !rnd.Chance(0.05f)))
        {
            bird.attributeValue++;
            return;
        }

        SetFlight(ref bird, Flight.Level);
        bird.attributeValue = 0;
    }
}
