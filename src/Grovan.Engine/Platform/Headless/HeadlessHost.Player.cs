using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Input;
using Grovan.Engine.Scene;

namespace Grovan.Engine.Platform.Headless;

// A scripted player. A path is a node's name, or names from the outside in, such as "Settings/Close"; levels may be skipped.
public partial class HeadlessHost
{
    /// <summary>The texts of all labels that are on show.</summary>
    public IEnumerable<string> Texts => Stage.Root.Descendants().OfType<Label>().Where(IsShown).Select(label => label.Text);

    /// <summary>The one component of a type on the stage, active or not.</summary>
    public T Get<T>() => Stage.Root.ComponentsBelow<T>().Single();

    public bool IsShown(string path) => FindAll(path).Any(IsShown);

    public IEnumerable<Node> FindAll(string path) => path.Split('/').Aggregate(
        (IEnumerable<Node>)[Stage.Root],
        (scopes, name) => scopes.SelectMany(scope => scope.Descendants().Skip(1)).Where(node => node.Name == name));

    /// <summary>The node at a path. Of several, it is the one that is active; of several active ones, the last.</summary>
    public Node Find(string path) =>
        FindAll(path).OrderBy(node => node.ActiveInHierarchy).LastOrDefault()
        ?? throw new InvalidOperationException(WithErrors($"There is no node \"{path}\"."));

    public T Find<T>(string path) where T : Node => (T)Find(path);

    /// <summary>Whether a press in the middle of the node would land on it.</summary>
    public bool CanReach(Node node) => HitInMiddleOf(node)?.IsWithin(node) == true;

    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks through the real hit test, and fails if the node is hidden or something else is in the way.</summary>
    public void Click(Node node)
    {
        if (!CanReach(node))
        {
            string why = node.ActiveInHierarchy
                ? $"the pointer hits {HitInMiddleOf(node)?.ToString() ?? "nothing"}"
                : "it is hidden";
            throw new InvalidOperationException(WithErrors($"{node} cannot be clicked: {why}."));
        }

        ClickAt(node.PointOnScreen(0.5f, 0.5f));
    }

    public void ClickAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Vector2 point) => Send(new InputEvent.PointerDown(point));

    public void MoveTo(Vector2 point) => Send(new InputEvent.PointerMoved(point));

    public void Release() => Send(new InputEvent.PointerUp(Stage.Input.TouchPosition));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));

        Release();
    }

    public void TurnWheel(float notches) => Send(new InputEvent.WheelTurned(notches));

    public void Type(string text) => Send(new InputEvent.TextEntered(text));

    public void HoldKey(Key key) => Send(new InputEvent.KeyDown(key));

    public void ReleaseKey(Key key) => Send(new InputEvent.KeyUp(key));

    /// <summary>Posts an event and steps until the stage has taken it, which is one frame as a rule.</summary>
    public void Send(InputEvent inputEvent)
    {
        Stage.Input.Post(inputEvent);
        do
            Step();
        while (Stage.Input.HasQueuedEvents && !Stage.IsInBackground);
    }

    private static bool IsShown(Node? node) => node is null || (node.ActiveInHierarchy && node.Alpha > 0 && IsShown(node.Parent));

    private Node? HitInMiddleOf(Node node) => Stage.InputRoot.HitTest(node.PointOnScreen(0.5f, 0.5f));
}
