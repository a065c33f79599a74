using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Until the respawn dialog is built: what the dialog does before it shows (the losses are taken), then
/// the answer "no respawn" on the next frame, so the digger starts again at the nearest base.
/// </summary>
public sealed class RespawnDialogPlaceholder : IRespawnDialog
{
    public void openRespawn(Action<RespawnAnswer> answered)
    {
        NotBuiltYet.log("the respawn dialog");
        var answer = RespawnAnswer.takeLosses(PanelResult.DIALOG_CLOSE);
        TAVBaseAbstract.i("Respawn: starting again at the nearest base");
        TAV.runOnMain(() => answered(answer));
    }
}
