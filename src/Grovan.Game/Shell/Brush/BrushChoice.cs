using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;

namespace Grovan.Game.Shell.Brush;

/// <summary>One of a picker's buttons, framed while it is the one in use.</summary>
public sealed class BrushChoice : GameButton
{
    public BrushChoice(int index, Image icon) : base($"Choice {index}")
    {
        Lip = 0;
        Style = ButtonStyle.Quiet;
        Highlight = Add(new Image
        {
            Name = "Highlight",
            Sprite = new RoundedBox(Radius, outline: 6),
            Colour = Palette.Teal,
            Active = false,
        });
        Icon = Add(icon);
    }

    public Node Highlight { get; }

    public Image Icon { get; }
}
