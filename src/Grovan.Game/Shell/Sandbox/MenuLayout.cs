/*
 * Lays out the in-game menu as three rows of buttons in a dialog, and adds the confirmations for
 * replaying and for going home. It only builds and exposes the controls: no click is handled here,
 * so whoever holds the layout must connect the buttons and the two popups. The buttons come from
 * property initialisers, which run before the constructor body, so the rows can already take them.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Widgets;
using Material.Icons;

namespace Grovan.Game.Shell.Sandbox;

/// <summary>The in-game menu, with the two questions that it asks before the world is thrown away.</summary>
public sealed class MenuLayout : Node
{
    private const float Spacing = 28;
    private const float Pitch = Sizes.ButtonHeight + Spacing;

    public MenuLayout()
    {
        // Each pitch includes the spacing below its row, so the last one is taken off: three rows
        // give 3 buttons and 2 gaps of 28. A fourth row needs the 3 changed as well.
        MenuPopup = Add(new Modal("Menu")
        {
            Children =
            [
                new Dialog("Menu", Dialog.HeaderHeight + 3 * Pitch - Spacing + Dialog.Padding, close: MenuPopupCloseBtn)
                {
                    Children = [Row(0, Save, Load), Row(1, Replay, Settings), Row(2, ReturnToMenuBtn)],
                },
            ],
        });

        // The whole confirm layout joins the tree, but only its popup component is kept for
        // callers.
        ReplayConfirm = Add(new ConfirmLayout(
            "Replay confirm", "Start again?", "The world will be emptied.\nWhat is not saved is lost.", yes: "Replay")).Popup;
        ReturnToMenuConfirmPopup = Add(new ConfirmLayout(
            "Home confirm", "Leave this world?", "You will go back home.\nWhat is not saved is lost.", yes: "Leave")).Popup;
    }

    public Node MenuPopup { get; }

    public Button MenuPopupCloseBtn { get; } = Dialog.CloseButton();

    public Button Save { get; } = new TextButton("Save", ButtonStyle.Primary, MaterialIconKind.ContentSave);

    public Button Load { get; } = new TextButton("Load", ButtonStyle.Gold, MaterialIconKind.FolderOpen);

    public Button Replay { get; } = new TextButton("Replay", icon: MaterialIconKind.Replay);

    public Button Settings { get; } = new TextButton("Settings", icon: MaterialIconKind.Cog) { Name = "Open settings" };

    public Button ReturnToMenuBtn { get; } = new TextButton("Return home", icon: MaterialIconKind.Home);

    public ConfirmPopup ReplayConfirm { get; }

    public ConfirmPopup ReturnToMenuConfirmPopup { get; }

    /// <summary>
    /// The number of buttons sets the number of columns, so a lone button gets a row to itself. Row
    /// 2 starts two pitches below the header.
    /// </summary>
    private static Grid Row(int index, params Button[] buttons) => new()
    {
        Columns = buttons.Length,
        CellHeight = Sizes.ButtonHeight,
        Spacing = Spacing,
        Place = Place.TopBand(Sizes.ButtonHeight, top: Dialog.HeaderHeight + index * Pitch, margin: Dialog.Padding),
        Children = buttons,
    };
}
