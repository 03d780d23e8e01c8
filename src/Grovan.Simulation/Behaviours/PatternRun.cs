using System.Runtime.CompilerServices;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;

namespace Grovan.Simulation.Behaviours;

/// <summary>What the tiles of one pattern have asked for, gathered before the cell moves.</summary>
internal struct PatternRun
{
    public TargetList Swaps;
    public TargetList PrimaryMoves;
    public TargetList SecondaryMoves;
    public int SupportsNeeded;
    public int SupportsFound;

    /// <summary>The cell is supported, stuck or has exploded.</summary>
    public bool IsHeld;

    public ElementMaterialId LeaveBehind;
    public ElementMaterialId LeaveOnPrimary;
    public ElementMaterialId LeaveOnSecondary;
    public ElementMaterialId ChangeAfterSecondary;

    /// <summary>The flips that the cell gets when the run ends; the run itself keeps the mirroring that it began with.</summary>
    public byte FlipX;

    public byte FlipY;

    public readonly bool StaysInPlace => IsHeld || (SupportsNeeded > 0 && SupportsFound == SupportsNeeded);

    /// <summary>A few positions; one more than it can hold is ignored.</summary>
    public struct TargetList
    {
        private Positions _positions;

        public int Count { get; private set; }

        public readonly ushort2 this[int index] => _positions[index];

        public void Add(Int2 position)
        {
            if (Count < RandomOrder.Capacity)
                _positions[Count++] = new ushort2((ushort)position.x, (ushort)position.y);
        }

        [InlineArray(RandomOrder.Capacity)]
        private struct Positions
        {
            private ushort2 _first;
        }
    }
}
