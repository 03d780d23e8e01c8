/*
 * Builds the dark cover, fully transparent at first, and attaches the SceneFade that drives it.
 */
using Grovan.Engine.Scene;
using Grovan.Game.Look;

namespace Grovan.Game.Shell;

public sealed class SceneFadeLayout : Node
{
    public SceneFadeLayout() => Fade = Attach(new SceneFade(Add(new Modal("Fade") { Colour = Palette.Night, Alpha = 0 })));

    public SceneFade Fade { get; }
}
