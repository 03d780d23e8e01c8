using Grovan.Engine.Scene;
using Grovan.Game.Tutorial.Guides;

namespace Grovan.Game.Tutorial.Art;

/// <summary>The nodes of a <see cref="HandGuide"/>. It starts hidden.</summary>
public sealed class DraggingHand : Node
{
    public DraggingHand()
    {
        Name = "Dragging hand";
        Active = false;
        Hand hand = Hand.InWorld();
        Guide = Attach(new HandGuide(Add(new Pin { Children = [hand] }), hand));
    }

    public HandGuide Guide { get; }
}
