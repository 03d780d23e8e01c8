/*
 * Builds the settings panel, a modal dialog with one row each for sound, music and vibration, and
 * attaches the handler that opens and closes it. Each row gets a factory for its own kind of
 * switch.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;

namespace Grovan.Game.Shell.Settings;

public sealed class SettingsLayout : Node
{
    private const float RowHeight = 144;
    /// <summary>
    /// Three rows and the two gaps between them, 432 plus the gaps. The dialog's height is derived
    /// from this, so a fourth setting needs both counts raised.
    /// </summary>
    private const float RowsHeight = 3 * RowHeight + 2 * Sizes.Gap;

    /// <summary>
    /// The open button belongs to the caller and is not added here; only the handler uses it.
    /// </summary>
    public SettingsLayout(Button open)
    {
        // Kept in a variable because the dialog shows it and the handler listens to the same
        // instance.
        IconButton close = Dialog.CloseButton();
        Modal holder = Add(new Modal("Settings")
        {
            Children =
            [
                new Dialog("Settings", Dialog.HeaderHeight + RowsHeight + Dialog.Padding, close: close)
                {
                    Children =
                    [
                        new Grid
                        {
                            CellHeight = RowHeight,
                            Spacing = Sizes.Gap,
                            Place = Place.TopBand(RowsHeight, top: Dialog.HeaderHeight, margin: Dialog.Padding),
                            Children =
                            [
                                new SettingRow("Sound", MaterialIconKind.VolumeHigh, parts => new SoundToggle(parts)),
                                new SettingRow("Music", MaterialIconKind.Music, parts => new ToggleMusic(parts)),
                                new SettingRow("Vibration", MaterialIconKind.Vibrate, parts => new ToggleVibrate(parts)),
                            ],
                        },
                    ],
                },
            ],
        });

        Handler = Attach(new SettingHandler(holder, open, close));
    }

    public SettingHandler Handler { get; }
}
