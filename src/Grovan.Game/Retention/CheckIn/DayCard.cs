/*
 * Draws a calendar cell for a coin reward with optional tickets: the same reward records go to the
 * base card as its list and to the callback that builds the picture, so the two agree.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Retention.Rewards;
using static Grovan.Game.Retention.CheckIn.DailyRewardElement;

namespace Grovan.Game.Retention.CheckIn;

/// <summary>One of the first six days: a pile of coins, and perhaps some tickets under it.</summary>
internal sealed class DayCard(int day, Reward coins, Reward? tickets = null)
    : CalendarCard(day, Palette.Card, tickets is null ? [coins] : [coins, tickets], () => DrawPrize(coins, tickets))
{
    private const float CoinSize = 64;
    private const float TicketsHeight = 44;

    private static Node DrawPrize(Reward coins, Reward? tickets)
    {
        CoinPile pile = CoinPile.For(coins.amount);
        // Makes room for the tickets line. With tickets the lift is 44, so the pile's offset grows
        // from 32 to 54 and the amount's bottom from 14 to 51.4; without them both keep their base
        // values.
        float lift = tickets is null ? 0 : TicketsHeight;
        Place pilePlace = Place.Centre(pile.Size.Width * CoinSize, pile.Size.Height * CoinSize, y: 32 + lift / 2);
        var prize = new Node
        {
            Children =
            [
                new Image { Sprite = pile, Place = pilePlace },
                new Caption($"{coins.amount}", TextSize.Large) { Place = Place.BottomBand(56, bottom: 14 + 0.85f * lift) },
            ],
        };

        if (tickets is not null)
        {
            prize.Add(new Caption($"+ {tickets.amount} spins", TextSize.Small)
            {
                Colour = Palette.Teal,
                Place = Place.BottomBand(TicketsHeight, bottom: 12),
            });
        }

        return prize;
    }
}
