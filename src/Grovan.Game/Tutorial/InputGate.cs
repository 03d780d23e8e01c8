using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Game.Look;

namespace Grovan.Game.Tutorial;

/// <summary>
/// Lies unseen over the game and lets the pointer through to one thing at most. It goes by what the pointer would hit,
/// not by a rectangle, so nothing can be reached through the spotlight's margin or while it shrinks. It starts closed.
/// </summary>
public sealed class InputGate : Node
{
    private readonly Node _interruption;
    private Predicate<Node?>? _admits;

    /// <param name="interruption">A panel that may open at any time and stops the game until it is answered.</param>
    public InputGate(Node interruption)
    {
        _interruption = interruption;
        Name = "Tutorial gate";
        Order = Layer.TutorialGate;
        BlocksPointer = true;
    }

    public void OpenFor(Node target) => _admits = hit => hit?.IsWithin(target) == true;

    /// <summary>The world is wherever nothing stops the pointer.</summary>
    public void OpenForWorld() => _admits = hit => hit is null;

    public void Close() => _admits = null;

    protected override bool IsOpenAt(Vector2 local)
    {
        Node? hit = HitBeneath(ToScreen(local));
        return hit?.IsWithin(_interruption) == true || _admits?.Invoke(hit) == true;
    }

    private Node? HitBeneath(Vector2 screen) => Parent!.Children
        .TakeWhile(sibling => sibling != this)
        .Select(sibling => sibling.HitTest(screen))
        .LastOrDefault(hit => hit is not null);
}
