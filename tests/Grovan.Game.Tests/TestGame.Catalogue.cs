using Grovan.Engine.Controls;
using Grovan.Game.Catalogue;

namespace Grovan.Game.Tests;

public sealed partial class TestGame
{
    public GameMainPopupFacade Catalogue => Get<GameMainPopupFacade>();

    /// <summary>The name on the tool bar.</summary>
    public string BrushName => Find<Label>("Elements/Name").Text;

    /// <summary>Opens the catalogue if it is closed, searches for an item and clicks it.</summary>
    public void Pick(string item)
    {
        if (!Catalogue.IsDisplay)
            Click("Elements");
        if (IsShown("Clear search"))
            Click("Clear search");

        Click("Search");
        Type(item);
        Click($"Catalogue/{item}");
    }
}
