using Grovan.Engine.Controls;
using Grovan.Engine.Scene;

namespace Grovan.Game.Shell.Widgets;

/// <summary>A button with two looks. Whoever listens to it decides which one shows.</summary>
public sealed class ToggleBtn(Button btn, Node onGroup, Node offGroup) : Component
{
    public event Action onClick
    {
        add => btn.Clicked += value;
        remove => btn.Clicked -= value;
    }

    public bool IsOn => onGroup.Active;

    public void Toggle(bool isOn)
    {
        onGroup.Active = isOn;
        offGroup.Active = !isOn;
    }
}
