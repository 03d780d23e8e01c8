/*
 * Each of these weapons ends in BlowUp, which puts the working record into the grid, runs the
 * explosion and reads back what is left. Rockets, EMP bombs and blasters act only in steps that
 * CheckWeaponStreamPass lets through. A rocket without exhaust, an EMP bomb and an antibomb fall
 * first, and do more only once TryDrop fails. Rockets and blasters clear their cell after the
 * blast; the others keep what it left there.
 */
using Grovan.Simulation.Cells;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// These fall towards row 0 and fly away from it, whichever way gravity pulls.
public sealed partial class GrovanSimulationJob
{
    /// <summary>The range of a firework's burst.</summary>
    internal const int FireworkBurst = 10;

    private const int EmpRange = 20;

    private static ReadOnlySpan<Id> BlasterTrail => [Id.Flash, Id.HeatRay, Id.Electric];

    /// <summary>Lies like a powder until heat or charge lights it, then rises and bursts.</summary>
    public void MoveFirework(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.temperature > 1000f || pixel.electricCharge > 0)
            Kindle(ref pixel);

        // Read after Kindle, so that a firework lit in this step can already rise in it.
        bool isLit = pixel.IsBurning();
        int dy = isLit ? 1 : -1;
        if (!TryStep(ref pixel, 0, dy, ref rnd))
            TryStep(ref pixel, rnd.NextSide(), dy, ref rnd);

