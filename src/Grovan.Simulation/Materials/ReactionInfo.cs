namespace Grovan.Simulation.Materials;

/// <summary>
/// What happens when the material that owns this row meets <see cref="target"/>. The switches are bytes: 1 is on.
/// </summary>
public struct ReactionInfo
{
    /// <summary>Fires only when the owner moves into the target, never the other way round.</summary>
    public byte isDirect;

    public ElementMaterialId target;

    /// <summary>What the owner becomes: <c>Empty</c> removes it, its own id leaves it as it is.</summary>
    public ElementMaterialId elem1;

    /// <summary>What the target becomes, by the same rule.</summary>
    public ElementMaterialId elem2;

    /// <summary>The chance per meeting; 0 means always.</summary>
    public float chance;

    /// <summary>1: only in the top 20 rows of the world. 2 to 4: only in the top 15. Anything else: anywhere.</summary>
    public byte skyLayer;

    /// <summary>One of the two cells must carry charge.</summary>
    public byte needPower;

    /// <summary>Added to the owner's temperature.</summary>
    public float temp1;

    /// <summary>Added to the target's temperature.</summary>
    public float temp2;

    /// <summary>The owner must be at least as warm as <see cref="tempMin"/>.</summary>
    public byte conditionTempMin;

    public float tempMin;

    /// <summary>The owner must be no warmer than <see cref="tempMax"/>.</summary>
    public byte conditionTempMax;

    public float tempMax;

    /// <summary>The reaction is a meal for the owner, when the owner is the mover.</summary>
    public byte func;

    /// <summary>When not 0, is stamped on the owner together with <see cref="attributeValue1"/>.</summary>
    public byte attributeType1;

    public ushort attributeValue1;

    /// <summary>When not 0, is stamped on the target together with <see cref="attributeValue2"/>.</summary>
    public byte attributeType2;

    public ushort attributeValue2;

    /// <summary>A search filter for tools: whether the text is the name of the target.</summary>
    public readonly bool IsMatch(string searchText) => searchText == target.ToString();
}
