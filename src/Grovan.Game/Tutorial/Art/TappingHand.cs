/*
 * Hangs the hand from an inner pin, so that the guide can tap with that one while the outer one
 * keeps the spot.
 */
using Grovan.Game.Tutorial.Guides;

namespace Grovan.Game.Tutorial.Art;

/// <summary>The nodes of a <see cref="HandPointingGuide"/>.</summary>
public sealed class TappingHand : Pin
{
    public TappingHand()
    {
        Name = nameof(HandPointingGuide);
        Hand hand = Hand.InWorld();
        Guide = Attach(new HandPointingGuide(Add(new Pin { Children = [hand] }), hand));
    }

    public HandPointingGuide Guide { get; }
}
