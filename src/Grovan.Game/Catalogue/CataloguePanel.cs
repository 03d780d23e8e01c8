/*
 * Builds the catalogue's whole node tree in the constructor and exposes the parts that others
 * drive: the close button, search bar, tabs, pages and the notice for an empty search. It wires no
 * events itself; CatalogueLayout hands the panel to GameMainPopupFacade along with the tool bar's
 * controls and the popups.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Coins;
using SkiaSharp;

namespace Grovan.Game.Catalogue;

/// <summary>The sheet that lies over the sandbox while an element is chosen. It starts hidden, and without cells.</summary>
public sealed class CataloguePanel : Node
{
    /// <summary>
    /// Each top is reckoned from the one before, so a change of height moves all that lies below.
    /// They count from the inner node, which itself starts 24 below the top of its parent.
    /// </summary>
    private const float HeaderTop = 36;
    private const float SearchTop = HeaderTop + Dialog.CloseSize + 36;
    private const float StripTop = SearchTop + SearchBar.Height + 32;
    private const float PagesTop = StripTop + CategoryStrip.Height + 12;

    public CataloguePanel(IReadOnlyList<CataloguePage> pages)
    {
        Name = "Catalogue";
        Active = false;
        BlocksPointer = true;
        // One page for each entry, in the given order. The strip takes its categories from the
        // same list, so tab and page share an index; keep both on one source.
        Pages = [.. pages.Select(page => new ElementPage(page))];
        // Made without items of its own, and laid in the same node as the other pages.
        PageAll = new ElementPage(new CataloguePage(Category.All, []));

        CloseBtn = Dialog.CloseButton();
        CloseBtn.Place = Place.TopRight(Dialog.CloseSize, Dialog.CloseSize, right: Sizes.Margin, top: HeaderTop);
        // Search, Strip and NoResults are assigned in the midst of this child list and are null
        // before it runs. Pages, PageAll and CloseBtn have to exist already, as the list uses
        // them.
        Add(new BelowBanner()).Add(new Node
        {
            Place = Place.Inset(top: 24),
            Children =
            [
                // Its lower corners lie below the screen.
                new Plate(Palette.Panel, Sizes.DialogRadius) { Place = Place.Inset(bottom: -Sizes.DialogRadius) },
                new Caption("Elements", TextSize.Heading)
                {
                    Align = SKTextAlign.Left,
                    Place = Place.TopLeft(480, Dialog.CloseSize, left: Sizes.Margin + 4, top: HeaderTop),
                },
                new CoinCounter(Palette.Night)
                {
                    Place = Place.TopRight(CoinCounter.Width, CoinCounter.Height, right: 172, top: HeaderTop + 8),
                },
                CloseBtn,
                Search = new SearchBar { Place = Place.TopBand(SearchBar.Height, SearchTop, Sizes.Margin) },
                Strip = new CategoryStrip(pages.Select(page => page.Category))
                {
                    Place = Place.TopBand(CategoryStrip.Height, StripTop),
                },
                new Node { Place = Place.Inset(top: PagesTop), Children = [.. Pages, PageAll] },
                NoResults = new Caption("No element has that name")
                {
                    Active = false,
                    Colour = Palette.DimText,
                    Place = Place.TopBand(ElementItemView.Height, PagesTop, Sizes.Margin),
                },
            ],
        });
    }

    public Button CloseBtn { get; }

    public SearchBar Search { get; }

    public CategoryStrip Strip { get; }

    /// <summary>In the order of their tabs.</summary>
    public IReadOnlyList<ElementPage> Pages { get; }

    /// <summary>Borrows the cells of all pages during a search.</summary>
    public ElementPage PageAll { get; }

    /// <summary>
    /// Starts inactive and shares its top edge with the pages, so it would overlap any cells still
    /// shown.
    /// </summary>
    public Node NoResults { get; }
}
