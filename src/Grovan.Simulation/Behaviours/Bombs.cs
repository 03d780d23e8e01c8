/*
 * Steps fireworks, rockets, EMP bombs, antibombs and blasters. Each Move method moves its cell or,
 * once its trigger is met, hands it to BlowUp, which puts the record into the grid, sets off the
 * blast and reads the cell back. After that call the record may hold another material, so the
 * rocket and the blaster clear it to leave their centre empty. A rocket's flight state is in clone
 * and burnLifetime.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// These fall towards row 0 and fly away from it, whichever way gravity pulls.
internal static class Bombs
{
    /// <summary>The range of a firework's burst.</summary>
    internal const int FireworkBurst = 10;

    internal const int EmpRange = 20;

    internal static ReadOnlySpan<Id> BlasterTrail => [Id.Flash, Id.HeatRay, Id.Electric];

    /// <summary>Lies like a powder until heat or charge lights it, then rises and bursts.</summary>
    public static void MoveFirework(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.temperature > 1000f || pixel.electricCharge > 0)
            StepContext.Kindle(ref pixel);

        bool isLit = pixel.IsBurning();
        int dy = isLit ? 1 : -1;
        if (!ctx.TryStep(ref pixel, 0, dy, ref rnd))
            ctx.TryStep(ref pixel, rnd.NextSide(), dy, ref rnd);

        // Past burnLifetime 50 the burst has a one in ten chance at each step, so it takes about
        // ten more on average.
        if (isLit && pixel.burnLifetime > 50 && rnd.Chance(0.1f))
        {
            BlowUp(ctx, ref pixel, FireworkBurst, [Id.FwEmber], ref rnd, playSound: false);
            ctx.Sounds.hasFirework = 1;
        }
    }

    /// <summary>Takes what it lands on as its exhaust (<c>clone</c>); <c>burnLifetime</c> is its age at the launch.</summary>
    public static void MoveRocket(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!ctx.CheckWeaponStreamPass())
            return;

        if (pixel.clone != 0)
            FlyRocket(ctx, ref pixel, ref rnd);
        else if (!ctx.TryDrop(ref pixel, ref rnd))
            FuelRocket(ctx, ref pixel, ref rnd);
    }

    public static void MoveEmpBomb(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!ctx.CheckWeaponStreamPass() || pixel.lifeTime == 0 || ctx.TryDrop(ref pixel, ref rnd))
            return;

        ref Pixel ground = ref ctx.Neighbor(pixel, 0, -1);
        // The bomb waits on gas and on another EMP bomb. The border is tested first and sets it
        // off like firm ground.
        if (!ground.IsBorder() && (ground.Is(Id.EmpBomb) || ctx.IsGas(ground)))
            return;

        // The pulse goes first, to act on the cells as they stand; after the blast it would meet
        // what that had left.
        SendPulse(ctx, pixel, ref rnd);
        BlowUp(ctx, ref pixel, EmpRange, [Id.Flash], ref rnd, playSound: true);
    }

    /// <summary>Bursts into whatever it lands on.</summary>
    public static void MoveAntibomb(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ctx.TryDrop(ref pixel, ref rnd))
            return;

        ref Pixel ground = ref ctx.Neighbor(pixel, 0, -1);
        if (ground.IsBorder())
            BlowUp(ctx, ref pixel, 8, [Id.Smoke], ref rnd, playSound: true);
        else if (!ctx.IsGas(ground) && !ground.Is(Id.Empty) && !ground.Is(Id.Antibomb))
            BlowUp(ctx, ref pixel, 8, [(Id)ground.materialId], ref rnd, playSound: true);
    }

    /// <summary>Drills three cells a step until something stops it.</summary>
    public static void MoveBlaster(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!ctx.CheckWeaponStreamPass())
            return;
        // The chain ends at the first failed drill, so a stopped blaster bursts in the same step,
        // after at most two cells.
        if (TryDrill(ctx, ref pixel, ref rnd) && TryDrill(ctx, ref pixel, ref rnd) && TryDrill(ctx, ref pixel, ref rnd))
            return;

        BlowUp(ctx, ref pixel, 20, [Id.Plasma, Id.HeatRay, Id.Flash], ref rnd, playSound: false);
        ctx.Sounds.hasBlaster = 1;
        // Comes after the blast, so that the heat goes into the cells as the blast has left them.
        Superheat(ctx, pixel, ref rnd);
        StepContext.ClearPixel(ref pixel);
    }

    /// <summary>A blast that the cell itself is exposed to: the working record becomes whatever it leaves there.</summary>
    internal static void BlowUp(
        StepContext ctx, ref Pixel pixel, int range, ReadOnlySpan<Id> products, ref XorShiftRandom rnd, bool playSound)
    {
        // The grid must hold the moved record before the blast. Without the read afterwards the
        // caller would go on with the record from before it.
        ctx.UpdatePixel(pixel);
        ctx.DoExplosion(pixel.x, pixel.y, range, products, ref rnd, playSound);
        pixel = ctx.GetPixel(pixel.x, pixel.y);
    }

    internal static void FlyRocket(StepContext ctx, ref Pixel rocket, ref XorShiftRandom rnd)
    {
        ctx.TryStep(ref rocket, 0, 1, ref rnd, leaveBehind: (Id)rocket.clone);
        ctx.TryStep(ref rocket, rnd.NextSide(), 0, ref rnd);
        // Launched at lifeTime 130, a rocket can burst from 151 on, with a 2.5% chance a step.
        if (rocket.lifeTime - rocket.burnLifetime <= 20 || !rnd.Chance(0.025f))
            return;

        BlowUp(ctx, ref rocket, 10, [Id.Smoke], ref rnd, playSound: false);
        ctx.Sounds.hasRocket = 1;
        StepContext.ClearPixel(ref rocket);
    }

    internal static void FuelRocket(StepContext ctx, ref Pixel rocket, ref XorShiftRandom rnd)
    {
        ref Pixel ground = ref ctx.Neighbor(rocket, 0, -1);
        // The order of the cases matters: a rocket on a fuelled rocket copies its exhaust, while
        // one on an unfuelled rocket moves off like powder. Ground on the rocket's ignore map
        // gives nothing, and clone stays 0.
        if (ground.IsBorder())
            rocket.clone = (ushort)Id.Smoke;
        else if (ground.clone != 0)
            rocket.clone = ground.clone;
        else if (ground.Is(Id.Rocket))
            Flow.MovePowder(ctx, ref rocket, ref rnd);
        else if (!ctx.MaterialTable[(int)Id.Rocket].behaviourIgnoreMap.Contains(ground.materialId))
            rocket.clone = (ushort)ground.materialId;
        // Stamped even while clone is still 0, so the flight time counts from the last step on the
        // ground.
        rocket.burnLifetime = rocket.lifeTime;
    }

    internal static void SendPulse(StepContext ctx, in Pixel bomb, ref XorShiftRandom rnd)
    {
        for (int dx = -EmpRange; dx <= EmpRange; dx++)
        {
            for (int dy = -EmpRange; dy <= EmpRange; dy++)
            {
                ref Pixel cell = ref ctx.Neighbor(bomb, dx, dy);
                // Cuts the 41 by 41 square to a circle: (12, 16) gives 400 and is hit, (15, 15)
                // gives 450 and is not.
                if (!cell.IsOccupied() || dx * dx + dy * dy > EmpRange * EmpRange)
                    continue;

                StepContext.Discharge(ref cell);
                if (cell.Is(Id.GrayGoo))
                    ctx.ChangeInto(ref cell, Id.Flash, ref rnd);
            }
        }
    }

    /// <returns>False when the blaster is stopped. Another blaster in the way never stops it.</returns>
    internal static bool TryDrill(StepContext ctx, ref Pixel blaster, ref XorShiftRandom rnd)
    {
        ref Pixel below = ref ctx.Neighbor(blaster, 0, -1);
        // Read before the cell may be cleared, because below refers to the grid cell itself.
        bool isFellow = below.Holds(Id.Blaster);
        // Material with a fortification within 0.0001 of 1 is never cleared; other material goes
        // nine times out of ten, and if it stays the step below may fail and stop the blaster.
        if (below.IsOccupied() && rnd.Chance(0.9f) && MathF.Abs(ctx.MaterialOf(below).fortification - 1f) > 0.0001f)
            StepContext.ClearPixel(ref below);
        return ctx.TryStep(ref blaster, 0, -1, ref rnd, leaveBehind: rnd.Pick(BlasterTrail)) || isFellow;
    }

    internal static void Superheat(StepContext ctx, in Pixel centre, ref XorShiftRandom rnd)
    {
        const int RadiusSquared = 15;
        // Three is enough, as 4 * 4 = 16 already exceeds 15. Only the four corners, 9 + 9 = 18,
        // fall outside.
        const int Reach = 3;
        for (int dx = -Reach; dx <= Reach; dx++)
        {
            for (int dy = -Reach; dy <= Reach; dy++)
            {
                ref Pixel cell = ref ctx.Neighbor(centre, dx, dy);
                if (cell.IsOccupied() && dx * dx + dy * dy <= RadiusSquared)
                    ctx.AddHeat(ref cell, 10000f, ref rnd);
            }
        }
    }
}
