using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;

namespace Grovan.Game.Catalogue;

/// <summary>The row of tabs, which scrolls sideways, over a row of one dot for each.</summary>
public sealed class CategoryStrip : Node
{
    public const float Height = CategoryBtn.Height + 24 + PageIndicator.ActiveSize;

    private const float TabSpacing = 16;
    private const float DotPitch = 48;

    public CategoryStrip(IEnumerable<Category> categories)
    {
        Tabs = [.. categories.Select(category => new CategoryBtn(category))];
        Dots = [.. Tabs.Select((_, index) => new PageIndicator { Place = PlaceOfDot(index) })];
        Children =
        [
            Scroll = new ScrollView(RowOf(Tabs), isHorizontal: true) { Name = "Tabs", Place = Place.TopBand(CategoryBtn.Height) },
            new Node { Name = "Dots", Place = Place.BottomBand(PageIndicator.ActiveSize), Children = Dots },
        ];
        Listener = Scroll.Attach(new ScrollViewListener(Scroll));
    }

    public IReadOnlyList<CategoryBtn> Tabs { get; }

    public IReadOnlyList<PageIndicator> Dots { get; }

    public ScrollView Scroll { get; }

    public ScrollViewListener Listener { get; }

    private static Node RowOf(IEnumerable<CategoryBtn> tabs)
    {
        var row = new Node();
        float left = Sizes.Margin;
        foreach (CategoryBtn tab in tabs)
        {
            row.Add(tab).Place = Place.Left(tab.Width, CategoryBtn.Height, left);
            left += tab.Width + TabSpacing;
        }

        row.SizeDelta = new Vector2(left - TabSpacing + Sizes.Margin, 0);
        return row;
    }

    private Place PlaceOfDot(int index) =>
        Place.Centre(PageIndicator.InactiveSize, PageIndicator.InactiveSize, x: (index - (Tabs.Count - 1) / 2f) * DotPitch);
}
