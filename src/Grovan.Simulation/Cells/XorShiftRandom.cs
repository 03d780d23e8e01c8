using System.Runtime.CompilerServices;

namespace Grovan.Simulation.Cells;

/// <summary>
/// The simulation's generator: 32-bit xorshift. Pass it by reference; the order of its draws is part of every rule,
/// which is what lets a seed replay a step.
/// </summary>
public struct XorShiftRandom
{
    /// <summary>The one seed that hashes to the state 0, from which every draw is 0.</summary>
    private const uint DeadSeed = uint.MaxValue;

    private uint _state;

    public XorShiftRandom(uint seed)
    {
        _state = WangHash(seed + 62);
        NextState();
    }

    /// <summary>The value behind the next draw.</summary>
    public readonly uint State => _state;

    /// <summary>Takes one draw from a host's generator and makes a usable seed of it.</summary>
    public static uint DrawSeed(Random source) => (uint)Math.Min(source.NextSingle() * 4294967296.0, DeadSeed - 1);

    /// <summary>A number in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextFloat() => (int)(NextState() >> 9) * (1f / (1 << 23));

    /// <summary>A number from 0 to <paramref name="count"/> − 1. It takes a draw even when the count is 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int NextInt(int count) => (int)((ulong)NextState() * (uint)count >> 32);

    /// <summary>Takes one draw and tells whether it fell below the probability.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Chance(float probability) => NextFloat() < probability;

    /// <summary>Takes one draw: −1 in its lower half, +1 in its upper.</summary>
    public int NextSide() => Chance(0.5f) ? -1 : 1;

    public T Pick<T>(ReadOnlySpan<T> items) => items[NextInt(items.Length)];

    /// <summary>Every swap partner comes from the whole span. That is slightly biased, and the worlds depend on it.</summary>
    public void Shuffle<T>(Span<T> items)
    {
        // A local copy keeps the state in a register.
        XorShiftRandom local = this;
        for (int i = items.Length - 1; i > 0; i--)
        {
            int j = local.NextInt(items.Length);
            (items[i], items[j]) = (items[j], items[i]);
        }

        this = local;
    }

    private static uint WangHash(uint value)
    {
        value = value ^ 61 ^ (value >> 16);
        value *= 9;
        value ^= value >> 4;
        value *= 0x27D4EB2D;
        return value ^ (value >> 15);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint NextState()
    {
        uint previous = _state;
        uint next = previous ^ (previous << 13);
        next ^= next >> 17;
        _state = next ^ (next << 5);
        return previous;
    }
}
