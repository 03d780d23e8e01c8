using Grovan.Engine.Scene;

namespace Grovan.Game.Tutorial.Guides;

/// <summary>The guides that lie over the interface.</summary>
public sealed class GameTutorialGUI : Component
{
    public required IrisShotHandler irisShotHandler;
    public required ArrowGuide arrowGuide;
    public required HandPointing handPointing;

    /// <summary>Points from above.</summary>
    public required HandPointing handPointingUpDown;

    public Canvas canvas => Node.Closest<Canvas>()!;
}
