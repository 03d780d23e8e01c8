/*
 * Checks the tutorial's guides one by one on an otherwise empty stage: the spotlight, the pointing
 * hand, the arrow, the dragging hand and the tapping hand. The constructor adds a camera for the
 * guides that live in the scene and a canvas for those on the screen. Each test starts a guide,
 * steps the host's clock and compares positions, sizes or opacity at chosen moments.
 */
using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Tutorial.Art;
using Grovan.Game.Tutorial.Guides;

namespace Grovan.Game.Tests.Tutorial;

public sealed class GuideTests : IDisposable
{
    private static readonly Vector2 Here = new(300, 500);
    private static readonly Vector2 There = new(700, 1200);

    /// <summary>
    /// xUnit creates the class anew for each test, so no animation carries over from one to
    /// another.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly GameTutorialGUI _gui;
    private readonly Camera _camera;

    public GuideTests()
    {
        _camera = _host.Stage.Root.Add(new Camera());
        _gui = _host.Stage.Root.Add(new Canvas()).Add(new OverlayLayout()).GUI;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheSpotlightClosesInUnlessItIsMovedMeanwhile()
    {
        var sheet = _host.Find<CutOut>("Spotlight");
        _gui.irisShotHandler.SetUnmaskPositionScaleIn(Here, new Vector2(200, 100), 0.25f);
        Assert.Equal(new Vector2(2000), sheet.Hole.Size);
        _host.StepSeconds(0.25);
        // The hole ends 20 larger than the size asked for on each axis: 200 by 100 becomes 220 by
        // 120, and a size of zero below becomes 20 by 20.
        Assert.Equal(new Vector2(220, 120), sheet.Hole.Size);
        AssertNear(Here, sheet.Hole.ScreenPosition);

        _gui.irisShotHandler.SetUnmaskPositionScaleIn(Here, new Vector2(200, 100), 0.25f);
        _host.Step(3);
        // Moving the hole after three frames has to stop the closing under way, or that would go
        // on changing its size and place.
        _gui.irisShotHandler.SetUnmaskPosition(There, Vector2.Zero);
        _gui.irisShotHandler.DisplayFadeIn();
        Assert.Equal(0, sheet.Colour.Alpha);
        _host.StepSeconds(0.25);
        Assert.Equal(new Vector2(20), sheet.Hole.Size);
        AssertNear(There, sheet.Hole.ScreenPosition);
        Assert.Equal(204, sheet.Colour.Alpha);
    }

    [Fact]
    public void AHandThatIsMovedPulsesAfreshAtTheNewPoint()
    {
        Node hand = _gui.handPointing.Node;
        _gui.handPointing.ShowPointing(Here);
        _host.StepSeconds(0.25);
        _gui.handPointing.ShowPointing(There);

        AssertNear(There, hand.ScreenPosition);
        // The first hand was a quarter of a second into its pulse. Were that pulse still running,
        // these half-second looks would miss its turning points.
        foreach (float scale in (float[])[0.7f, 1, 0.7f])
        {
            _host.StepSeconds(0.5);
            AssertNear(new Vector2(scale), hand.Scale);
        }
    }

    [Fact]
    public void TheArrowBobsInMultiplesOfItsDirection()
    {
        Node arrow = _gui.arrowGuide.Node;
        _gui.arrowGuide.ShowPointing(There, direction: new Vector2(2, 0), padding: 10);

        Assert.Equal(-90, arrow.Rotation, tolerance: 0.01);
        // The direction has length 2 and scales the distances: 180 is 2 × 90, and 20 is 2 × the
        // padding of 10.
        foreach (float distance in (float[])[180, 20, 180])
        {
            AssertNear(There - new Vector2(distance, 0), arrow.ScreenPosition);
            _host.StepSeconds(0.5);
        }
    }

    [Fact]
    public void ANewDragStartsItsCycleFromTheFadeIn()
    {
        HandGuide guide = _camera.Add(new DraggingHand()).Guide;
        var hand = _host.Find<Image>("Dragging hand/Hand");
        guide.DoMove(Vector2.Zero, Vector2.One);
        _host.StepSeconds(1);
        guide.DoMove((new Vector2(-1, 0), new Vector2(1, 0.4f)), padding: false);

        (double, float, int)[] cycle = [(0, -0.75f, 0), (0.8, -0.75f, 255), (1, 0.75f, 255), (0.8, -0.75f, 0)];
        foreach ((double wait, float x, int alpha) in cycle)
        {
            _host.StepSeconds(wait);
            AssertNear(new Vector2(x, 0.2f), hand.ScenePosition);
            Assert.Equal(alpha, hand.Colour.Alpha);
        }

        Assert.True(guide.IsActive);
        // The guide itself is not hidden here: switching off the camera above it is enough to make
        // it inactive.
        _camera.Active = false;
        Assert.False(guide.IsActive);
    }

    [Fact]
    public void TheTappingHandTapsItsSpotAndStandsStillOnceHidden()
    {
        var spot = new Vector2(0.2f, 0.3f);
        HandPointingGuide guide = ResourceUtil.SpawnHandPointingGuide(_camera.Add(new Pin(Vector2.One)), spot);
        Node hand = _host.Find("HandPointingGuide/Hand");
        guide.DoPointing(spot);

        AssertNear(spot - new Vector2(0, 0.15f), hand.ScenePosition);
        _host.StepSeconds(0.5);
        AssertNear(spot, hand.ScenePosition);

        // Hidden while it touches the spot, the hand would have moved off within 0.3 seconds if
        // its tapping went on.
        guide.Hide();
        _host.StepSeconds(0.3);
        AssertNear(spot, hand.ScenePosition);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"Expected {expected}, but it is {actual}.");
}
