using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;

namespace Grovan.Game.Look;

/// <summary>A label in the game's type: headings are set heavier than the rest.</summary>
public sealed class Caption : Label
{
    public Caption(string text = "", float size = TextSize.Body)
    {
        Text = text;
        FontSize = size;
        Weight = size >= TextSize.Large ? FontWeight.ExtraBold : FontWeight.Bold;
        Colour = Palette.Text;
    }
}
