using Grovan.Engine.Drawing;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Catalogue;

/// <summary>One item of the catalogue.</summary>
public sealed class ShopItemSO
{
    public Sprite? icon;

    /// <summary>What the brush paints; <see cref="ElementMaterialId.Spout"/> marks a spout item.</summary>
    public ElementMaterialId elementCreateId;

    /// <summary>What a spout item emits.</summary>
    public ElementMaterialId spoutSpawnId;

    /// <summary>In coins; 0 makes the item free.</summary>
    public int price;

    /// <summary>Shown to the player, and the key under which the item is owned.</summary>
    public required string Name { get; init; }

    public bool IsSpout => elementCreateId == ElementMaterialId.Spout;

    /// <summary>What analytics events call the item.</summary>
    public string ElementName => IsSpout ? $"spout_{spoutSpawnId}" : elementCreateId.ToString();
}
