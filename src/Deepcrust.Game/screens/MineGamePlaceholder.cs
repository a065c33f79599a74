using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>Until the mine-disarming game is built: the game closes at once, so the mine counts as not disarmed and goes off.</summary>
public sealed class MineGamePlaceholder : IMineDisarmingGame
{
    public void openMineGame(Action<int> done)
    {
        NotBuiltYet.log("the mine-disarming game");
        done(PanelResult.DIALOG_CLOSE);
    }
}
