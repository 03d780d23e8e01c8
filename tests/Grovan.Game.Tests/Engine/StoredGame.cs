namespace Grovan.Game.Tests.Engine;

/// <summary>The game that the tests of stored files start from.</summary>
internal static class StoredGame
{
    /// <summary>
    /// A game whose record holds 700 coins and a sand count of 4, started twice more so that every store lies on the disk
    /// with a previous copy beside it.
    /// </summary>
    public static TestGame WithPreviousCopies()
    {
        var game = new TestGame();
        game.UserData.AddMoney(700, shouldNotifyChange: true);
        game.UserData.SaveTo(game.Stage.SaveFile);
        game.Stage.Preferences.SetInt("SandModeCount", 4);
        game.Restart();
        game.Restart();
        return game;
    }
}
