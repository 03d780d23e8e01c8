using Grovan.Engine.Controls;
using Grovan.Engine.Platform;
using Grovan.Engine.Platform.Headless;
using Microsoft.Extensions.Time.Testing;

namespace Grovan.Game.Tests;

/// <summary>
/// An empty stage with a calendar that moves with its frames. A test fails if an error is still in the log at its end:
/// one that expects errors takes them with <see cref="HeadlessPlatform.TakeErrors"/>.
/// </summary>
public class TestHost(ScreenInfo? screen = null, int seed = 1) : HeadlessHost(new HeadlessPlatform
{
    Screen = screen ?? ScreenInfo.Standard,
    Seed = seed,
    Calendar = new FakeTimeProvider(new DateTimeOffset(2030, 5, 10, 14, 37, 0, TimeSpan.Zero)),
})
{
    /// <summary>Its local time is UTC.</summary>
    public FakeTimeProvider Calendar => (FakeTimeProvider)Platform.Calendar;

    /// <summary>Every active label fits its rectangle, at a size that can be read.</summary>
    public void AssertTextFits() => Assert.DoesNotContain(
        Stage.Root.Descendants().OfType<Label>(),
        label => label.ActiveInHierarchy && (label.Overflows || label.FontSize < Label.SmallestSize));

    protected override void BeforeFrame() => Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));

    protected override void AfterQuit() => Assert.True(Platform.Errors.Count == 0, string.Join('\n', Platform.Errors));
}
