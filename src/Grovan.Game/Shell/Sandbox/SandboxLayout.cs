using Grovan.Engine;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Widgets;

namespace Grovan.Game.Shell.Sandbox;

/// <summary>What lies over the main world.</summary>
public sealed class SandboxLayout : Node
{
    public SandboxLayout()
    {
        Name = "Sandbox";
        ToolBar = Add(new ToolBarLayout());

        var hint = new FadeInAndOutUI();
        Add(new BelowBanner()).Add(new Plate(Palette.Card, Plate.Pill)
        {
            Name = "Tilt hint",
            Active = false,
            Place = Place.Top(700, 96, top: Sizes.Margin),
            Children = [new Caption("Hold the arrow keys to tilt")],
            Components = [hint],
        });

        // Without an accelerometer, switching tilt on changes nothing until a key is held.
        ToolBar.Tilt.onClick += () =>
        {
            if (!ToolBar.Tilt.IsOn && Stage.Current.Platform.Accelerometer is null)
                hint.Play(duration: 0.25f, stayDuration: 2);
        };
    }

    public ToolBarLayout ToolBar { get; }
}
