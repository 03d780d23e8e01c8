using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Ads.Helpers;

/// <summary>A toast that rises and fades for a second of game time, and then destroys itself.</summary>
public sealed class FloatingAndFadeOutText(Label label) : Component
{
    private const float Seconds = 1;
    private const float Rise = 200;

    public void Play(string text)
    {
        label.Text = text;
        Node.Active = true;
        Node.FadeTo(0, Seconds).Eased(Ease.InQuart);
        Node.MoveYTo(Node.Y + Rise, Seconds).OnComplete(Node.Destroy);
    }
}
