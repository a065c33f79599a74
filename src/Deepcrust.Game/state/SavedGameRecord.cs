namespace Deepcrust.Game.State;

/// <summary>The player record of the saved game (<c>GC.game</c>); before a saved game is loaded it answers as a new player.</summary>
public sealed class SavedGameRecord : IPlayerRecord
{
    public int rewardListID
    {
        get => GC.game?.rewardListID ?? 0;
        set
        {
            if (GC.game is { } game) game.rewardListID = (byte)value;
        }
    }

    public bool isDiggerUnlocked(int diggerID) => GC.game?.getDigger(diggerID)?.isUnlocked() ?? false;
    public World? activeWorldId() => GC.game?.savedWorld?.world;
    public bool isPastFirstWorld() => pastFirstWorld(GC.game);
    public float userLevelMultiplier() => GameConfig.getCurrentUserLevelMultiplayer();

    public DiggerData? diggerDataFor(int diggerID) =>
        GC.game == null ? (diggerID < 0 ? null : GameData.getDiggerFor(diggerID)) : GC.diggerData(diggerID);

    internal static bool pastFirstWorld(GameConfig? game) =>
        game?.savedWorld is { } world && (world.world != World.ice || world.worldPart != 0);
}
