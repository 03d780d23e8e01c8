using Grovan.Engine;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell.Player;
using Grovan.Game.Sound;

namespace Grovan.Game.Tests.Sound;

/// <summary>The sound components alone on a stage, and an ear on its mixer.</summary>
internal sealed class SoundStage : TestHost
{
    public SoundStage(SoundBank sounds, params CataloguePage[] pages)
    {
        Stage.Audio.ClipStarted += clip => Heard.Add(clip.Name);
        Audio = new AudioManager(sounds, pages);
        var vibration = new VibrationController();
        Stage.Root.Add(new Node { Components = [Audio, vibration] });

        var container = new Container();
        container.BindInstance(Player);
        container.Inject(vibration);
        Log.Guard(() => container.Inject(Audio));
        Step();
    }

    public UserData Player { get; } = new();

    public AudioManager Audio { get; }

    /// <summary>The names of the clips that have started.</summary>
    public List<string> Heard { get; } = [];

    public float[] Listen(int samples)
    {
        var output = new float[samples];
        Stage.Audio.Render(output);
        return output;
    }

    /// <summary>The output once the mixer has caught up with the volumes, for clips that hold a steady level.</summary>
    public float Level() => Listen(1000)[^1];
}
