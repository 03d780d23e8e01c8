/*
 * Tries single widgets on a bare TestHost, stepping time by hand and reading visibility, alpha and
 * scale at chosen moments. xUnit creates the class anew for each test, so each gets its own host,
 * which Dispose ends.
 */
using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Game.Shell.Widgets;

namespace Grovan.Game.Tests.Shell;

public sealed class WidgetTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    [InlineData("Close", null)]
    public void A_confirmation_hides_before_it_answers(string button, bool? expected)
    {
        ConfirmPopup popup = _host.Stage.Root.Add(new ConfirmLayout("Ask", "Sure?", "Think it over.", "Go")).Popup;
        bool? answer = null;
        // An answer that comes while the popup is still shown is recorded as null, so Yes and No
        // fail unless hiding comes first. Close is expected to give no answer.
        popup.onConfirm += yes => answer = _host.IsShown("Ask") ? null : yes;
        popup.Display(true);

        _host.Click(button);

        Assert.Equal((expected, false), (answer, _host.IsShown("Ask")));
    }

    [Fact]
    public void A_notice_played_again_starts_over_and_hides_when_its_time_is_up()
    {
        FadeInAndOutUI notice = Hidden(new FadeInAndOutUI());
        notice.Play(0.25f, 1);
        _host.StepSeconds(1.4);
        // A full run takes 0.25 + 1 + 0.25 = 1.5 seconds, so this replay cuts into the fade out.
        // Alpha is back at 0, and the times below count from here.
        notice.Play(0.25f, 1);
        Assert.Equal(0, notice.Node.Alpha);

        _host.StepSeconds(1.25);
        Assert.Equal(1, notice.Node.Alpha);
        _host.StepSeconds(0.25);
        Assert.False(notice.Node.Active);
    }

    [Fact]
    public void The_pulse_and_the_pop_in_run_with_the_game_stopped()
    {
        ButtonScaleAnim pulse = Hidden(new ButtonScaleAnim(ignoreTimescale: true));
        ScaleInAnimText text = Hidden(new ScaleInAnimText(new Vector2(0, 100), default));
        _host.Stage.Time.Scale = 0;
        pulse.Node.Active = true;
        text.DoAnim();

        // The pulse is at its peak after 46 frames and back at 1 after 45 more, by which time the
        // text has its full size and place.
        _host.Step(46);
        Assert.Equal(1.15f, pulse.Node.Scale.X, 0.001);
        _host.Step(45);
        Assert.Equal((1, 1, 100), (pulse.Node.Scale.X, text.Node.Scale.X, text.Node.Y));
        _host.Step(90);
        Assert.False(text.Node.Active);
    }

    /// <summary>
    /// The node starts inactive, so nothing plays until the test sets it off.
    /// </summary>
    private T Hidden<T>(T component) where T : Component => _host.Stage.Root.Add(new Node { Active = false }).Attach(component);
}
