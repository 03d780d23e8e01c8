/*
 * Builds the bar along the bottom of the sandbox: a row of six tools above a row with the
 * catalogue button and the two brush pickers. The buttons that need no set-up are made by property
 * initialisers, before the constructor places them; the toggles and brush facades are made in the
 * constructor. The bar handles no clicks itself, but hands its controls out through properties and
 * bundles those the catalogue needs in CatalogueTools.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Catalogue;
using Grovan.Game.Look;
using Grovan.Game.Shell.Brush;
using Grovan.Game.Shell.Widgets;
using Material.Icons;

namespace Grovan.Game.Shell.Sandbox;

/// <summary>The bottom group. It holds every button of the sandbox, so that all of the world can be painted.</summary>
public sealed class ToolBarLayout : Image
{
    /// <summary>It decides how many rows the world has, and so the height of every saved world.</summary>
    private const float Height = 346;
    private const float Margin = 30;
    private const float ToolHeight = 112;
    private const float PickerWidth = 153;
    private const float BrushRowBottom = 38;

    public ToolBarLayout()
    {
        Name = "Tool bar";
        Colour = Palette.Panel;
        // The gaps between the buttons must stop the pointer too, or a press there would not count
        // as being over the interface.
        BlocksPointer = true;
        Place = Place.BottomBand(Height);

        // Shows the play icon while on; the other three tools keep one icon for both states. The
        // grid takes these button nodes, while the properties keep only their toggle components.
        var pause = new ToolToggle("Pause", MaterialIconKind.Pause, iconWhenOn: MaterialIconKind.Play);
        var thermal = new ToolToggle("Thermal", MaterialIconKind.Thermometer);
        var tilt = new ToolToggle("Tilt", MaterialIconKind.ScreenRotation);
        var erase = new ToolToggle("Erase", MaterialIconKind.Eraser);
        (Pause, Thermal, Tilt, Erase) = (pause.Toggle, thermal.Toggle, tilt.Toggle, erase.Toggle);
        Add(new Grid
        {
            Columns = 6,
            CellHeight = ToolHeight,
            Spacing = Sizes.Gap,
            Place = Place.TopBand(ToolHeight, top: 28, margin: Margin),
            Children = [MenuPopupOpenBtn, pause, thermal, tilt, erase, Clear],
        });

        // One picker and the gap beside it. The catalogue button gives up two of these on its
        // right, which leaves room for both pickers and a gap before the first.
        const float PickerPitch = PickerWidth + Sizes.Gap;
        Add(new Node { Place = Place.BottomBand(Sizes.ButtonHeight, BrushRowBottom, Margin), Children = [OpenCatalogue] });
        OpenCatalogue.Place = Place.Inset(right: 2 * PickerPitch);

        // The icons follow the order of the array, so the two stay in step when a size is added or
        // moved.
        BrushSize = Attach(new BrushSizeFacade(
            AddPicker("Size", right: Margin + PickerPitch, BrushSizeFacade.BrushSizeArray.Select(BrushIcons.Dot))));
        BrushIntensity = Attach(new BrushIntensityFacade(
            AddPicker("Intensity", right: Margin, BrushIntensityFacade.IntensityArray.Select(BrushIcons.Spray))));
    }

    public Button MenuPopupOpenBtn { get; } = new IconButton("Open menu", MaterialIconKind.Menu);

    public ToggleBtn Pause { get; }

    public ToggleBtn Thermal { get; }

    public ToggleBtn Tilt { get; }

    public ToggleBtn Erase { get; }

    /// <summary>
    /// The with expression copies the plain style, so the red ink stays on this button alone.
    /// </summary>
    public Button Clear { get; } = new IconButton("Clear", MaterialIconKind.Delete, ButtonStyle.Plain with { Ink = Palette.Red });

    public SelectedElementButton OpenCatalogue { get; } = new();

    /// <summary>
    /// Each read makes a new bundle around the same controls.
    /// </summary>
    public CatalogueTools CatalogueTools =>
        new(OpenCatalogue, OpenCatalogue.Icon, OpenCatalogue.Caption, Erase, Clear, Tilt, Icons.Get(MaterialIconKind.Eraser));

    public BrushSizeFacade BrushSize { get; }

    public BrushIntensityFacade BrushIntensity { get; }

    /// <summary>
    /// The tray's band is 112 + 28 = 140 high from 18 down, against the tool row's 112 from 28, and
    /// its margin is 10 smaller, so it reaches past the tools on all sides.
    /// </summary>
    private BrushPicker.Parts AddPicker(string name, float right, IEnumerable<Image> icons) => Add(new BrushPickerLayout(
        name,
        button: Place.BottomRight(PickerWidth, Sizes.ButtonHeight, right, BrushRowBottom),
        tray: Place.TopBand(ToolHeight + 28, top: 18, margin: Margin - 10),
        icons)).Parts;
}
