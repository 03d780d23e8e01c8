using System.Diagnostics;
using System.Runtime.CompilerServices;
using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Stepping;

/// <summary>
/// Deals the indexes of a short list in random order, one draw each. The indexes still to come keep their order,
/// four bits each in one word, so the whole list lives in registers.
/// </summary>
internal struct RandomOrder
{
    public const int Capacity = 15;

    private ulong _remaining = 0xFEDC_BA98_7654_3210;
    private int _count;

    public RandomOrder(int count)
    {
        Debug.Assert(count <= Capacity);
        _count = count;
    }

    public readonly bool HasNext => _count > 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Next(ref XorShiftRandom rnd)
    {
        int shift = rnd.NextInt(_count--) * 4;
        int index = (int)(_remaining >> shift) & 0xF;
        ulong before = (1UL << shift) - 1;
        _remaining = (_remaining & before) | ((_remaining >> 4) & ~before);
        return index;
    }
}
