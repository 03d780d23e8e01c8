using Grovan.Engine.Drawing;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Retention.Rewards;

/// <summary>A heap of overlapping coins.</summary>
/// <param name="rows">How many coins lie in each row, from the bottom up; the bottom row is the longest.</param>
public sealed class CoinPile(params int[] rows) : Sprite
{
    // From one coin's centre to the next, in coins.
    private const float Across = 0.7f;
    private const float Up = 0.46f;

    /// <summary>Measured in coins.</summary>
    public SKSize Size { get; } = new(1 + (rows[0] - 1) * Across, 1 + (rows.Length - 1) * Up);

    public override float? Aspect => Size.Width / Size.Height;

    /// <summary>A pile that grows with the sum.</summary>
    public static CoinPile For(int coins) => coins switch
    {
        < 200 => new(1),
        < 400 => new(2),
        < 600 => new(2, 1),
        < 800 => new(3, 1),
        < 1000 => new(3, 2),
        < 2000 => new(3, 2, 1),
        _ => new(4, 3, 2),
    };

    public override void Draw(DrawContext context, SKRect bounds, SKColor tint)
    {
        float coin = bounds.Width / Size.Width;
        for (int row = rows.Length - 1; row >= 0; row--)
        {
            float left = bounds.MidX - coin * (1 + (rows[row] - 1) * Across) / 2;
            float top = bounds.Bottom - coin * (1 + row * Up);
            for (int i = 0; i < rows[row]; i++)
                Icons.Coin.Draw(context, SKRect.Create(left + i * Across * coin, top, coin, coin), tint);
        }
    }
}
