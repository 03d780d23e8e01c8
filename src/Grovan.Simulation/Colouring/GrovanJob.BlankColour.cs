using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

public static partial class GrovanJob
{
    /// <summary>
    /// The colour of every cell when all of them are uncharged Empty of one colour, as after a clear: their colours are then
    /// that one throughout, with no glow. Otherwise null.
    /// </summary>
    public static Color32? BlankColour(ReadOnlySpan<Pixel> cells, PixelFactory pixelFactory)
    {
        if (cells.IsEmpty || pixelFactory.MaterialMap[(int)ElementMaterialId.Empty].GlowsWhenHot)
            return null;

        Color32 colour = cells[0].GetColor();
        foreach (ref readonly Pixel cell in cells)
        {
            if (cell.materialId != (int)ElementMaterialId.Empty || cell.electricCharge > 0 || cell.GetColor() != colour)
                return null;
        }

        return colour;
    }
}
