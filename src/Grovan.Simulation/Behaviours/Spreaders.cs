using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// Plants that creep over a surface or surround themselves with cells.
internal static class Spreaders
{
    internal const float CreepChance = 0.005f;

    internal static readonly Int2[] GrassOffsets = [new(-1, 0), new(1, 0), new(-1, -1), new(1, -1)];
    internal static readonly Int2[] LichenOffsets = [new(1, 0), new(-1, 0), new(1, -1), new(-1, -1)];

    internal static readonly (Int2 Offset, float Chance)[] CapPlaces =
        [(new(0, 1), 0.1f), (new(-1, 0), 0.02f), (new(1, 0), 0.02f)];

    /// <summary>Spreads over soil and grows at most two generations high; <c>growStep</c> is the generation.</summary>
    public static void MoveGrass(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ctx.TryStep(ref pixel, ctx.Down, ref rnd))
            return;

        if (pixel.growStep < 2 && rnd.Chance(0.0005f) && ctx.Neighbor(pixel, ctx.Up).IsEmpty())
            ctx.Make(ref ctx.Neighbor(pixel, ctx.Up), Id.Grass, ref rnd).growStep = ++pixel.growStep;

        foreach (Int2 offset in GrassOffsets)
        {
            if (!rnd.Chance(CreepChance))
                continue;

            ref Pixel patch = ref ctx.Neighbor(pixel, ctx.Turned(offset));
            if (patch.IsEmpty() && PixelFactory.IsSoil(ctx.Neighbor(patch, ctx.Down).materialId))
                ctx.Make(ref patch, Id.Grass, ref rnd);
        }
    }

    public static void MoveLichen(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        foreach (Int2 offset in LichenOffsets)
        {
            if (!rnd.Chance(CreepChance))
                continue;

            ref Pixel patch = ref ctx.Neighbor(pixel, offset);
            if (patch.IsEmpty() && IsSurfaceFor(Id.Lichen, ctx.Neighbor(patch, 0, -1)))
                ctx.Make(ref patch, Id.Lichen, ref rnd);
        }
    }

    /// <summary>Creeps along the surface of a liquid, to the right and then to the left.</summary>
    public static void MoveAlgae(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        for (int side = 1; side >= -1; side -= 2)
        {
            ref Pixel water = ref ctx.Neighbor(pixel, ctx.Turned(side, -1));
            if (rnd.Chance(0.01f) && ctx.IsLiquid(water) && !water.Is(Id.Algae))
                ctx.MakeIfFree(ref ctx.Neighbor(pixel, ctx.Turned(side, 0)), Id.Algae, ref rnd);
        }

        Patterns.RunOwnPattern(ctx, ref pixel, ref rnd);
    }

    /// <summary>Grows cap cells; those of one step share a colour.</summary>
    public static void MoveMushroomGill(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Color32? color = null;
        foreach ((Int2 offset, float chance) in CapPlaces)
        {
            ref Pixel cap = ref ctx.Neighbor(pixel, offset);
            if (!cap.IsEmpty() || !rnd.Chance(chance))
                continue;

            color ??= PixelFactory.HSLToColor32((180 + rnd.NextInt(200)) % 360 / 360f, 0.54f, 0.52f, 1f);
            ctx.Make(ref cap, Id.MushroomCap, ref rnd).SetRgb(color.Value);
        }
    }

    /// <summary>Fills its free sides with petals; those of one step share a colour.</summary>
    public static void MovePistil(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Color32? color = null;
        foreach (Int2 offset in ctx.DirectNeighborCord)
        {
            ref Pixel petal = ref ctx.Neighbor(pixel, offset);
            if (!petal.IsEmpty())
                continue;

            color ??= PixelFactory.HSLToColor32(rnd.NextFloat(), 1f, (25f + 71f * rnd.NextFloat()) / 360f, 1f);
            ctx.Make(ref petal, Id.Petal, ref rnd).SetRgb(color.Value);
        }
    }

    /// <summary>Whether a creeper can hold on to the cell: anything but air and its own kind, even the world's edge.</summary>
    internal static bool IsSurfaceFor(Id creeper, in Pixel cell) => !cell.IsEmpty() && !cell.Is(creeper);
}
