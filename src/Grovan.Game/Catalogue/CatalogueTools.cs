using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Game.Shell.Widgets;

namespace Grovan.Game.Catalogue;

/// <summary>The controls of the sandbox's tool bar that the catalogue answers for.</summary>
public sealed record CatalogueTools(
    Button OpenBtn,
    Image SelectedElementIcon,
    Label SelectedElementNameText,
    ToggleBtn EraseBtn,
    Button ClearBtn,
    ToggleBtn GravityBtn,
    Sprite EraseIconSpr);
