using Grovan.Engine.Scene;
using Grovan.Game.Catalogue.Previews;
using Grovan.Game.Shell.Widgets;

namespace Grovan.Game.Catalogue;

/// <summary>All that the catalogue lays over the sandbox: its panel, the unlock popup and the question before clearing.</summary>
public sealed class CatalogueLayout : Node
{
    public CatalogueLayout(IReadOnlyList<CataloguePage> pages, PreviewLibrary previews, CatalogueTools tools)
    {
        CataloguePanel panel = Add(new CataloguePanel(pages));
        UnlockLayout unlock = Add(new UnlockLayout(previews));
        ConfirmLayout clearAll = Add(new ConfirmLayout(
            "Clear all",
            title: "Clear the world?",
            message: "Everything you painted will be gone.",
            yes: "Clear"));

        Facade = Attach(new GameMainPopupFacade(panel, tools, unlock.Popup, clearAll.Popup));
    }

    public GameMainPopupFacade Facade { get; }
}
