/*
 * Draws the wide seventh cell, whose single reward may be money or a catalogue item; DrawPrize
 * chooses picture and heading by the reward's name and adds the caller's remark.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Retention.Rewards;
using Material.Icons;
using SkiaSharp;
using static Grovan.Game.Retention.CheckIn.DailyRewardElement;

namespace Grovan.Game.Retention.CheckIn;

/// <summary>The seventh day, as wide as the calendar.</summary>
internal sealed class GrandDayCard(Reward reward, string remark)
    : CalendarCard(7, Violet, [reward], () => DrawPrize(reward, remark))
{
    /// <summary>
    /// Both captions share this left edge. The picture ends at 64 + 200 = 264, which leaves 46
    /// before the text.
    /// </summary>
    private const float TextLeft = 310;

    /// <summary>
    /// Static because it is an argument of the base constructor, which cannot read instance
    /// members.
    /// </summary>
    private static readonly SKColor Violet = new(0xFF3A2F6B);

    private static Node DrawPrize(Reward reward, string remark)
    {
        // Whatever is not money is headed by its metadata, so such a reward must carry its item
        // name there; its amount is not drawn.
        bool isMoney = reward.name == RewardType.Money;
        return new Node
        {
            Children =
            [
                new Image
                {
                    Sprite = isMoney ? CoinPile.For(reward.amount) : Icons.Get(MaterialIconKind.WeatherTornado, Palette.Teal),
                    Place = Place.Left(200, 170, left: 64),
                },
                new Caption(isMoney ? $"{reward.amount} coins" : reward.metadata, TextSize.Heading)
                {
                    Align = SKTextAlign.Left,
                    Place = Place.Inset(left: TextLeft, right: Sizes.Gap, bottom: 60),
                },
                new Caption(remark, 36)
                {
                    Colour = Palette.Text.Toward(Violet, 0.3f),
                    Align = SKTextAlign.Left,
                    Place = Place.Inset(left: TextLeft, right: Sizes.Gap, top: 84),
                },
            ],
        };
    }
}
