using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The carried teleport's choice of where to go: the teleport list, whose teleport counts as made when it reports OK.</summary>
public sealed class TeleportChoice : ITeleportChoice
{
    public void open(Action<bool> done)
    {
        var list = TeleportGUI.create(result => done(result == TAVDialogButtonType.DialogOK));
        if (list == null)
        {
            TAVBaseAbstract.e("The teleport list cannot be opened");
            done(false);
            return;
        }
        list.onShow();
    }
}
