namespace Grovan.Simulation.Materials;

/// <summary>
/// What the step asks of a material for nearly every cell, copied out of <see cref="ElementMaterial"/> into one flat table by
/// element id, so that a question costs one read and the table for a whole world's elements stays in the nearest cache.
/// </summary>
internal readonly struct CellTraits(ElementMaterial material)
{
    /// <inheritdoc cref="ElementMaterial.HotAbove"/>
    public readonly float HotAbove = material.HotAbove;

    /// <inheritdoc cref="ElementMaterial.ColdBelow"/>
    public readonly float ColdBelow = material.ColdBelow;

    public readonly float Density = material.density;

    public readonly int StreamPass = material.streamPass;

    public readonly bool IsHeatConceal = material.isHeatConceal;

    /// <summary>Whether a temperature lies outside the range in which the material keeps its state.</summary>
    public bool ChangesStateAt(float temperature) => temperature > HotAbove || temperature < ColdBelow;
}
