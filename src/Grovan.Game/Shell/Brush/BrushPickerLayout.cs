using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;

namespace Grovan.Game.Shell.Brush;

/// <summary>A picker's two pieces in the tool bar: its button, and the tray of choices that lies over the row of tools.</summary>
public sealed class BrushPickerLayout : Node
{
    private const float TrayPadding = 10;

    private readonly Image _current = BrushIcons.Blank();
    private readonly GameButton _toggle;
    private readonly Node? _tray;

    /// <param name="name">The button's name; the tray is called "Size choices" after a button "Size".</param>
    public BrushPickerLayout(string name, Place button, Place tray, IEnumerable<Image> icons)
    {
        _toggle = Add(new GameButton(name) { Place = button, Children = [_current] });

        BrushChoice[] choices = [.. icons.Select((icon, index) => new BrushChoice(index, icon))];
        _tray = Add(new Plate(Palette.Night, Sizes.CornerRadius + TrayPadding)
        {
            Name = $"{name} choices",
            Place = tray,
            Active = false,
            BlocksPointer = true,
            Children =
            [
                new Grid
                {
                    Columns = choices.Length,
                    CellHeight = tray.SizeDelta.Y - 2 * TrayPadding,
                    Spacing = Sizes.Gap,
                    Place = Place.TopBand(tray.SizeDelta.Y - 2 * TrayPadding, top: TrayPadding, margin: TrayPadding),
                    Children = choices,
                },
            ],
        });

        Parts = new BrushPicker.Parts(_toggle, _current, _tray, choices);
    }

    public BrushPicker.Parts Parts { get; }

    // The button is lit while its tray is open, to show where the tray closes.
    protected override void OnChildrenChanged()
    {
        if (_tray is null)
            return;

        _toggle.Style = _tray.Active ? ButtonStyle.Primary : ButtonStyle.Plain;
        _current.Colour = _toggle.Style.Ink;
    }
}
