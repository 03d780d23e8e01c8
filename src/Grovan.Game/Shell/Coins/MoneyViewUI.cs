using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Shell.Coins;

/// <summary>Keeps a label at the coin balance, less the coins still flying to it.</summary>
public sealed class MoneyViewUI(Label moneyText) : Component
{
    [Inject]
    public void Construct(UserData userData)
    {
        userData.onMoneyChange += OnMoneyChange;
        OnMoneyChange(userData.ShownMoney);
    }

    public void OnMoneyChange(double money) => moneyText.Text = money.ToString("0");
}
