using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Grovan.Simulation.Cells;

/// <summary>Access to one element of a buffer without a bounds check, for callers that have checked already.</summary>
public static class BufferRefExtension
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref T ElementAsRefUnsafe<T>(this T[] buffer, int index)
    {
        Debug.Assert((uint)index < (uint)buffer.Length);
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(buffer), (uint)index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref readonly T ElementAsReadOnlyRefUnsafe<T>(this T[] buffer, int index) =>
        ref buffer.ElementAsRefUnsafe(index);
}
