using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Menus;

/// <summary>The base-building panel is not built yet: it closes at once, unconfirmed, and no base is built.</summary>
public sealed class BaseBuildingPanelPlaceholder : IBaseBuilding
{
    public void openBuildBase(Action<int> done)
    {
        NotBuiltYet.log("the base-building panel");
        done((int)TAVDialogButtonType.DialogClose);
    }
}