        if (isLit && pixel.burnLifetime > 50 && rnd.Chance(0.1f))
        {
            BlowUp(ref pixel, FireworkBurst, [Id.FwEmber], ref rnd, playSound: false);
            Sounds.hasFirework = 1;
        }
    }

    /// <summary>Takes what it lands on as its exhaust (<c>clone</c>); <c>burnLifetime</c> is its age at the launch.</summary>
    public void MoveRocket(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!CheckWeaponStreamPass())
            return;

        if (pixel.clone != 0)
            FlyRocket(ref pixel, ref rnd);
        else if (!TryDrop(ref pixel, ref rnd))
            FuelRocket(ref pixel, ref rnd);
    }

    public void MoveEmpBomb(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!CheckWeaponStreamPass() || pixel.lifeTime == 0 || TryDrop(ref pixel, ref rnd))
            return;

        // Gas or another EMP bomb below makes it wait for a later step; any other ground, the
        // border included, sets it off.
        ref Pixel ground = ref Neighbor(pixel, 0, -1);
        if (!ground.IsBorder() && (ground.Is(Id.EmpBomb) || IsGas(ground)))
            return;

        // The pulse goes first, so it meets the cells before the blast changes them.
        SendPulse(pixel, ref rnd);
        BlowUp(ref pixel, EmpRange, [Id.Flash], ref rnd, playSound: true);
    }

    /// <summary>Bursts into whatever it lands on.</summary>
    public void MoveAntibomb(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (TryDrop(ref pixel, ref rnd))
            return;

        ref Pixel ground = ref Neighbor(pixel, 0, -1);
        // The border yields smoke instead of a copied material. On gas, an empty cell or another
        // antibomb it waits.
        if (ground.IsBorder())
            BlowUp(ref pixel, 8, [Id.Smoke], ref rnd, playSound: true);
        else if (!IsGas(ground) && !ground.Is(Id.Empty) && !ground.Is(Id.Antibomb))
            BlowUp(ref pixel, 8, [(Id)ground.materialId], ref rnd, playSound: true);
    }

    /// <summary>Drills three cells a step until something stops it.</summary>
    public void MoveBlaster(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!CheckWeaponStreamPass())
            return;
        // The chain stops at the first drill that fails, and the blast follows in the same step.
        if (TryDrill(ref pixel, ref rnd) && TryDrill(ref pixel, ref rnd) && TryDrill(ref pixel, ref rnd))
            return;

        BlowUp(ref pixel, 20, [Id.Plasma, Id.HeatRay, Id.Flash], ref rnd, playSound: false);
        Sounds.hasBlaster = 1;
        // Heating after the blast reaches what the blast left behind. The record is cleared last
        // because it still marks the centre until then.
        Superheat(pixel, ref rnd);
        ClearPixel(ref pixel);
    }

    /// <summary>A blast that the cell itself is exposed to: the working record becomes whatever it leaves there.</summary>
    private void BlowUp(ref Pixel pixel, int range, ReadOnlySpan<Id> products, ref XorShiftRandom rnd, bool playSound)
    {
        // Without this write the explosion would work on an outdated cell, and without the read
        // below the caller would go on with the weapon as it was before the blast.
        UpdatePixel(pixel);
        DoExplosion(pixel.x, pixel.y, range, products, ref rnd, playSound);
        pixel = GetPixel(pixel.x, pixel.y);
    }

    private void FlyRocket(ref Pixel rocket, ref XorShiftRandom rnd)
    {
        TryStep(ref rocket, 0, 1, ref rnd, leaveBehind: (Id)rocket.clone);
        TryStep(ref rocket, rnd.NextSide(), 0, ref rnd);
        // The difference is the time since launch: a rocket launched at age 300 can burst from age
        // 321 on, with a chance of 2.5% a step.
        if (rocket.lifeTime - rocket.burnLifetime <= 20 || !rnd.Chance(0.025f))
            return;

        BlowUp(ref rocket, 10, [Id.Smoke], ref rnd, playSound: false);
        Sounds.hasRocket = 1;
        ClearPixel(ref rocket);
    }

    private void FuelRocket(ref Pixel rocket, ref XorShiftRandom rnd)
    {
        ref Pixel ground = ref Neighbor(rocket, 0, -1);
        // The order matters: a rocket that stands on a fuelled one copies its exhaust, and only on
        // an unfuelled one does it slide off like a powder. Ground in the ignore map leaves clone
        // at 0, so the rocket tries again later.
        if (ground.IsBorder())
            rocket.clone = (ushort)Id.Smoke;
        else if (ground.clone != 0)
            rocket.clone = ground.clone;
        else if (ground.Is(Id.Rocket))
            MovePowder(ref rocket, ref rnd);
        else if (!_materials[(int)Id.Rocket].behaviourIgnoreMap.Contains(ground.materialId))
            rocket.clone = (ushort)ground.materialId;
        // Renewed in each step spent without exhaust, so the last value is the age at launch.
        rocket.burnLifetime = rocket.lifeTime;
    }

    private void SendPulse(in Pixel bomb, ref XorShiftRandom rnd)
    {
        for (int dx = -EmpRange; dx <= EmpRange; dx++)
        {
            for (int dy = -EmpRange; dy <= EmpRange; dy++)
            {
                ref Pixel cell = ref Neighbor(bomb, dx, dy);
                // Cuts the square down to a circle: offset (12, 16) gives 400 and is reached, (15,
                // 15) gives 450 and is not.
                if (!cell.IsOccupied() || dx * dx + dy * dy > EmpRange * EmpRange)
                    continue;

                Discharge(ref cell);
                if (cell.Is(Id.GrayGoo))
                    ChangeInto(ref cell, Id.Flash, ref rnd);
            }
        }
    }

    /// <returns>False when the blaster is stopped. Another blaster in the way never stops it.</returns>
    private bool TryDrill(ref Pixel blaster, ref XorShiftRandom rnd)
    {
        ref Pixel below = ref Neighbor(blaster, 0, -1);
        // Read before the clearing and the step below, since both can change this cell.
        bool isFellow = below.Holds(Id.Blaster);
        // Nine times in ten the drill removes what is in its way, but a material whose
        // fortification is 1 is left standing.
        if (below.IsOccupied() && rnd.Chance(0.9f) && MathF.Abs(MaterialOf(below).fortification - 1f) > 0.0001f)
            ClearPixel(ref below);
        return TryStep(ref blaster, 0, -1, ref rnd, leaveBehind: rnd.Pick(BlasterTrail)) || isFellow;
    }

    private void Superheat(in Pixel centre, ref XorShiftRandom rnd)
    {
        const int RadiusSquared = 15;
        // The largest whole offset whose square fits in RadiusSquared; a radius of 16 or more
        // would need a longer reach. Offset (3, 2) gives 13 and is heated, (3, 3) gives 18 and is
        // not.
        const int Reach = 3;
        for (int dx = -Reach; dx <= Reach; dx++)
        {
            for (int dy = -Reach; dy <= Reach; dy++)
            {
                ref Pixel cell = ref Neighbor(centre, dx, dy);
                if (cell.IsOccupied() && dx * dx + dy * dy <= RadiusSquared)
                    AddHeat(ref cell, 10000f, ref rnd);
            }
        }
    }
}
