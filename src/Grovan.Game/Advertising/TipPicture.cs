using Grovan.Engine.Drawing;
using Grovan.Game.Catalogue;
using Grovan.Game.Look;
using Grovan.Simulation.Materials;
using Material.Icons;

namespace Grovan.Game.Advertising;

/// <summary>A picture of a tip. It is looked up only when shown, so a one-line banner never waits for the content.</summary>
public abstract record TipPicture
{
    public abstract string Name { get; }

    public abstract Sprite? Icon { get; }
}

/// <summary>An element as the catalogue shows it, so that the player knows what to look for.</summary>
public sealed record ElementPicture(ElementMaterialId Element) : TipPicture
{
    public ShopItemSO Item =>
        GameContent.Load().Catalogue.SelectMany(page => page.Items).First(item => item.elementCreateId == Element);

    public override string Name => Item.Name;

    public override Sprite? Icon => Item.icon;
}

public sealed record ControlPicture(string Name, MaterialIconKind Glyph) : TipPicture
{
    public override string Name { get; } = Name;

    public override Sprite Icon => Icons.Get(Glyph, Palette.Teal);
}
