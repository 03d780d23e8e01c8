/*
 * Drives birds through a cycle of four states, of which MoveBird runs one per call. A perched bird
 * takes off into a climb, the climb ends in level flight, level flight turns into a glide, and a
 * glide can end perched. Obstacles and collisions cut this short by sending the bird back to
 * climbing.
 */
using Grovan.Simulation.Cells;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// A bird keeps its flight state in growStep and the length of its current climb in attributeValue.
public sealed partial class GrovanSimulationJob
{
    /// <summary>
    /// Cells store these numbers, so a new order would change the state of birds already in the
    /// world.
    /// </summary>
    internal enum Flight : byte { Perched, Gliding, Level, Climbing }

    public void MoveBird(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(0.00007f))
            MakeIfFree(ref Neighbor(pixel, 0, -1), Id.Feather, ref rnd);

        switch ((Flight)pixel.growStep)
        {
            case Flight.Perched: Perch(ref pixel, ref rnd); break;
            case Flight.Gliding: Glide(ref pixel, ref rnd); break;
            case Flight.Level: FlyLevel(ref pixel, ref rnd); break;
            case Flight.Climbing: Climb(ref pixel, ref rnd); break;
        }
    }

    private static void SetFlight(ref Pixel bird, Flight flight) => bird.growStep = (byte)flight;

    /// <summary>Two birds that collide both take off.</summary>
    private static void Startle(ref Pixel bird, ref Pixel other) => bird.growStep = other.growStep = (byte)Flight.Climbing;

    private void Perch(ref Pixel bird, ref XorShiftRandom rnd)
    {
        var step = new Int2(rnd.Chance(0.05f) ? Facing(bird) : 0, -1);
        if (rnd.Chance(0.01f))
            SetFlight(ref bird, Flight.Climbing);
        // A failed step leaves the bird in place, so the same offset finds the cell that blocked
        // it.
        if (!TryStep(ref bird, step, ref rnd) && Neighbor(bird, step).Is(Id.Bird))
            Startle(ref bird, ref Neighbor(bird, step));
    }

    /// <summary>It lands on powders and at the world's edge, and pulls up from anything else.</summary>
    private void Glide(ref Pixel bird, ref XorShiftRandom rnd)
    {
        var step = new Int2(Facing(bird), rnd.Chance(0.5f) ? 0 : -1);
        if (TryStep(ref bird, step, ref rnd))
            return;

        ref Pixel obstacle = ref Neighbor(bird, step);
        if (!obstacle.IsBorder() && !IsPowder(obstacle))
            SetFlight(ref bird, Flight.Climbing);
        else if (obstacle.Is(Id.Bird))
            Startle(ref bird, ref obstacle);
        else
            SetFlight(ref bird, Flight.Perched);
    }

    private void FlyLevel(ref Pixel bird, ref XorShiftRandom rnd)
    {
        var step = new Int2(Facing(bird), rnd.Chance(0.9f) ? 0 : -1);
        if (rnd.Chance(0.01f))
            SetFlight(ref bird, Flight.Gliding);
        if (TryStep(ref bird, step, ref rnd))
            return;

        TurnAround(ref bird);
        // The offset dates from before the turn, so it still points at the obstacle. Another bird
        // or the border only turns this one round.
        ref Pixel obstacle = ref Neighbor(bird, step);
        if (!obstacle.Is(Id.Bird) && !obstacle.IsBorder())
            SetFlight(ref bird, Flight.Climbing);
    }

    private void Climb(ref Pixel bird, ref XorShiftRandom rnd)
    {
        const int ShortestClimb = 20;
        // The move comes first, so the step that ends a climb by chance is still flown. Counts 0
        // to 20 need no draw, which makes 21 sure steps if nothing blocks them; after that each
        // has a 5% chance to be the last.
        if (TryStep(ref bird, Facing(bird), 1, ref rnd) && (bird.attributeValue <= ShortestClimb || !rnd.Chance(0.05f)))
        {
            bird.attributeValue++;
            return;
        }

        SetFlight(ref bird, Flight.Level);
        bird.attributeValue = 0;
    }
}
