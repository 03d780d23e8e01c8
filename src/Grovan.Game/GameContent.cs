using Grovan.Engine.Drawing;
using Grovan.Game.Look;
using Grovan.Game.Sound;
using Grovan.Simulation.Elements;
using Grovan.Simulation.Materials;

namespace Grovan.Game;

/// <summary>Everything that is loaded or made behind the splash. No game changes it, so a process makes it once.</summary>
public sealed record GameContent
{
    private static readonly Lazy<GameContent> Shared = new(Make);

    public required Sprite Coin { get; init; }

    public required IReadOnlyList<ElementMaterialSO> Elements { get; init; }

    public required SoundBank Sounds { get; init; }

    /// <summary>Takes most of a second the first time: call it on a worker.</summary>
    public static GameContent Load() => Shared.Value;

    private static GameContent Make()
    {
        // The pieces load side by side.
        Task<Sprite> coin = Task.Run(() => Icons.Coin);
        Task<SoundBank> sounds = Task.Run(SoundBank.Synthesise);
        List<ElementMaterialSO> elements = ElementLibrary.Load();
        return new GameContent { Coin = coin.Result, Elements = elements, Sounds = sounds.Result };
    }
}
