using Grovan.Engine.Scene;

namespace Grovan.Game.Look;

/// <summary>The red dot on a button's corner that says something waits behind it.</summary>
public sealed class NoticeDot : Plate
{
    public NoticeDot() : base(Palette.Red, Pill)
    {
        Name = "Notice";
        Place = Place.TopRight(42, 42, right: -8, top: -8);
    }
}
