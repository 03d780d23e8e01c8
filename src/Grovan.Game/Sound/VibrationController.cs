using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Sound;

/// <summary>Sends haptic pulses while the player has vibration on.</summary>
public sealed class VibrationController : Component
{
    [Inject]
    private readonly UserData _dataManager = null!;

    public static VibrationController? Instance => Singleton.Find<VibrationController>();

    /// <summary>The knock of a button.</summary>
    public void VibrateLight() => MediumImpact();

    /// <summary>The start of a stroke, which feels the same as a button.</summary>
    public void VibrateSuperLight() => MediumImpact();

    /// <summary>The faint, dull thud of an explosion.</summary>
    public void VibrateMedium() => Pulse(intensity: 0.0875f, sharpness: 0.125f);

    protected override void OnCreate() => Singleton.ClaimOrDestroy(this);

    private void MediumImpact() => Pulse(intensity: 0.5f, sharpness: 0.5f);

    private void Pulse(float intensity, float sharpness)
    {
        if (_dataManager.Vibrate >= 1)
            Stage.Platform.Haptics.Pulse(intensity, sharpness);
    }
}
