/*
 * Checks the strip of prize cards that slides sideways until the picked card stands in the middle.
 * The Strip helper builds one card for each rate and steps the host so that the cards are laid out
 * before a test reads them. Positions are read on the screen, and a card's prize amount equals its
 * index, so the callbacks tell which card won.
 */
using Grovan.Engine.Scene;
using Grovan.Game.Retention.Rewards;
using Grovan.Game.Retention.Spins;

namespace Grovan.Game.Tests.Retention;

public sealed class PrizeStripTests : IDisposable
{
    private readonly TestHost _host = new();
    private DailySpinElement[] _cards = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_start_card_stands_enlarged_in_the_middle()
    {
        Strip(shuffle: false, 1, 1, 1);

        // The cards stand 220 apart around the middle at 540 and form a ring: the last one wraps
        // round to the left of the first, at 320 - 220 = 100.
        Assert.Equal([320, 540, 100], _cards.Select(CentreOf));
        Assert.Equal([1, 1.25f, 1], _cards.Select(card => card.Node.Children[0].Scale.X));
    }

    [Fact]
    public void A_spin_of_a_shuffled_strip_centres_the_card_that_it_picked_and_drops_the_slide_before_it()
    {
        // Only card 3 has a rate, so the pick is certain although the order is shuffled.
        DailySpinHandler strip = Strip(shuffle: true, 0, 0, 0, 5, 0, 0);
        List<string> ends = [];
        strip.onCompleteSpin += rewards => ends.Add($"won {rewards[0].amount}");
        strip.DoMoveToItem(0, () => ends.Add("dropped"));
        _host.StepSeconds(1);

        int position = strip.DoSpin(out DailySpinElement card, () => ends.Add("after"));
        // A move asked for during a spin must have no effect, or the picked card would not end in
        // the middle.
        strip.DoMoveToItem(6);
        _host.StepSeconds(3.6);

        // The returned number is the place in the shuffled strip, while the card itself comes out
        // through the parameter.
        Assert.NotEqual(3, position);
        Assert.Same(_cards[3], card);
        Assert.Equal(540, CentreOf(card), 0.01);
        // The event comes before the spin's own callback, and the callback of the dropped slide is
        // not called.
        Assert.Equal(["won 3", "after"], ends);
        Assert.Contains("Spin: 3", _host.Platform.LogLines);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(float.NaN, true)]
    public void Rates_that_allow_no_pick_give_the_first_card(float rate, bool isReported)
    {
        Assert.Equal(0, Strip(shuffle: false, rate, rate).DoSpin(out _, null));
        Assert.Equal(isReported, _host.Platform.LogLines.Contains("Fail to get random, rates seem to be invalid"));
    }

    private static float CentreOf(DailySpinElement card) => card.Node.PointOnScreen(0.5f, 0.5f).X;

    private DailySpinHandler Strip(bool shuffle, params float[] rates)
    {
        Place atLeftEdge = Place.Left(0, 100).PivotedAt(0, 0.5f);
        Node holder = _host.Stage.Root.Add(new Canvas()).Add(new Node { Place = atLeftEdge });
        _cards = [.. rates.Select((rate, index) =>
        {
            Node node = holder.Add(new Node { Place = atLeftEdge });
            Node visual = node.Add(new Node());
            return node.Attach(new DailySpinElement(visual) { rate = rate, rewards = [new(RewardType.Money, index)] });
        })];

        DailySpinHandler strip = holder.Attach(new DailySpinHandler(_cards, holder) { StartIndex = 1, ShuffleElement = shuffle });
        _host.Step(2);
        return strip;
    }
}
