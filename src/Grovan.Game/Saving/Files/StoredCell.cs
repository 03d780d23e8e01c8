using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using static System.Single;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Saving.Files;

/// <summary>What a cell in a save file may hold. Loading refuses anything else, so saving writes nothing else.</summary>
public static class StoredCell
{
    /// <summary>
    /// The hottest and the coldest that play can make a cell: 2^38 degrees either way. Heat adds up without a ceiling, and
    /// cold without a floor (cold fire and the freeze ray take a cell well below absolute zero), but no rule changes a
    /// temperature by as much as <see cref="MostHeatAtOnce"/> at once: the blaster's 10000 degrees is the most, and the data's
    /// reactions add 1200 at most. A float this far out moves only in steps of twice that, so every rule leaves it where it
    /// is, and the sum of two such cells is far from overflowing.
    /// </summary>
    public const float MostDegrees = 274_877_906_944f;

    /// <summary>The largest change that a rule may make to a temperature in one go: half a step of a float at the bound.</summary>
    public const float MostHeatAtOnce = 16_384;

    /// <summary>
    /// A charge warms each neighbour by a quarter of itself while it lasts, so this much keeps within
    /// <see cref="MostHeatAtOnce"/>. Play charges a cell with 1, and the data starts none with more than 10.
    /// </summary>
    public const float MostCharge = 4 * MostHeatAtOnce;

    private const float RoomTemperature = 20;

    /// <summary>What is wrong with the cell, or null if the simulation can safely step it.</summary>
    public static string? FaultOf(in Pixel cell)
    {
        if (!IsElement(cell.materialId))
            return $"the unknown element {cell.materialId}";
        if (!IsElement(cell.clone))
            return $"a clone of the unknown element {cell.clone}";
        if (KeepsElementInSpoutSlot(cell) && !IsElement(cell.spoutElement))
            return $"the unknown element {cell.spoutElement} to give off";
        if (cell.IsBorder())
            return "the border flag";
        if (!IsFinite(cell.temperature) || !IsFinite(cell.electricCharge) || !IsFinite(cell.electricChargeCooldown))
            return "a number that is not finite";
        if (Math.Abs(cell.temperature) > MostDegrees)
            return $"the temperature {cell.temperature}, beyond the {MostDegrees} degrees either way that play can reach";
        if (Math.Abs(cell.electricCharge) > MostCharge)
            return $"the charge {cell.electricCharge}, beyond the {MostCharge} either way that a cell may carry";

        return HasPossibleSize(cell) ? null : $"a size that no {(Id)cell.materialId} can have";
    }

    /// <summary>
    /// The cell itself, unless it has a fault: then its numbers are brought into range, or else it is emptied. Play should
    /// never lead to a fault, but a rule gone wrong in one cell must not cost the player the whole world.
    /// </summary>
    public static Pixel Storable(in Pixel cell)
    {
        if (FaultOf(cell) is null)
            return cell;

        Pixel calmed = cell with
        {
            temperature = IsNaN(cell.temperature) ? RoomTemperature : Math.Clamp(cell.temperature, -MostDegrees, MostDegrees),
            electricCharge = IsNaN(cell.electricCharge) ? 0 : Math.Clamp(cell.electricCharge, -MostCharge, MostCharge),
            electricChargeCooldown = IsFinite(cell.electricChargeCooldown) ? cell.electricChargeCooldown : 0,
        };
        return FaultOf(calmed) is null ? calmed : PixelFactory.CreateEmpty(cell.x, cell.y);
    }

    /// <summary>Makes every cell storable in place, and says in one line what that changed.</summary>
    /// <param name="file">The file that the cells are for, which the line names.</param>
    public static void MakeStorable(Span<Pixel> cells, string file)
    {
        int changed = 0;
        string? first = null;
        for (int i = 0; i < cells.Length; i++)
        {
            if (FaultOf(cells[i]) is not { } fault)
                continue;

            first ??= $"cell {i} had {fault}";
            cells[i] = Storable(cells[i]);
            changed++;
        }

        if (changed > 0)
        {
            Engine.Log.Warning(
                $"{file}: {changed} cells are brought into range or emptied, since no load would take them as they are; {first}.");
        }
    }

    private static bool IsElement(int id) => id is >= 0 and < GrovanConfig.ElementCount;

    private static bool KeepsElementInSpoutSlot(in Pixel cell) =>
        (Id)cell.materialId is Id.Spout or Id.Egg or Id.Vine or Id.Pollen;

    /// <summary>A disaster's work grows with the square of its size, which never passes the limit in its attribute.</summary>
    private static bool HasPossibleSize(in Pixel cell) => (Id)cell.materialId switch
    {
        Id.Tornado => cell.attributeValue is >= 0 and <= GrovanSimulationJob.MaxTornadoSize
            && cell.spoutElement >= GrovanSimulationJob.FunnelParticle
            && cell.spoutElement <= cell.attributeValue,
        Id.Earthquake => cell.attributeValue <= GrovanSimulationJob.MaxQuakeRadius,
        Id.Tsunami => cell.attributeValue <= GrovanSimulationJob.MaxWaveRadius,
        _ => true,
    };
}
