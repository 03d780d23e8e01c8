using Grovan.Ads.Analytics;
using Grovan.Ads.Manager;
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Retention.AdBreak;
using Grovan.Game.Shell.Brush;
using Grovan.Game.Shell.Player;
using Grovan.Game.Shell.Widgets;
using Grovan.Game.Worlds;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Catalogue;

/// <summary>
/// The catalogue: what the player owns and paints with. An item's index counts through all pages in the order of their tabs.
/// </summary>
public sealed partial class GameMainPopupFacade(
    CataloguePanel popupHolder,
    CatalogueTools tools,
    ElementDetailPopup elementDetailPopup,
    ConfirmPopup clearAllConfirmPopup) : Component
{
    private const int DefaultItemIndex = 34;

    /// <summary>Nothing starts it, so selections report a play time of 0.</summary>
    public readonly PlayWatch SandModeStopWatch = new();

    /// <summary>Set by a selection: the next opening of the panel counts as a first-time event.</summary>
    public bool CanFireClickElementEvent;

    [Inject] private readonly AdBreakController _adBreakController = null!;
    [Inject] private readonly SuperGrovanRunner _superGrovanRunner = null!;
    [Inject] private readonly BrushSizeFacade _brushSizeFacade = null!;

    private readonly List<ShopItemSO> _elementDataList = [];
    private readonly List<ElementItemView> _itemViews = [];
    private readonly Dictionary<string, ElementItemView> _itemViewDictionary = [];
    private UserData _userData = null!;
    private BrushIntensityFacade _brushIntensityFacade = null!;
    private int _currentSelectElement;

    public bool IsDisplay { get; private set; }

    public Button OpenBtn => tools.OpenBtn;

    public long SandModeTimePlay => (long)SandModeStopWatch.Elapsed.TotalSeconds;

    private static FirebaseService Analytics => FirebaseService.Instance;

    [Inject]
    public void Construct(UserData userData, BrushIntensityFacade brushIntensityFacade)
    {
        _userData = userData;
        _brushIntensityFacade = brushIntensityFacade;
        elementDetailPopup.onFinishBuyingItem += OnFinishBuyingItem;
        tools.GravityBtn.onClick += OnGravityClick;
        Populate();
    }

    public void Display(bool isDisplay)
    {
        popupHolder.Active = IsDisplay = isDisplay;
        _superGrovanRunner.SetGlobalPause(this, isDisplay);
    }

    public void SetCreateMaterial(int index)
    {
        ShopItemSO item = _elementDataList[index];
        _itemViews[_currentSelectElement].SetSelect(false);
        _currentSelectElement = index;
        _itemViews[index].SetSelect(true);

        ShowBrush(item.Name, item.icon, isErasing: false);
        _superGrovanRunner.SetElementCreate(item);
        CanFireClickElementEvent = true;
    }

    /// <summary>Selects the last item that paints the element, if any does.</summary>
    public void SetCreateMaterial(ElementMaterialId id) => SelectLast(item => item.elementCreateId == id);

    public void SetCreateMaterial(ElementMaterialId id, ElementMaterialId spoutElement) =>
        SelectLast(item => item.elementCreateId == id && item.spoutSpawnId == spoutElement);

    public void SetDefaultCreateMaterial() => SetCreateMaterial(DefaultItemIndex);

    public void OnItemViewClick(int id)
    {
        ShopItemSO item = _elementDataList[id];
        if (!_userData.HasOwnedElementItem(item))
        {
            elementDetailPopup.InitView(item);
            return;
        }

        ReportSelection(item);
        AfterInterstitial("inter_selectElement", () =>
        {
            SetCreateMaterial(id);
            Display(false);
            if (_isShowAllPage)
                Analytics.LogEvent("funtion_search", new EventParameter("name", item.Name));
        });

        var element = new EventParameter("name", item.ElementName);
        Analytics.LogNumberedEventFTUE("ElementSelectCount", "FTUE_element_select_", element);
    }

    /// <summary>Gives the player the item of exactly that name, if there is one, without selecting it.</summary>
    public void UnlockElement(string itemName)
    {
        if (!_itemViewDictionary.TryGetValue(itemName, out ElementItemView? view))
            return;

        _userData.AddOwnedElementItem(_elementDataList[view.id]);
        _userData.SaveTo(Stage.SaveFile);
        view.SetLocked(false);
    }

    /// <summary>Locks every cell whose item the player does not own, as after a prize that could not be stored.</summary>
    public void ShowOwnership()
    {
        foreach (ElementItemView view in _itemViews)
            view.SetLocked(!_userData.HasOwnedElementItem(_elementDataList[view.id]));
    }

    /// <summary>The cell of the first item that paints the element, if any does.</summary>
    public ElementItemView? GetElementView(ElementMaterialId id) =>
        _itemViews.Find(view => _elementDataList[view.id].elementCreateId == id);

    public Node? GetElementRectTransform(ElementMaterialId id) => GetElementView(id);

    /// <summary>What analytics call the item that was selected last, even while the eraser is in use.</summary>
    public string GetCurrentSelectElementName() =>
        _elementDataList.ElementAtOrDefault(_currentSelectElement)?.ElementName ?? nameof(ElementMaterialId.Empty);

    protected override void OnCreate()
    {
        popupHolder.CloseBtn.Clicked += () => AfterInterstitial("inter_closeElementPanel", () => Display(false));
        WireTools();
        WireNavigation();
    }

    private void Populate()
    {
        foreach (ElementPage page in popupHolder.Pages)
        {
            foreach (ShopItemSO item in page.DataList)
                AddCell(page, item);
        }

        WireTabs();
        SetActivePageIndex(0, animating: false);
    }

    private void AddCell(ElementPage page, ShopItemSO item)
    {
        var view = new ElementItemView(_itemViews.Count, item);
        view.SetLocked(!_userData.HasOwnedElementItem(item));
        view.Clicked += () => OnItemViewClick(view.id);

        page.AddView(page.ContentHolder.Add(view));
        _itemViewDictionary.Add(item.Name, view);
        _itemViews.Add(view);
        _elementDataList.Add(item);
    }

    private void SelectLast(Predicate<ShopItemSO> matches)
    {
        int index = _elementDataList.FindLastIndex(matches);
        if (index >= 0)
            SetCreateMaterial(index);
    }

    private void OnFinishBuyingItem(ShopItemSO item)
    {
        _itemViewDictionary.GetValueOrDefault(item.Name)?.SetLocked(false);
        if (item.IsSpout)
            SetCreateMaterial(item.elementCreateId, item.spoutSpawnId);
        else
            SetCreateMaterial(item.elementCreateId);

        Display(false);
    }

    private void ReportSelection(ShopItemSO item) => Analytics.LogUniqueButtonElementSelect(
        item.ElementName,
        location: "sandbox",
        type: item.price > 0 ? "money" : "free",
        size: _brushSizeFacade.BrushSize.ToString(),
        intensive: _brushIntensityFacade.Intensity.ToString("G7"),
        gravity: _superGrovanRunner.IsGyroGravity ? "on" : "off",
        time: SandModeTimePlay.ToString());

    /// <summary>Goes on when the ad has closed, or at once if there is none. An ad puts off the next ad break.</summary>
    private void AfterInterstitial(string placement, Action goOn)
    {
        if (AdManager.Instance.ShowInterstitial(goOn, fail: null, placement))
            _adBreakController.ResetTimer();
    }
}
