using Grovan.Engine.Controls;
using Grovan.Engine.Scene;

namespace Grovan.Game.Sound;

/// <summary>Gives the button that carries it a click and a pulse.</summary>
public sealed class BtnSfxClick : Component
{
    protected override void Start()
    {
        if (Node is Button button)
            button.Clicked += OnClick;
    }

    private static void OnClick()
    {
        AudioManager.Instance?.PlaySFX(SFXKey.Button);
        VibrationController.Instance?.VibrateLight();
    }
}
