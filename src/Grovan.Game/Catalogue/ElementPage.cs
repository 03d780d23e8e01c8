using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;

namespace Grovan.Game.Catalogue;

/// <summary>A scrolling grid of cells. It starts hidden.</summary>
public sealed class ElementPage : ScrollView
{
    private const int Columns = 4;
    private const float Spacing = 16;

    /// <summary>A cell that is scrolled into view from below stops this far above the window's edge.</summary>
    private const float BottomMargin = 20;

    private readonly List<ElementItemView> _views = [];

    public ElementPage(CataloguePage page) : base(new Grid
    {
        Columns = Columns,
        CellHeight = ElementItemView.Height,
        Spacing = Spacing,
        Padding = new Vector2(Sizes.Margin, BottomMargin),
    })
    {
        Name = $"{page.Category} page";
        Active = false;
        (Category, DataList) = page;
    }

    public IReadOnlyList<ShopItemSO> DataList { get; }

    public Category Category { get; }

    public Node ContentHolder => Content;

    /// <summary>The page's own cells, also while a search has borrowed them.</summary>
    public IReadOnlyList<ElementItemView> Views => _views;

    public void AddView(ElementItemView view) => _views.Add(view);

    /// <summary>How far the content has to move for the cell to be inside the window; 0 if it is.</summary>
    public float ShiftToShow(ElementItemView cell)
    {
        float centre = Content.Y + cell.Y;
        float top = centre + cell.Size.Y / 2;
        float bottom = centre - cell.Size.Y / 2 - BottomMargin;
        return top > 0 ? -top : Math.Max(0, -Size.Y - bottom);
    }
}
