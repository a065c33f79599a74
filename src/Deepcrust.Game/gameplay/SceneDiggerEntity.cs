using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The digger of the game scene's root, as the rules below ask about it; while no game scene runs,
/// the answers of a game without a digger.
/// </summary>
public sealed class SceneDiggerEntity : IDiggerEntity
{
    private static Player? digger => InGameController.getPlayer();

    public bool diggerExists() => digger != null;
    public bool isDiggerDead() => digger?.isDead ?? false;
    public bool mayDoAction() => digger?.checkIfPlayerMayDoAction() ?? false;
    public bool isBossMode() => BossCageController.isBossMode();
    public (float x, float y) diggerPosition() => digger is { } p ? (p.getPlayerPosX(), p.getPlayerPosY()) : (0f, 0f);
    public (int x, int y) diggerField() => digger is { } p ? (p.getPlayerFieldX(), p.getPlayerFieldY()) : (-1, -1);
    public void setDiggerImmortal(bool immortal) => digger?.setAsImmortal(immortal);
    public void playBossBombs() => digger?.playBossBombs();

    public void teleportPlayerToCoordinates(float x, float y, Action? end)
    {
        if (InGameController.get() is { } root) root.teleportPlayerToCoordinates(x, y, end);
        else end?.Invoke();
    }

    public void updateAfterTeleport() => digger?.updateAfterTeleport();
    public void restartPlayer(SaveWorldV2? world, (float x, float y) at) => digger?.restartPlayer(world, new Vector2(at.x, at.y));
}
