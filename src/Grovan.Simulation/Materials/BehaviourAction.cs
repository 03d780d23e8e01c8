namespace Grovan.Simulation.Materials;

/// <summary>One action on one tile of a material's 3×3 pattern.</summary>
public sealed class BehaviourAction(ElementMaterialSO.BehaviourAction authored) : IDisposable
{
    public CustomBehaviourType type { get; } = authored.type;

    /// <summary>The elements that the verb produces or uses.</summary>
    public ElementMaterialId[] biProductArray { get; private set; } = [.. authored.biProductArray];

    /// <summary>The targets that the action applies to; when empty, any.</summary>
    public ElementSet materialConditionalMap { get; private set; } = new(authored.materialConditionalMap);

    /// <summary>The chance per step; 0 means always.</summary>
    public float chance { get; } = authored.chance;

    public bool AppliesTo(int materialId) => materialConditionalMap.IsEmpty || materialConditionalMap.Contains(materialId);

    public void Dispose()
    {
        biProductArray = [];
        materialConditionalMap = ElementSet.None;
    }
}
