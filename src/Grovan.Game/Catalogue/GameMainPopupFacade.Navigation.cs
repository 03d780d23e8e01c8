using Grovan.Ads.Analytics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Catalogue;

public sealed partial class GameMainPopupFacade
{
    private const float CentringSeconds = 0.75f;
    private const float ScrollSettleSeconds = 0.5f;
    private const float CloseEnough = 0.0001f;

    private int _activePageIndex = -1;
    private bool _isShowAllPage;

    public ScrollView CategoryScroll => popupHolder.Strip.CategoryBtnScrollRect;

    public ScrollView CurrentScrollView => popupHolder.Pages[_activePageIndex];

    private IReadOnlyList<CategoryBtn> CategoryBtns => popupHolder.Strip.CategoryBtns;

    private Node CategoryButtonHolder => CategoryScroll.Content;

    public CategoryBtn GetCategoryButton(int index) => CategoryBtns[index];

    public void OnCategoryButtonClick(int index) => SetActivePageIndex(index, animating: true);

    /// <summary>During a search only the tab and the dot change; the page shows once the search is cleared.</summary>
    public void SetActivePageIndex(int index, bool animating)
    {
        _activePageIndex = index;
        ShowActivePage();
        DoMoveToPage(index, animating);
    }

    /// <summary>Centres a tab, as far as the strip's ends allow. The page on show stays the same.</summary>
    public void DoMoveToPage(int index, bool animating) => CentreTab(index, animating);

    /// <inheritdoc cref="DoMoveToPage"/>
    public async Task DoMoveToPageAsync(int index, bool animating)
    {
        if (CentreTab(index, animating) is not null)
            await Flow.Seconds(CentringSeconds);
    }

    /// <summary>Scrolls the element's page, on show or not, just far enough for its cell to be in the window.</summary>
    public void ScrollToElement(ElementMaterialId id)
    {
        if (GetElementView(id) is not { } cell)
            return;

        ElementPage page = PageOf(cell);
        page.StopMovement();
        page.ContentHolder.KillTweens();
        page.ContentHolder.Y += page.ShiftToShow(cell);
    }

    /// <inheritdoc cref="ScrollToElement"/>
    public async Task DoScrollToElement(ElementMaterialId id, float duration)
    {
        // Cells that moved in this frame have their places only after its layout.
        await Flow.EndOfFrame();
        if (GetElementView(id) is not { } cell)
            return;

        ElementPage page = PageOf(cell);
        page.StopMovement();
        float shift = page.ShiftToShow(cell);
        if (shift == 0)
            return;

        page.ContentHolder.MoveYTo(page.ContentHolder.Y + shift, duration);
        await Flow.Seconds(ScrollSettleSeconds);
    }

    /// <summary>Shows the items of all pages whose names hold the text in any case; without a text, the active page.</summary>
    public void FilterElements(string? text)
    {
        text ??= "";
        bool isSearching = text.Length > 0;
        popupHolder.Search.SearchIconObject.Active = !isSearching;
        popupHolder.Search.ClearSearchBtn.Active = isSearching;
        ShowResultsPage(isSearching);

        foreach (ElementItemView view in _itemViews)
            view.Active = view.nameText.Text.Contains(text, StringComparison.OrdinalIgnoreCase);

        popupHolder.NoResults.Active = !_itemViews.Exists(view => view.Active);
        popupHolder.PageAll.StopMovement();
        popupHolder.PageAll.Offset = 0;
    }

    private void WireNavigation()
    {
        // The player's hand wins over a tab that is still sliding to the middle.
        popupHolder.Strip.CategoryScrollViewListener.OnDrag = CategoryButtonHolder.KillTweens;
        popupHolder.Search.SearchInputField.TextChanged += FilterElements;
        popupHolder.Search.ClearSearchBtn.Clicked += () => popupHolder.Search.SearchInputField.Text = "";
    }

    private void WireTabs()
    {
        foreach ((int index, CategoryBtn tab) in CategoryBtns.Index())
        {
            tab.index = index;
            tab.Clicked += () => OnTabClick(tab);
        }
    }

    private void OnTabClick(CategoryBtn tab)
    {
        OnCategoryButtonClick(tab.index);
        var name = new EventParameter("name", tab.Category.ToString());
        Analytics.LogEvent("funtion_category", name);
        Analytics.LogNumberedEventFTUE("CategorySelectCount", "FTUE_category_click_", name);
    }

    private void ShowActivePage()
    {
        popupHolder.PageAll.Active = _isShowAllPage;
        foreach ((int index, ElementPage page) in popupHolder.Pages.Index())
        {
            bool isActive = index == _activePageIndex;
            CategoryBtns[index].SetActive(isActive);
            popupHolder.Strip.CategoryPageIndicators[index].SetActive(isActive);
            page.Active = isActive && !_isShowAllPage;
        }
    }

    private void ShowResultsPage(bool isShown)
    {
        if (_isShowAllPage == isShown)
            return;

        _isShowAllPage = isShown;
        foreach (ElementPage page in popupHolder.Pages)
        {
            Node holder = (isShown ? popupHolder.PageAll : page).ContentHolder;
            foreach (ElementItemView view in page.Views)
                holder.Add(view);
        }

        ShowActivePage();
    }

    /// <returns>The tween, if the strip has begun to slide.</returns>
    private Tween? CentreTab(int index, bool animating)
    {
        Node strip = CategoryButtonHolder;
        float window = CategoryScroll.Size.X, overflow = strip.Size.X - window;
        if (overflow < 0)
            return null;

        float x = Math.Clamp(window / 2 - GetCategoryButton(index).X, -overflow, 0);
        if (Math.Abs(x - strip.X) < CloseEnough)
            return null;

        if (animating)
            return strip.MoveXTo(x, CentringSeconds);

        strip.X = x;
        return null;
    }

    private ElementPage PageOf(ElementItemView cell) => popupHolder.Pages.First(page => page.Views.Contains(cell));
}
