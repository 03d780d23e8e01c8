using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Widgets;
using Grovan.Game.Tutorial.Art;
using Grovan.Game.Tutorial.Guides;

namespace Grovan.Game.Tutorial;

/// <summary>What the tutorial shows. This node holds what lies on the canvas; the marks in the world go into a camera.</summary>
public sealed class TutorialLayout : Node
{
    // In scene units. Dirt poured along this line lands as one hill, the saplings fall onto it, and the ray comes down on it.
    private static readonly Vector2 StrokeStart = new(-0.26f, -0.26f);
    private static readonly Vector2 StrokeEnd = new(0.26f, -0.26f);
    private static readonly Vector2 RaySpot = new(0, 0.3f);

    /// <param name="ratingPanel">Must lie over this node.</param>
    public TutorialLayout(Camera camera, Node toolBar, Node ratingPanel)
    {
        Name = "Tutorial";
        Node toolBarCover = Add(new Modal("Tool bar cover") { Place = toolBar.Place });
        GameTutorialGUI overlay = Add(new OverlayLayout()).GUI;
        var closingLine = new FadeInAndOutUI();
        Add(new BelowBanner()).Add(ClosingLine()).Attach(closingLine);

        Node marks = camera.Add(new Node { Name = "Tutorial marks" });
        Node strokeStart = marks.Add(new Pin(StrokeStart) { Name = "Stroke start" });
        Node strokeEnd = marks.Add(new Pin(StrokeEnd) { Name = "Stroke end" });
        Node zone = marks.Add(new DrawZone(StrokeStart, StrokeEnd));
        Node raySpot = marks.Add(new TouchSpot(RaySpot));
        HandGuide draggingHand = marks.Add(new DraggingHand()).Guide;

        var gate = new InputGate(ratingPanel);
        marks.Attach(new StartTutorial(new StartTutorial.Parts(
            gate, toolBarCover, overlay, draggingHand, closingLine, strokeStart, strokeEnd, zone, raySpot)));
    }

    private static Plate ClosingLine() => new(Palette.Panel, Sizes.DialogRadius)
    {
        Name = "Closing line",
        Active = false,
        Place = Place.Top(900, 260, top: 160),
        Children =
        [
            new Caption("Well done!", 84) { Colour = Palette.Gold, Place = Place.TopBand(110, top: 36) },
            new Caption("Now go and explore your world", 46) { Place = Place.BottomBand(70, bottom: 40) },
        ],
    };
}
