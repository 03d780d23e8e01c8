using Grovan.Engine.Controls;
using Grovan.Engine.Scene;

namespace Grovan.Game.Catalogue;

/// <summary>Tells when the player takes hold of a scroll view, by pointer or wheel.</summary>
public sealed class ScrollViewListener(ScrollView view) : Component
{
    public Action? OnDrag;

    protected override void OnCreate() => view.DragStarted += () => OnDrag?.Invoke();
}
