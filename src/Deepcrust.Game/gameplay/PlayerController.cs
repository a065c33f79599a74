using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The one service through which gameplay reads and changes what the digger carries in the active
/// world: the backpack of minerals, the bag of items with their refresh times, the aura slots, fuel
/// and hull with the derived digger stats, the world file and the digger position. It keeps no
/// gameplay state of its own: every count lives in the world record or the saved game, so saving
/// those two saves everything. It holds only the cached digger stats, the aura-changed flag and the
/// time of the last world save. A plain object, kept across scenes; main thread only.
/// </summary>
public sealed partial class PlayerController : IPlayerState
{
    /// <summary>Base name of the world backup in the "saves/" folder.</summary>
    public static readonly string BACKUP_NAME = SavedGameConstants.WORLD_BACKUP_NAME;

    public const int BACKPACK_SIZE = 30;
    public const int BAG_SIZE = 30;
    public const int AURA_SIZE = 50;

    /// <summary>UTC seconds since 1970 of the last world save.</summary>
    public long lastSaveTimeInSeconds;

    /// <summary>Set when an aura slot was empty and got charged, or the slots were cleared or restored.</summary>
    public bool needUpdateAura;

    internal PlayerController()
    {
        invalidateStats();
    }

    /// <summary>The player-state service of this flow's run.</summary>
    public static PlayerController get() => GameplayContext.current.player;

    /// <summary>
    /// Points the rules below this layer at the service: the currency and item rules, and the saving of
    /// the world file and the digger position. Called once when the game is composed, after the saved
    /// language is chosen.
    /// </summary>
    public static void install()
    {
        var service = get();
        StateContext.current.player = service;
        FrameworkContext.current.worldFile = new PlayerWorldFile();
    }

    /// <summary>A world-file write runs or waits for its worker.</summary>
    public bool isWritingWorld => worldWriter.isBusy;

    // ------------------------------------------------------------------ access

    /// <summary>The active world record; null without a saved game or world.</summary>
    public SaveWorldV2? world() => GC.game?.savedWorld;

    public GameConfig? game() => GC.game;

    public BossData? boss() => world()?.boss;

    public byte[]? getMap() => world()?.worldArray;

    public int getMapWidth() => world()?.xSize ?? 0;

    /// <summary>A saved game and a world exist and the world holds more than 9 cells.</summary>
    public static bool isWorldCorrect() => GC.game?.savedWorld?.worldArray is { Length: > 9 };

    public static int getNumberOfMissionInWords(int worldID) => GameData.getWorldPartSize(worldID);

    /// <summary>Drops the world and the graves of lost items (a new world follows).</summary>
    public void clearWorld()
    {
        var config = game();
        if (config == null) return;
        config.savedWorld = null;
        config.gravesOfLostItems = new List<GraveDeathsInfo>();
    }

    /// <summary>The bag index of an item: ids of 200 and above lose 200.</summary>
    private static int bagIndex(int actionType) => actionType >= 200 ? actionType - 200 : actionType;
}
