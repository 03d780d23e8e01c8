using Grovan.Ads.Analytics;
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;

namespace Grovan.Game.Shell.Brush;

/// <summary>A button of the tool bar that opens a row of choices, and shows the icon of the one that was taken.</summary>
public abstract class BrushPicker(BrushPicker.Parts parts) : Component
{
    [Inject] private readonly Container _diContainer = null!;

    /// <summary>The choice in use, by its place in the row.</summary>
    protected abstract int CurrentIndex { get; set; }

    protected bool IsDisplay { get => parts.ButtonGroup.Active; set => parts.ButtonGroup.Active = value; }

    /// <summary>Takes a choice and closes the row.</summary>
    public virtual void OnBrushSizeClick(int index)
    {
        parts.Choices[CurrentIndex].Highlight.Active = false;
        CurrentIndex = index;

        BrushChoice choice = parts.Choices[index];
        choice.Highlight.Active = true;
        parts.Icon.Sprite = choice.Icon.Sprite;
        parts.Icon.Scale = choice.Icon.Scale;
        IsDisplay = false;
    }

    /// <summary>A click on a choice is reported by its position in the row.</summary>
    protected void HookButtons(Action toggle, string eventName, string parameterName)
    {
        parts.ToggleBtn.Clicked += toggle;
        foreach ((int index, BrushChoice choice) in parts.Choices.Index())
        {
            choice.Clicked += () =>
            {
                OnBrushSizeClick(index);
                FirebaseService.Instance.LogEvent(eventName, new EventParameter(parameterName, index.ToString()));
            };
        }
    }

    /// <summary>The two rows share one place, so opening this one closes the other.</summary>
    protected void ToggleInPlaceOf<TOther>() where TOther : BrushPicker
    {
        IsDisplay = !IsDisplay;
        if (IsDisplay)
            _diContainer.Resolve<TOther>().IsDisplay = false;
    }

    public sealed record Parts(Button ToggleBtn, Image Icon, Node ButtonGroup, IReadOnlyList<BrushChoice> Choices);
}
