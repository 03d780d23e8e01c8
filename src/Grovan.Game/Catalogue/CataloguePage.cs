namespace Grovan.Game.Catalogue;

/// <summary>The items of one tab, in the order shown.</summary>
public sealed record CataloguePage(Category Category, IReadOnlyList<ShopItemSO> Items);
