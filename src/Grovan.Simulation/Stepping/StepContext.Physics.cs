using System.Runtime.CompilerServices;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// The rules that every occupied cell obeys after its behaviour. They leave the working record for the step to write.
public partial class StepContext
{
    internal const float SpoutChance = 0.33f;
    internal const float BurnOutChance = 0.1f;
    internal const float FlameChance = 0.1f;
    internal const float FreshCharge = 1f;
    internal const float ChargeLossPerStep = 0.25f;
    internal const float HeatPerCharge = 0.25f;

    /// <summary>Emits the spout's element below it, or above it when that is a gas.</summary>
    public void DoSpout(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.spoutElement < 1)
            return;

        bool rises = PixelFactory.GetClampedMaterial(pixel.spoutElement).state == PixelState.Gas;
        if (rnd.Chance(SpoutChance))
            MakeIfFree(ref Neighbor(pixel, rises ? Up : Down), (Id)pixel.spoutElement, ref rnd);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DoHeatTransmit(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ShareHeat(ref pixel, ref Neighbor(pixel, _firstHeatPartner), ref rnd);
        ShareHeat(ref pixel, ref Neighbor(pixel, _secondHeatPartner), ref rnd);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DoBurning(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.IsBurning())
            Burn(ref pixel, ref rnd);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DoElectric(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.electricCharge > 0)
            Conduct(ref pixel, ref rnd);
        else if (pixel.electricChargeCooldown > 0)
            pixel.electricChargeCooldown -= 1f;
    }

    internal static void PutOut(ref Pixel pixel)
    {
        pixel.SetBurning(false);
        pixel.burnLifetime = 0;
    }

    /// <summary>Sets an unlit cell on fire and starts its burning time.</summary>
    internal static void Kindle(ref Pixel pixel)
    {
        if (pixel.IsBurning())
            return;

        pixel.SetBurning(true);
        pixel.burnLifetime = 0;
    }

    /// <summary>Takes one draw against the conductivity, then charges the cell unless it is charged or resting.</summary>
    internal static bool TryCharge(ref Pixel cell, float conductivity, ref XorShiftRandom rnd)
    {
        bool takesCharge = rnd.Chance(conductivity) && cell.electricCharge <= 0 && cell.electricChargeCooldown <= 0;
        if (takesCharge)
            cell.electricCharge = FreshCharge;
        return takesCharge;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void ShareHeat(ref Pixel pixel, ref Pixel neighbor, ref XorShiftRandom rnd)
    {
        if (!neighbor.IsOccupied() || TraitsOf(neighbor).IsHeatConceal)
            return;

        float shared = (pixel.temperature + neighbor.temperature) / 2f;
        SetTemperature(ref neighbor, shared);
        SetTemperature(ref pixel, shared);
        CheckAggregateState(ref pixel, ref rnd);
        CheckAggregateState(ref neighbor, ref rnd);
    }

    /// <summary>
    /// Writes a temperature only if it differs in any bit. Most neighbours are as warm already, and a write that changes
    /// nothing would still hold up the copying of the record at the end of the turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void SetTemperature(ref Pixel cell, float temperature)
    {
        if (BitConverter.SingleToInt32Bits(cell.temperature) != BitConverter.SingleToInt32Bits(temperature))
            cell.temperature = temperature;
    }

    internal void Burn(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ElementMaterial material = MaterialOf(pixel);
        pixel.temperature += 1f;
        byte green = rnd.NextFloat() switch { < 0.33f => 0, < 0.66f => 255, _ => 150 };
        pixel.SetColor(255, green, 0);

        if (!SpreadFire(ref pixel, material, ref rnd))
            return;

        if (pixel.burnLifetime > material.maxBurnTime && rnd.Chance(BurnOutChance))
        {
            float temperature = pixel.temperature;
            Make(ref pixel, PickOrFire(PixelFactory.burnStateResultMap[material.id], ref rnd), ref rnd);
            pixel.temperature = (temperature + pixel.temperature) / 2f;
        }
        else if (rnd.Chance(FlameChance) && !pixel.Is(Id.Fire) && Neighbor(pixel, Up).IsEmpty())
        {
            Make(ref Neighbor(pixel, Up), Id.Fire, ref rnd).temperature = pixel.temperature;
        }

        pixel.burnLifetime++;
        CheckAggregateState(ref pixel, ref rnd);
    }

    /// <returns>False when a neighbour has put the fire out.</returns>
    internal bool SpreadFire(ref Pixel pixel, ElementMaterial material, ref XorShiftRandom rnd)
    {
        foreach (Int2 offset in TurnedDirect)
        {
            ref Pixel neighbor = ref Neighbor(pixel, offset);
            ElementMaterial fuel = MaterialOf(neighbor);
            if (fuel.isFlammable && neighbor.IsOccupied() && !neighbor.IsBurning() && rnd.Chance(fuel.flameSensitivity))
                neighbor.SetBurning(true);

            if (fuel.canExtinguishFire && !material.isNatureBurn)
            {
                PutOut(ref pixel);
                pixel.SetRgb(PixelFactory.GetColor(material.id, ref rnd));
                return false;
            }
        }

        return true;
    }

    internal void Conduct(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        foreach (Int2 offset in DirectNeighborCord)
        {
            ref Pixel neighbor = ref Neighbor(pixel, offset);
            if (!neighbor.IsOccupied() || MaterialOf(neighbor) is not { electricConductivity: > 0 } conductor)
                continue;

            if (!TryCharge(ref neighbor, conductor.electricConductivity, ref rnd) && !conductor.isHeatConceal)
                neighbor.temperature += pixel.electricCharge * HeatPerCharge;
        }

        pixel.electricCharge -= ChargeLossPerStep;
        // A perfect conductor rests for four steps, an insulator for eight.
        if (pixel.electricCharge <= 0)
            pixel.electricChargeCooldown = MathF.Round((1f - MaterialOf(pixel).electricConductivity) * 4f + 4f);
    }

    /// <summary>Takes a cell's charge and makes it wait before it takes another.</summary>
    internal static void Discharge(ref Pixel cell)
    {
        if (cell.electricCharge > 0)
            (cell.electricCharge, cell.electricChargeCooldown) = (0f, 16f);
    }
}
