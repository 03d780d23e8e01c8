using Grovan.Engine.Scene;
using Grovan.Game.Shell.Widgets;
using Grovan.Game.Tutorial.Guides;

namespace Grovan.Game.Tutorial;

public sealed partial class StartTutorial
{
    /// <summary>All of these start hidden, and the gate off the stage.</summary>
    /// <param name="BottomButtonGroupBlock">Covers the tool bar in the painting steps.</param>
    /// <param name="DrawPlantPoint1">Where the dragging hand sets out.</param>
    /// <param name="DrawPlantPoint2">Where it arrives.</param>
    /// <param name="DrawZone3">Marks where to paint the dirt and the saplings.</param>
    /// <param name="DrawDestructionPoint">Marks where to touch with the ray.</param>
    public sealed record Parts(
        InputGate Gate,
        Node BottomButtonGroupBlock,
        GameTutorialGUI GameTutorialGUI,
        HandGuide HandGuide,
        FadeInAndOutUI EndLineText,
        Node DrawPlantPoint1,
        Node DrawPlantPoint2,
        Node DrawZone3,
        Node DrawDestructionPoint);
}
