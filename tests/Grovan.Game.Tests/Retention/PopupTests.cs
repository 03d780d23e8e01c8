/*
 * Opens and closes a popup built from two bare nodes and compares the holder's activity, its alpha
 * and the panel's scale after each step.
 */
using Grovan.Engine.Scene;
using Grovan.Game.Retention;

namespace Grovan.Game.Tests.Retention;

public sealed class PopupTests
{
    [Fact]
    public void A_popup_opened_again_while_it_closes_stays_open_even_with_time_stopped()
    {
        using var host = new TestHost();
        Node holder = host.Stage.Root.Add(new Node { Active = false }), panel = holder.Add(new Node());
        PopupBaseUI popup = host.Stage.Root.Attach(new PopupBaseUI(holder, panel));
        // With the time scale at zero, only an animation that runs on unscaled time can finish.
        host.Stage.Time.Scale = 0;
        (bool, float, float) Look() => (holder.Active, holder.Alpha, panel.Scale.X);

        popup.Display(true, isAnimating: false);
        Assert.Equal((true, 1, 1), Look());

        popup.Display(false, isAnimating: true);
        host.StepSeconds(0.1);
        Assert.True(holder.Active);
        // The closing is half done here; were it not stopped, its end would hide the popup that
        // was just opened.
        popup.Display(true, isAnimating: true);
        host.StepSeconds(0.2);
        Assert.Equal((true, 1, 1), Look());

        popup.Display(false, isAnimating: true);
        host.StepSeconds(0.2);
        Assert.Equal((false, 0, 0), Look());
    }
}
