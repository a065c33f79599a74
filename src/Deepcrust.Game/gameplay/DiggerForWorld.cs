using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Gameplay;

/// <summary>The game scene's digger as the world's tiles and bases see it; without a game scene it stands still, outside every base.</summary>
public sealed class DiggerForWorld : IDiggerView
{
    public float playerSpeedY() => InGameController.get() != null ? Player.playerSpeedY : 0f;

    public void setPlayerInsideBase(bool inside) => InGameController.getPlayer()?.updateIfIsInsideBase(inside);
}
