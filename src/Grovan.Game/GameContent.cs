using Grovan.Game.Catalogue;
using Grovan.Game.Catalogue.Previews;
using Grovan.Game.Look;
using Grovan.Game.Sound;
using Grovan.Simulation.Elements;
using Grovan.Simulation.Materials;

namespace Grovan.Game;

/// <summary>Everything that is loaded or made behind the splash. No game changes it, so a process makes it once.</summary>
public sealed record GameContent
{
    private static readonly Lazy<GameContent> Shared = new(Make);

    public required IReadOnlyList<ElementMaterialSO> Elements { get; init; }

    public required IReadOnlyList<CataloguePage> Catalogue { get; init; }

    public required PreviewLibrary Previews { get; init; }

    public required SoundBank Sounds { get; init; }

    /// <summary>Takes most of a second the first time: call it on a worker.</summary>
    public static GameContent Load() => Shared.Value;

    private static GameContent Make()
    {
        // The pieces load side by side.
        Task iconSet = Task.Run(() => Icons.Coin);
        Task<PreviewLibrary> previews = Task.Run(PreviewLibrary.Load);
        Task<SoundBank> sounds = Task.Run(SoundBank.Synthesise);
        Task search = Task.Run(SearchWarmUp.Run);
        List<ElementMaterialSO> elements = ElementLibrary.Load();
        Task.WaitAll(iconSet, search);
        return new GameContent
        {
            Elements = elements,
            Catalogue = CatalogueLibrary.Load(elements),
            Previews = previews.Result,
            Sounds = sounds.Result,
        };
    }
}
