namespace Deepcrust.Game.State;

/// <summary>
/// The player record of a run composed without the saved game's record (the rules alone, as tests run
/// them): the ladder number is kept here, no digger is owned, there is no active world, the multiplier
/// is 1 and a digger's row is its table row. Whether the first world is behind is still read from a
/// saved game when one is there. Composing the whole game replaces it with <see cref="SavedGameRecord"/>.
/// </summary>
public sealed class UnsavedPlayerRecord : IPlayerRecord
{
    public int rewardListID { get; set; }
    public bool isDiggerUnlocked(int diggerID) => false;
    public World? activeWorldId() => null;
    public bool isPastFirstWorld() => SavedGameRecord.pastFirstWorld(GC.game);
    public float userLevelMultiplier() => 1f;
    public DiggerData? diggerDataFor(int diggerID) => diggerID < 0 ? null : GameData.getDiggerFor(diggerID);
}
