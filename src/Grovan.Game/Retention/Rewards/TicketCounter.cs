/*
 * Shows the number of spin tickets beside an icon and keeps it current. The constructor builds the
 * label and hands it to a View, which receives the UserData by injection, writes the first number
 * and then follows onSpinChange.
 */
using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;
using Grovan.Game.Look;
using Grovan.Game.Shell.Player;
using Material.Icons;

namespace Grovan.Game.Retention.Rewards;

/// <summary>The pill that shows the spin tickets, and jumps when their number changes.</summary>
internal sealed class TicketCounter : Plate
{
    public const float Width = 200;
    public const MaterialIconKind Ticket = MaterialIconKind.Ticket;

    public TicketCounter() : base(Palette.Panel, Pill)
    {
        Name = "Tickets";
        Add(new Image { Sprite = Icon, Place = Place.Left(60, 60, left: 24) });
        Attach(new View(Add(new Caption(size: 46) { Name = "Amount", Place = Place.Inset(left: 88, right: 24) })));
    }

    public static Sprite Icon => Icons.Get(Ticket, Palette.Teal);

    private sealed class View(Label amount) : Component
    {
        private const float JumpScale = 1.5f;
        private const float JumpSeconds = 0.6f;

        [Inject]
        public void Construct(UserData userData)
        {
            // Written directly, so the first number appears without a jump.
            Show(userData.spin);
            userData.onSpinChange += Show;
            // Jumps on the event itself without comparing numbers; DailySpinFacade adds zero
            // tickets to reveal a prize it stored silently.
            userData.onSpinChange += _ => Jump();
        }

        private void Show(double tickets) => amount.Text = tickets.ToString("0");

        private void Jump()
        {
            // A jump still running would go on changing the scale against the new one.
            Node.KillTweens();
            Node.Scale = new Vector2(JumpScale);
            // OutBack overshoots, so the pill shrinks slightly below 1 before it settles.
            Node.ScaleTo(1, JumpSeconds).Eased(Ease.OutBack).Unscaled();
        }
    }
}
