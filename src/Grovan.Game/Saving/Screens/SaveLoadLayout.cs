/*
 * Builds the slot screen's nodes and wires them to the menu that drives them. One dialog serves
 * both saving and loading: it holds two titles in one place, the gallery and the notice for an
 * empty list, and the menu switches between them. The two question popups and the two busy notices
 * stand beside that dialog's modal, so each can be shown or hidden on its own.
 */
using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Saving.Screens;

/// <summary>A gallery of the save slots, with the questions and notices that cover it.</summary>
public sealed class SaveLoadLayout : Node
{
    private const int Columns = 3;
    private const float Spacing = 16;
    private const float Padding = 24;
    /// <summary>
    /// Each column counts a card and a gap, and the last gap is taken off again: 3 * (316 + 16) -
    /// 16 + 2 * 24 = 1028.
    /// </summary>
    private const float Width = Columns * (RecordItemView.Width + Spacing) - Spacing + 2 * Padding;

    /// <summary>It cuts the third row of cards in two, which shows that there is more to scroll to.</summary>
    private const float Height = Dialog.HeaderHeight + 2.3f * (RecordItemView.Height + Spacing) + Sizes.Margin;

    public SaveLoadLayout(Button openSave, Button openLoad)
    {
        Button close = Dialog.CloseButton();
        ScrollView gallery = Gallery();
        Node nothingToLoad = NothingToLoad();
        var dialog = new Dialog("Save world", Height, Width, close) { Children = [gallery, nothingToLoad] };
        // Shares the place of the dialog's own title, so just one of the two may be active at a
        // time; this one starts hidden.
        Caption loadTitle = dialog.Add(new Caption("Load world", TextSize.Heading)
        {
            Active = false,
            Align = dialog.Title.Align,
            Place = dialog.Title.Place,
        });

        Modal holder = Add(new Modal("Slots") { Children = [new BelowBanner { Children = [dialog] }] });
        RecordPopupLayout overwrite = Add(
            new RecordPopupLayout("Overwrite confirm", "Replace this world?", "Your world will take its slot.", "Replace"));
        RecordPopupLayout delete = Add(
            new RecordPopupLayout("Delete confirm", "Delete this world?", "It cannot be brought back.", "Delete"));

        // The initializer runs before Attach receives the menu, so the popups and buttons are
        // already set when the component joins the node.
        Menu = Attach(new SaveLoadMenuUI(new SaveLoadMenuUI.Parts(holder, dialog.Title, loadTitle, close, gallery, nothingToLoad))
        {
            openSaveMenuBtn = openSave,
            openLoadMenuBtn = openLoad,
            loadingPopup = Add(BusyNotice("Loading")),
            savingPopup = Add(BusyNotice("Saving")),
            recordOverwritePopup = Attach(new RecordOverwritePopup(overwrite.Parts)),
            recordDeletePopup = Attach(new RecordDeletePopup(delete.Parts)),
        });
    }

    public SaveLoadMenuUI Menu { get; }

    private static ScrollView Gallery() => new(new Grid
    {
        Columns = Columns,
        CellHeight = RecordItemView.Height,
        Spacing = Spacing,
        Padding = new Vector2(Padding, 0),
    })
    {
        // These insets take off what Height adds to its rows, which leaves 2.3 * (576 + 16) =
        // 1361.6 units of cards in view.
        Place = Place.Inset(top: Dialog.HeaderHeight, bottom: Sizes.Margin),
    };

    /// <summary>
    /// Starts hidden; the menu shows it when no card is active.
    /// </summary>
    private static Node NothingToLoad() => new()
    {
        Name = "Nothing to load",
        Active = false,
        Children =
        [
            new Glyph(MaterialIconKind.FolderOpenOutline) { Colour = Palette.Edge, Place = Place.Centre(240, 240, y: 170) },
            new Caption("No saved worlds yet", TextSize.Large) { Place = Place.Centre(800, 80) },
            new Caption("Save one from the menu.") { Colour = Palette.DimText, Place = Place.Centre(860, 64, y: -80) },
        ],
    };

    /// <summary>It shows for a few frames as a rule, so it does not dim the screen: that would be a flicker.</summary>
    private static Modal BusyNotice(string doing) => new(doing)
    {
        Colour = SKColors.Transparent,
        Children =
        [
            new Plate(Palette.Edge, Plate.Pill)
            {
                Place = Place.Centre(460, 150),
                Children = [new Caption($"{doing}…", TextSize.Large)],
            },
        ],
    };
}
