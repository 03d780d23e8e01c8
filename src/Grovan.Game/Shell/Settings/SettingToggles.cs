/*
 * Connects the sliding switch to the player's record: ToggleBase asks IsOn and calls TurnOn or
 * TurnOff, and each subclass maps Level to one setting. Assigning Level goes through the UserData
 * property, which raises that setting's change event.
 */
using Grovan.Engine.Injection;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Shell.Settings;

/// <summary>The switch of one setting in the player's record.</summary>
public abstract class SettingToggle(ToggleBase.Parts parts) : ToggleBase(parts)
{
    /// <summary>
    /// Null until Construct has run, which must be before the switch is enabled, since enabling
    /// reads Level.
    /// </summary>
    protected UserData UserData { get; private set; } = null!;

    protected abstract float Level { get; set; }

    [Inject]
    public void Construct(UserData userData) => UserData = userData;

    /// <summary>
    /// Any level above 0 counts as on: a stored 0.5 shows as on, and two flips take it to 0 and
    /// then to 1.
    /// </summary>
    protected override bool IsOn() => Level > 0;

    protected override void TurnOn() => Level = 1;

    protected override void TurnOff() => Level = 0;
}

public sealed class SoundToggle(ToggleBase.Parts parts) : SettingToggle(parts)
{
    protected override float Level { get => UserData.Sound; set => UserData.Sound = value; }
}

public sealed class ToggleMusic(ToggleBase.Parts parts) : SettingToggle(parts)
{
    protected override float Level { get => UserData.Music; set => UserData.Music = value; }
}

public sealed class ToggleVibrate(ToggleBase.Parts parts) : SettingToggle(parts)
{
    protected override float Level { get => UserData.Vibrate; set => UserData.Vibrate = value; }
}
