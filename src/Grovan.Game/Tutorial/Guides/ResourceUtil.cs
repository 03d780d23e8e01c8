using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Game.Tutorial.Art;

namespace Grovan.Game.Tutorial.Guides;

public static class ResourceUtil
{
    /// <summary>Makes a tapping hand, which stands still until it is started. The caller destroys its node.</summary>
    /// <param name="parent">Lies in a camera.</param>
    public static HandPointingGuide SpawnHandPointingGuide(Node parent, Vector2 pos)
    {
        TappingHand hand = parent.Add(new TappingHand());
        hand.ScenePosition = pos;
        return hand.Guide;
    }
}
