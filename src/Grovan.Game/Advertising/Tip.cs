namespace Grovan.Game.Advertising;

/// <summary>Something true about the game, shown where another game would show an ad.</summary>
/// <param name="Line">Short enough for the banner, and worded to follow "Tip: ".</param>
/// <param name="Pictures">Up to three. The last one is what the others lead to.</param>
public sealed record Tip(string Line, string Detail, params IReadOnlyList<TipPicture> Pictures)
{
    public string Heading => char.ToUpper(Line[0]) + Line[1..];
}
