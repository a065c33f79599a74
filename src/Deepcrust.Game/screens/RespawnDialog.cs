using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The death sequence's respawn dialog: prepared with what the death costs, shown, and its answer passed on with those losses.</summary>
public sealed class RespawnDialog : IRespawnDialog
{
    public void openRespawn(Action<RespawnAnswer> answered)
    {
        var panel = RespawnGUI.create();
        if (panel == null)
        {
            TAVBaseAbstract.w("No respawn dialog: the digger starts again at the nearest base");
            answered(RespawnAnswer.countLosses(PanelResult.DIALOG_CLOSE));
            return;
        }
        panel.prepareForView();
        panel.onShow();
        panel.setDelegate(result => answered(panel.losses with { result = (int)result }));
    }
}
