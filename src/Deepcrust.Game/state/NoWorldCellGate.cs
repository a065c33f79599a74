namespace Deepcrust.Game.State;

/// <summary>
/// The cell gate of a run composed without the world (the rules alone, as tests run them): every cell
/// reads empty, no write is made and no cell counts as blastable or as ground. Composing the whole game
/// replaces it with the world's gate.
/// </summary>
public sealed class NoWorldCellGate : ICellGate
{
    public MineralType getWorld(int x, int y) => MineralType.MineralEmpty;
    public bool updateWorld(MineralType newValue, int x, int y) => false;
    public bool updateWorldIfNotImmortal(MineralType newValue, int x, int y) => false;
    public void updateActualStatus(int x, int y) { }
    public bool isForBombActions(MineralType kind) => false;
    public bool isGroundNormalField(MineralType kind) => false;
    public MineralType randomGroundField() => MineralType.MineralGroundOnly_2;
}
