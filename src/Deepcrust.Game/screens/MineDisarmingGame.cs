using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>The mine game a dig into a mine opens: the answer is OK when the player disarmed it.</summary>
public sealed class MineDisarmingGame : IMineDisarmingGame
{
    public void openMineGame(Action<int> done)
    {
        var game = MineGUI.create(result => done((int)result));
        if (game != null)
        {
            game.onShow();
            return;
        }
        // Without its board the mine cannot be disarmed: it goes off, as it would for a lost game.
        TAVBaseAbstract.e("The mine game could not be built: the mine goes off");
        done(PanelResult.DIALOG_CLOSE);
    }
}
