/*
 * Runs a tornado whose core and funnel particles are cells of the same material, told apart by
 * spoutElement: -1 is a particle, 0 a core not yet set up, and above 0 the core's current size.
 * MoveTornado first sets a new core up, then on later calls raises the funnel, scours the base and
 * grows by one up to the limit. Drifting and decay close the call for a core, while particles take
 * their own path through MoveFunnelParticle and return early. The fired value, if set, passes from
 * core to particles and picks their colours.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// A tornado's core keeps its size in spoutElement and its size limit in attributeValue; the funnel is made of particles.
internal static class Tornado
{
    public const int MaxTornadoSize = 90;
    public const short FunnelParticle = -1;

    internal const float TornadoBreakFactor = 0.1f;
    internal const int FieryTornado = 1;

    /// <summary>Three shades for each fired value from 1 up: fire, sand, water and storm.</summary>
    internal static readonly Color32[][] TornadoShades =
    [
        [new(224, 116, 49), new(227, 79, 50), new(227, 153, 68)],
        [new(189, 168, 128), new(153, 134, 112), new(117, 105, 81)],
        [new(138, 155, 181), new(114, 132, 150), new(86, 105, 120)],
        [new(181, 167, 138), new(114, 132, 150), new(255, 225, 61)],
    ];

    public static void MoveTornado(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!ctx.CheckWeaponStreamPass())
            return;

        if (pixel.GetFiredValue() != 0)
            pixel.SetRgb(GetFireColor(pixel.GetFiredValue(), ref rnd));

        switch (pixel.spoutElement)
        {
            case FunnelParticle:
                MoveFunnelParticle(ctx, ref pixel, ref rnd);
                return;
            case 0:
                pixel.attributeValue = (short)(15 + rnd.NextInt(7));
                pixel.spoutElement = 1;
                pixel.flipX = (byte)(rnd.Chance(0.5f) ? 1 : 0);
                ctx.Sounds.hasTornado = 1;
                break;
            case > 0:
                RaiseFunnel(ctx, ref pixel, ref rnd);
                ScourBase(ctx, ref pixel, ref rnd);
                if (pixel.spoutElement < pixel.attributeValue)
                    pixel.spoutElement++;
                break;
        }

        DriftTornado(ctx, ref pixel, ref rnd);
        DecayTornado(ref pixel, ref rnd);
    }

    /// <summary>
    /// The shade is drawn before the range test, so one random number is used even for a value
    /// outside the table, which gives grey. Value 1 reads row 0, the fire shades, in line with
    /// FieryTornado.
    /// </summary>
    internal static Color32 GetFireColor(int firedValue, ref XorShiftRandom rnd)
    {
        int shade = rnd.NextInt(3);
        return firedValue >= 1 && firedValue <= TornadoShades.Length ? TornadoShades[firedValue - 1][shade] : new(184, 184, 184);
    }

    /// <summary>
    /// Works in half cells, so neighbouring steps can share a column: with the core at x 10, the
    /// funnel's row 2 runs from -2.5 to 2.5 and yields 9, 9, 10, 10, 11, 11.
    /// </summary>
    internal static int FunnelColumn(in Pixel core, float halfCells) =>
        (int)MathF.Round(core.x + halfCells / 2f, MidpointRounding.AwayFromZero);

    /// <summary>Leaves particles, which have no size limit, and the core's own cell alone.</summary>
    internal static void SwallowOtherCore(ref Pixel core, ref Pixel other, int gain)
    {
        if (other.attributeValue == 0 || other.IsAt(core.x, core.y))
            return;

        core.attributeValue = (short)Math.Min(core.attributeValue + gain, MaxTornadoSize);
        // Keeps the greater age, so swallowing another core doesn't put off decay.
        core.lifeTime = Math.Max(core.lifeTime, other.lifeTime);
        StepContext.ClearPixel(ref other);
    }

    internal static void DecayTornado(ref Pixel core, ref XorShiftRandom rnd)
    {
        if (core.lifeTime <= 400 || !rnd.Chance(0.2f))
            return;

        // The limit must shrink along with the size, or the growth in MoveTornado would win the
        // lost size back.
        core.spoutElement -= 2;
        core.attributeValue--;
        // Sizes 1, 0 and -1 end here, because a core left at 0 would be set up anew and one at -1
        // would be taken for a particle.
        if (core.spoutElement <= 1)
            StepContext.ClearPixel(ref core);
    }

    internal static void MoveFunnelParticle(StepContext ctx, ref Pixel particle, ref XorShiftRandom rnd)
    {
        int firedValue = particle.GetFiredValue();
        ref Pixel below = ref ctx.Neighbor(particle, 0, -1);
        if (firedValue != 0 && below.Holds(Id.Tornado))
            below.SetOverwriteFiredValue(firedValue);

        // A movable cell below is raised by one row at the cost of the particle. With nothing to
        // lift, the particle has a 0.1 chance per call to end, as fire if its fired value is 1.
        if (below.IsOccupied() && !below.Is(Id.Tornado) && ctx.MaterialOf(below).IsMovable())
        {
            // The emptied record ends up below the lifted cell, so writing it back destroys nothing.
            StepContext.ClearPixel(ref particle);
            ctx.TakePlace(ref particle, ref below);
        }
        else if (rnd.Chance(0.1f))
        {
            if (firedValue == FieryTornado)
                ctx.ChangeInto(ref particle, Id.Fire, ref rnd);
            else
                StepContext.ClearPixel(ref particle);
        }
    }

    internal static void RaiseFunnel(StepContext ctx, ref Pixel core, ref XorShiftRandom rnd)
    {
        for (int row = 0; row <= core.spoutElement; row++)
        {
            for (float halfCells = -row - 0.5f; halfCells <= row + 0.5f; halfCells++)
            {
                ref Pixel cell = ref ctx.CellAt(FunnelColumn(core, halfCells), core.y + row);
                if (cell.IsEmpty())
                {
                    MakeFunnelParticle(ctx, core, ref cell, ref rnd);
                }
                else if (cell.Is(Id.Tornado))
                {
                    int gain = (int)MathF.Round(cell.attributeValue / 4f, MidpointRounding.AwayFromZero);
                    SwallowOtherCore(ref core, ref cell, gain);
                }
                else if (!cell.IsBorder())
                {
                    Upheavals.TryBreak(ctx, ref cell, TornadoBreakFactor, ref rnd);
                    if (Upheavals.IsLoose(ctx, cell))
                        Upheavals.Lift(ctx, cell, ref rnd);
                }
            }
        }
    }

    internal static void MakeFunnelParticle(StepContext ctx, in Pixel core, ref Pixel cell, ref XorShiftRandom rnd)
    {
        // This mark has to be set at once: with spoutElement 0 the cell would start up as a core
        // of its own.
        ctx.Make(ref cell, Id.Tornado, ref rnd).spoutElement = FunnelParticle;
        int firedValue = core.GetFiredValue();
        if (firedValue == 0)
            return;

        cell.SetOverwriteFiredValue(firedValue);
        cell.SetRgb(GetFireColor(firedValue, ref rnd));
    }

    /// <summary>The wide, weaker pull on the lowest five rows.</summary>
    internal static void ScourBase(StepContext ctx, ref Pixel core, ref XorShiftRandom rnd)
    {
        int size = core.spoutElement;
        for (int row = 0; row <= Math.Min(size, 4); row++)
        {
            // Half cells again: at size 20 this reaches 10 columns to each side in all five rows,
            // where the funnel's row 4 reaches only 2.
            for (int halfCells = -size; halfCells <= size; halfCells++)
            {
                ref Pixel cell = ref ctx.CellAt(FunnelColumn(core, halfCells), core.y + row);
                if (!cell.IsOccupied() || !rnd.Chance(0.3f))
                    continue;

                // Read before the break, so that pieces of an immovable cell are not lifted on
                // this visit.
                bool wasMovable = ctx.MaterialOf(cell).IsMovable();
                Upheavals.TryBreakIfBrittle(ctx, ref cell, TornadoBreakFactor, ref rnd);
                if (cell.Is(Id.Tornado))
                {
                    int gain = Math.Min(core.attributeValue + (int)MathF.Round(cell.attributeValue / 4f), 40);
                    SwallowOtherCore(ref core, ref cell, gain);
                }
                else if (!cell.IsEmpty() && wasMovable)
                {
                    Upheavals.Lift(ctx, cell, ref rnd);
                }
            }
        }
    }

    internal static void DriftTornado(StepContext ctx, ref Pixel core, ref XorShiftRandom rnd)
    {
        ctx.TryDrop(ref core, ref rnd);
        int side = core.flipX != 0 ? -1 : 1;
        // Steps sideways in about 1 call of 10 at most. When that is blocked it tries to climb
        // diagonally, and it may then turn around whether or not the climb worked.
        if (!rnd.Chance(0.1f) || ctx.TryStep(ref core, side, 0, ref rnd))
            return;

        ctx.TryStep(ref core, side, 1, ref rnd);
        if (rnd.Chance(0.2f))
            StepContext.TurnAround(ref core);
    }
}
