using System.Numerics;
using Grovan.Engine.Scene;

namespace Grovan.Game.Tutorial.Art;

/// <summary>A node without a size, for others to hang from.</summary>
public class Pin : Node
{
    public Pin(Vector2 position = default) => Place = Place.Centre(0, 0, position.X, position.Y);
}
