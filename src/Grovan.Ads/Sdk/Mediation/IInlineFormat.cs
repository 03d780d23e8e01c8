using System.Drawing;
using System.Numerics;

namespace Grovan.Ads.Sdk.Mediation;

/// <summary>An ad beside the game. Once created it loads and refreshes by itself, hidden until shown.</summary>
public interface IInlineFormat : IAdFormat
{
    event Action<string, ServedAd>? Expanded;

    event Action<string, ServedAd>? Collapsed;

    void Create(string adUnit, AdAnchor anchor);

    void Show(string adUnit);

    void Hide(string adUnit);
}

public interface IBannerFormat : IInlineFormat
{
    void SetOption(string adUnit, string name, string value);

    void SetBackground(string adUnit, Color color);

    void SetWidth(string adUnit, float pixels);

    void Destroy(string adUnit);
}

/// <summary>The medium rectangle. Its position is that of its top left corner, in dp from the screen's top left.</summary>
public interface IRectangleFormat : IInlineFormat
{
    void Create(string adUnit, Vector2 position);

    void Move(string adUnit, Vector2 position);
}
