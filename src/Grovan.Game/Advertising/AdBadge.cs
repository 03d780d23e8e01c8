using Grovan.Game.Look;

namespace Grovan.Game.Advertising;

/// <summary>The mark that tells an ad from the game.</summary>
internal sealed class AdBadge : Plate
{
    public const float Width = 84;
    public const float Height = 52;

    public AdBadge() : base(Palette.Edge, radius: 14) => Add(new Caption("Ad", TextSize.Small) { Colour = Palette.DimText });
}
