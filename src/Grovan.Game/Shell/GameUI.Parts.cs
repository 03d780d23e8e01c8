using Grovan.Engine.Scene;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell.Home;
using Grovan.Game.Shell.Sandbox;
using Grovan.Game.Shell.Settings;

namespace Grovan.Game.Shell;

public sealed partial class GameUI
{
    /// <param name="MenuContext">What stands in the scene behind the home screen.</param>
    /// <param name="GameContext">What stands in the scene behind the sandbox.</param>
    public sealed record Parts(
        Canvas Canvas,
        Camera Camera,
        HomeLayout HomeUIContext,
        Node MenuContext,
        SandboxLayout GameplayUIContext,
        Node GameContext,
        GameMainPopupFacade ElementOptionPanel,
        MenuLayout Menu,
        SettingHandler Settings,
        Node UIBlocker)
    {
        public ToolBarLayout BottomGroupRect => GameplayUIContext.ToolBar;
    }
}
