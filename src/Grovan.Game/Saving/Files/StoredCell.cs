using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using static System.Single;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Saving.Files;

/// <summary>What a cell in a save file may hold. Loading refuses anything else, so saving writes nothing else.</summary>
public static class StoredCell
{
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

        return HasPossibleSize(cell) ? null : $"a size that no {(Id)cell.materialId} can have";
    }

    /// <summary>
    /// The cell itself, unless it has a fault. Play can lead to one, as when two extreme temperatures from a loaded file add up
    /// to infinity, and that one cell must not cost the player the whole world.
    /// </summary>
    public static Pixel Storable(in Pixel cell)
    {
        if (FaultOf(cell) is null)
            return cell;

        Pixel calmed = cell with { temperature = RoomTemperature, electricCharge = 0, electricChargeCooldown = 0 };
        return FaultOf(calmed) is null ? calmed : PixelFactory.CreateEmpty(cell.x, cell.y);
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
