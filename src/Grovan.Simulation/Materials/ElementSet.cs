/*
 * Packs element membership into 64-bit words that are filled only during construction.
 */
namespace Grovan.Simulation.Materials;

/// <summary>An unchanging set of elements, one bit each.</summary>
public sealed class ElementSet
{
    public static readonly ElementSet None = new();

    private readonly ulong[] _bits = new ulong[(GrovanConfig.ElementCount + 63) / 64];

    public ElementSet(params IEnumerable<ElementMaterialId> elements)
    {
        foreach (ElementMaterialId element in elements)
        {
            _bits[(int)element / 64] |= 1UL << (int)element;
            IsEmpty = false;
        }
    }

    public bool IsEmpty { get; } = true;

    /// <summary>
    /// The unsigned cast turns a negative id into a huge one, which fails the range test. The shift
    /// uses the low six bits: id 70 is bit 6 of word 1.
    /// </summary>
    public bool Contains(int materialId) =>
        (uint)materialId < GrovanConfig.ElementCount && (_bits[materialId >> 6] & (1UL << materialId)) != 0;
}
