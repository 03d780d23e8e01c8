using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Widgets;
using Material.Icons;

namespace Grovan.Game.Shell.Sandbox;

/// <summary>A button of the tool bar that is lit while its tool is on. Its two looks are named "On" and "Off".</summary>
public sealed class ToolToggle : GameButton
{
    private const float IconSize = 64;

    private readonly Node? _on;

    public ToolToggle(string name, MaterialIconKind icon, MaterialIconKind? iconWhenOn = null) : base(name)
    {
        Place middle = Place.Centre(IconSize, IconSize);
        Node off = Add(new Glyph(icon) { Name = "Off", Place = middle });
        _on = Add(new Glyph(iconWhenOn ?? icon) { Name = "On", Colour = Palette.Night, Place = middle, Active = false });
        Toggle = Attach(new ToggleBtn(this, _on, off));
    }

    public ToggleBtn Toggle { get; }

    protected override void OnChildrenChanged() => Style = _on is { Active: true } ? ButtonStyle.Primary : ButtonStyle.Plain;
}
