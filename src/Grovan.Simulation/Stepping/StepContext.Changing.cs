using System.Runtime.CompilerServices;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public partial class StepContext
{
    /// <summary>Empties the record without writing it.</summary>
    public static void ClearPixel(ref Pixel pixel) => pixel = PixelFactory.CreateEmpty(pixel.x, pixel.y);

    /// <summary>Makes the record a new cell of another material and writes it.</summary>
    /// <param name="retainTemp">Whether it gets the mean of its old temperature and the new material's.</param>
    public void ChangePixel(ref Pixel pixel, int newMaterialId, bool retainTemp, ref XorShiftRandom rnd)
    {
        (float temperature, int burnLifetime) = (pixel.temperature, pixel.burnLifetime);
        Make(ref pixel, (Id)newMaterialId, ref rnd);
        if (MaterialOf(pixel) is { isFlammable: true, isNatureBurn: false })
            pixel.burnLifetime = burnLifetime;
        if (retainTemp)
            pixel.temperature = (temperature + pixel.temperature) / 2f;
        UpdatePixel(pixel);
    }

    /// <summary>Melts, boils, freezes or condenses a record that is past one of its material's bounds.</summary>
    /// <returns>Whether it changed; only then is it written.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool CheckAggregateState(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!TraitsOf(pixel).ChangesStateAt(pixel.temperature))
            return false;

        ChangeState(ref pixel, MaterialOf(pixel), ref rnd);
        return true;
    }

    /// <summary>Turns the record into one of its material's fragments and writes it.</summary>
    /// <returns>False, without a draw, when the material has no break list.</returns>
    public bool BreakPixel(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ElementMaterial material = MaterialOf(pixel);
        if (material.breakIntoBuffer.Length == 0)
            return false;

        Id fragment = rnd.Pick(material.breakIntoBuffer);
        if (fragment == Id.Empty)
        {
            ClearPixel(ref pixel);
        }
        else
        {
            Color32? color = material.breakIntoColorBuffer.Length > 0 ? rnd.Pick(material.breakIntoColorBuffer) : null;
            ChangeInto(ref pixel, fragment, ref rnd);
            if (color.HasValue)
                pixel.SetRgb(color.Value);
        }

        UpdatePixel(pixel);
        return true;
    }

    /// <summary>Replaces a record, or a cell of the buffer, by a new cell at the same place.</summary>
    /// <returns>The new cell, for setting its fields.</returns>
    internal ref Pixel Make(ref Pixel cell, Id element, ref XorShiftRandom rnd)
    {
        cell = PixelFactory.CreatePixel(cell.x, cell.y, element, ref rnd);
        return ref cell;
    }

    /// <summary>Empties the working record and its place in the buffer, for rules that go on to read that place.</summary>
    internal void Erase(ref Pixel pixel)
    {
        ClearPixel(ref pixel);
        UpdatePixel(pixel);
    }

    internal void MakeIfFree(ref Pixel cell, Id element, ref XorShiftRandom rnd)
    {
        if (cell.IsEmpty())
            Make(ref cell, element, ref rnd);
    }

    internal void ChangeInto(ref Pixel pixel, Id element, ref XorShiftRandom rnd) =>
        ChangePixel(ref pixel, (int)element, retainTemp: true, ref rnd);

    /// <summary>Changes the element but not the look. The caller writes the record, unless it is a cell of the buffer.</summary>
    internal void ChangeKeepingColor(ref Pixel pixel, Id element, ref XorShiftRandom rnd)
    {
        Color32 color = pixel.GetColor();
        ChangeInto(ref pixel, element, ref rnd);
        pixel.SetRgb(color);
    }

    internal void AddHeat(ref Pixel cell, float degrees, ref XorShiftRandom rnd)
    {
        cell.temperature += degrees;
        CheckAggregateState(ref cell, ref rnd);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    internal void ChangeState(ref Pixel pixel, ElementMaterial material, ref XorShiftRandom rnd)
    {
        float temperature = pixel.temperature;
        Id result = Id.Empty;
        if (temperature > material.HotAbove)
            result = PickState(PixelFactory.hotStateResultMap[material.id], ref rnd);
        if (temperature < material.ColdBelow)
            result = PickState(PixelFactory.coldStateResultMap[material.id], ref rnd);

        if (result == Id.Empty)
            ClearPixel(ref pixel);
        else
            Make(ref pixel, result, ref rnd).temperature = temperature;
        UpdatePixel(pixel);

        static Id PickState(Id[] states, ref XorShiftRandom rnd) => states.Length == 1 ? states[0] : rnd.Pick(states);
    }
}
