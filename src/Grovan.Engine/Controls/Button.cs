using Grovan.Engine.Scene;

namespace Grovan.Engine.Controls;

/// <summary>A rectangle that can be clicked. It has no look of its own.</summary>
public class Button : Node
{
    public Button() => BlocksPointer = true;

    /// <summary>Every listener runs, in order, whatever the ones before it do.</summary>
    public event Action? Clicked;

    /// <summary>A button that is not interactable still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered => Interactable && Stage.Current.Input.Hovered == this;

    public bool IsPressed => IsHovered && Stage.Current.Input.Pressed == this;

    /// <summary>Completes in the frame of the next click, after the listeners have run.</summary>
    public async Task NextClick(CancellationToken cancellation = default)
    {
        var click = new TaskCompletionSource();
        void OnClicked() => click.TrySetResult();

        Clicked += OnClicked;
        try
        {
            using (cancellation.Register(() => click.TrySetCanceled(cancellation)))
                await click.Task;
        }
        finally
        {
            Clicked -= OnClicked;
        }
    }

    internal void Click()
    {
        if (!Interactable)
            return;

        foreach (Action listener in Delegate.EnumerateInvocationList(Clicked))
            Log.Guard(listener);
    }
}
