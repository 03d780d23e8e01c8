/*
 * Builds one row of the settings panel, with icon, name and sliding switch, and makes the row
 * itself the button that works the switch. The caller passes a factory and not a finished switch,
 * because the switch needs the knob and the fill that are made here.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Shell.Settings;

/// <summary>A setting's name and its switch. The whole row is the switch's button.</summary>
public sealed class SettingRow : GameButton
{
    private const float TrackWidth = 156;
    private const float TrackHeight = 84;
    private const float KnobSize = 64;

    public SettingRow(string name, MaterialIconKind icon, Func<ToggleBase.Parts, ToggleBase> makeSwitch) : base(name)
    {
        Lip = 0;
        Image fill = new Plate(Palette.Teal, Plate.Pill) { Name = "Fill" };
        Node knob = new Plate(Palette.Text, Plate.Pill) { Name = "Knob", Place = Place.Centre(KnobSize, KnobSize) };
        Add(new Glyph(icon) { Colour = Palette.Gold, Place = Place.Left(64, 64, left: 36) });
        // The track takes 32 + 156 = 188 on the right, so an inset of 216 keeps the name 28 away
        // from it.
        Add(new Caption(name, 46) { Align = SKTextAlign.Left, Place = Place.Inset(left: 130, right: TrackWidth + 60) });
        Add(new Plate(Palette.Night, Plate.Pill)
        {
            Place = Place.Right(TrackWidth, TrackHeight, right: 32),
            Children = [fill, knob],
        });
        // The knob travels 156 - 84 = 72, or 36 to either side of the centre. Being 64 wide, it
        // stops 10 short of the track's end, the same gap as above and below it.
        Attach(makeSwitch(new ToggleBase.Parts(this, knob, fill, TrackWidth - TrackHeight)));
    }
}
