using Grovan.Engine.Controls;

namespace Grovan.Game.Look;

/// <summary>Dims the screen and keeps the pointer from all that lies under it. It starts hidden.</summary>
public sealed class Modal : Image
{
    public Modal(string name)
    {
        Name = name;
        Colour = Palette.Scrim;
        BlocksPointer = true;
        Active = false;
    }
}
