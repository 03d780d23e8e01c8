/*
 * Tints the white sprite from Icons.Get, at first with Palette.Text.
 */
using Grovan.Engine.Controls;
using Material.Icons;

namespace Grovan.Game.Look;

public sealed class Glyph : Image
{
    public Glyph(MaterialIconKind kind)
    {
        Sprite = Icons.Get(kind);
        Colour = Palette.Text;
    }
}
