using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Worlds;

/// <summary>What a stroke paints, and how.</summary>
/// <param name="Radius">In cells; 0 is a single cell.</param>
public readonly record struct RoundBrush(ElementMaterialId Element, int Radius)
{
    /// <summary>The chance that one cell of the disc paints.</summary>
    public float Intensity { get; init; } = 1;

    /// <summary>What painted spouts emit. Without it a spout is one cell, like any other element.</summary>
    public ElementMaterialId? SpawnId { get; init; }

    /// <summary>Whether it paints over other elements.</summary>
    public bool IsReplacer { get; init; }

    /// <summary>The offsets of a disc from its centre, column by column.</summary>
    public static IEnumerable<Int2> Disc(int radius)
    {
        for (int dx = -radius; dx <= radius; dx++)
        {
            for (int dy = -radius; dy <= radius; dy++)
            {
                if (dx * dx + dy * dy <= radius * radius)
                    yield return new Int2(dx, dy);
            }
        }
    }
}
