using Grovan.Engine.Scene;
using Grovan.Game.Shell.Layout;

namespace Grovan.Game.Look;

/// <summary>The part of the screen that the banner leaves free.</summary>
public sealed class BelowBanner : Node
{
    public BelowBanner() => Attach(new AnchorElement(PaddingType.StretchTop));
}
