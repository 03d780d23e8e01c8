/*
 * Lays out the category tabs in a sideways scrolling row, with one dot per tab centred beneath.
 * Tabs and dots are built from the same sequence, so one index means the same page in both lists;
 * the catalogue relies on that when it marks the active page.
 */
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
        CategoryBtns = [.. categories.Select(category => new CategoryBtn(category))];
        // The tabs must exist by now, because PlaceOfDot reads their count.
        CategoryPageIndicators = [.. CategoryBtns.Select((_, index) => new PageIndicator { Place = PlaceOfDot(index) })];
        Children =
        [
            CategoryBtnScrollRect = new ScrollView(RowOf(CategoryBtns), isHorizontal: true)
            {
                Name = "Tabs",
                Place = Place.TopBand(CategoryBtn.Height),
            },
            new Node { Name = "Dots", Place = Place.BottomBand(PageIndicator.ActiveSize), Children = CategoryPageIndicators },
        ];
        CategoryScrollViewListener = CategoryBtnScrollRect.Attach(new ScrollViewListener(CategoryBtnScrollRect));
    }

    public IReadOnlyList<CategoryBtn> CategoryBtns { get; }

    public IReadOnlyList<PageIndicator> CategoryPageIndicators { get; }

    public ScrollView CategoryBtnScrollRect { get; }

    public ScrollViewListener CategoryScrollViewListener { get; }

    private static Node RowOf(IEnumerable<CategoryBtn> tabs)
    {
        var row = new Node();
        float left = Sizes.Margin;
        foreach (CategoryBtn tab in tabs)
        {
            row.Add(tab).Place = Place.Left(tab.Width, CategoryBtn.Height, left);
            left += tab.Width + TabSpacing;
        }

        // The loop leaves one spacing too many after the last tab, which the closing margin
        // replaces: tabs of 200 and 300 give 516 plus two margins.
        row.SizeDelta = new Vector2(left - TabSpacing + Sizes.Margin, 0);
        return row;
    }

    /// <summary>
    /// Spreads the dots evenly about the middle: with three tabs they sit at -48, 0 and 48.
    /// </summary>
    private Place PlaceOfDot(int index) => Place.Centre(
        PageIndicator.InactiveSize, PageIndicator.InactiveSize, x: (index - (CategoryBtns.Count - 1) / 2f) * DotPitch);
}
