/*
 * Passes each ICellGate call with its arguments unchanged to the static GameWorldHelper and
 * returns its answer, so code written against the interface needs no direct tie to the helper. The
 * gate keeps no state, so instances are interchangeable.
 */
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>The rules' cell gate: the active world's cells through <see cref="GameWorldHelper"/>.</summary>
public sealed class WorldCellGate : ICellGate
{
    public MineralType getWorld(int x, int y) => GameWorldHelper.getWorld(x, y);
    public bool updateWorld(MineralType newValue, int x, int y) => GameWorldHelper.updateWorld(newValue, x, y);
    public bool updateWorldIfNotImmortal(MineralType newValue, int x, int y) => GameWorldHelper.updateWorldIfNotImmortal(newValue, x, y);
    public void updateActualStatus(int x, int y) => GameWorldHelper.updateActualStatus(x, y);
    public bool isForBombActions(MineralType kind) => GameWorldHelper.isForBombActions(kind);
    public bool isGroundNormalField(MineralType kind) => GameWorldHelper.isGroundNormalField(kind);
    /// <summary>
    /// Takes no random source, so the choice is left wholly to the helper.
    /// </summary>
    public MineralType randomGroundField() => GameWorldHelper.randomGroundField();
}
