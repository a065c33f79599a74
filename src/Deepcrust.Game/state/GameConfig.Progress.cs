using System.Globalization;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>Tutorials, passed levels and worlds, the digger records, the animal puzzle and the graves.</summary>
public partial class GameConfig
{
    /// <summary>The tutorial whose id marks the whole tutorial as passed.</summary>
    public const string LAST_TUTORIAL_ID = "ftut";

    /// <summary>Every tutorial id, in the order the developer shortcut adds them.</summary>
    public static readonly IReadOnlyList<string> ALL_TUTORIAL_IDS = new[] { "ftut", "st", "fbt", "asr", "obt", "dd200", "mdt", "lft", "llt" };

    /// <summary>Level ids that unlock the cloud and the jungle worlds.</summary>
    public const int CLOUD_WORLD_LEVEL = 0;
    public const int JUNGLE_WORLD_LEVEL = 20;

    // --- tutorials ---

    public void addTutorial(string tutStrId)
    {
        passedTutorialLvls ??= new List<string?>();
        if (!passedTutorialLvls.Contains(tutStrId))
        {
            passedTutorialLvls.Add(tutStrId);
            TAVBaseAbstract.i("Added tutorial with ID: " + tutStrId);
            StateContext.current.tutorialAnalytics.tutorialStepPassed(tutStrId);
        }
        if (isTutorialPassed()) StateContext.current.tutorialAnalytics.tutorialCompleted();
    }

    public bool isTutorialPassed()
    {
        passedTutorialLvls ??= new List<string?>();
        return passedTutorialLvls.Contains(LAST_TUTORIAL_ID);
    }

    public bool wasTutorialShownFor(string tutStrId)
    {
        passedTutorialLvls ??= new List<string?>();
        return passedTutorialLvls.Contains(tutStrId) || isTutorialPassed();
    }

    /// <summary>The developer shortcut: the nine standard ids, unless the list already holds nine.</summary>
    public void addAllTutorials()
    {
        if (passedTutorialLvls is { Count: 9 }) return;
        passedTutorialLvls = new List<string?>(ALL_TUTORIAL_IDS);
    }

    public void removeTutorial(string toRem)
    {
        if (passedTutorialLvls?.Remove(toRem) == true) tutorialsTakenBack++;
    }

    public void clearAllTutorials()
    {
        passedTutorialLvls = new List<string?>();
        tutorialsTakenBack++;
    }

    /// <summary>How often recorded tutorials were taken back in this run (not saved): an answer cached from the list is stale once it changes.</summary>
    public int tutorialsTakenBack { get; private set; }

    // --- levels and worlds ---

    public bool isLevelPassed(int levelID)
    {
        if (levelID < 0) return true;
        if (passedLevelsArray == null) parseLevelsString();
        return passedLevelsArray!.Contains(levelID);
    }

    public void setLevelAsPassed(int levelID)
    {
        if (isLevelPassed(levelID)) return;
        passedLevels = (passedLevels ?? "") + levelID.ToString(CultureInfo.InvariantCulture) + "|";
        parseLevelsString();
    }

    /// <summary>
    /// Parses the passed level ids. The game writes only decimal ids; a piece that is not one (an
    /// edited save) is logged and the ids after it are not read.
    /// </summary>
    public void parseLevelsString()
    {
        var ids = new List<int>();
        passedLevelsArray = ids;
        foreach (var piece in (passedLevels ?? "").Split('|'))
        {
            if (piece.Length == 0) continue;
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                TAVBaseAbstract.e("Wrong passed level id in the save: " + piece);
                return;
            }
            ids.Add(id);
        }
    }

    public void unlockWorldFor(World toUnlockWorld)
    {
        if (toUnlockWorld == World.cloud) setLevelAsPassed(CLOUD_WORLD_LEVEL);
        else if (toUnlockWorld == World.jungle) setLevelAsPassed(JUNGLE_WORLD_LEVEL);
    }

    public bool isCloudWorldUnlocked() => isLevelPassed(CLOUD_WORLD_LEVEL);
    public bool isJungleWorldUnlocked() => isLevelPassed(JUNGLE_WORLD_LEVEL);

    // --- diggers ---

    /// <summary>The first record of that digger id, or null.</summary>
    public PlayerDiggerSettings? getDigger(int id)
    {
        if (diggersData == null) return null;
        foreach (var record in diggersData)
            if (record != null && record.diggerID == id) return record;
        return null;
    }

    /// <summary>The record of the digger playing the active world; null without one.</summary>
    public PlayerDiggerSettings? getActiveDigger() => savedWorld == null ? null : getDigger(savedWorld.diggerSettingsId);

    /// <summary>Unlocked records among the first positions, one per loaded digger row; 1 on any failure.</summary>
    public int getNumberOfYourDiggers()
    {
        try
        {
            var rows = GameData.getAllDiggersCount();
            var count = 0;
            for (var pos = 0; pos < rows; pos++)
                if (diggersData[pos]!.isUnlocked()) count++;
            return count;
        }
        catch
        {
            return 1;
        }
    }

    // --- animal puzzle ---

    private AnimalPartsData? animal(int puzzleAnimalId) =>
        animalUnlockParts != null && puzzleAnimalId >= 0 && puzzleAnimalId < animalUnlockParts.Length
            ? animalUnlockParts[puzzleAnimalId]
            : null;

    public bool isPuzzleAnimalPartUnlocked(int partID, int puzzleAnimalId) => animal(puzzleAnimalId)?.isUnlocked(partID) == true;

    /// <summary>Marks a part found; false when it was found already (or does not exist).</summary>
    public bool unlockPuzzleAnimalPart(int partID, int puzzleAnimalId)
    {
        var record = animal(puzzleAnimalId);
        if (record == null || partID < 0 || partID >= AnimalPartsData.MAX || record.isUnlocked(partID)) return false;
        record.unlock(partID);
        return true;
    }

    public bool isAvailablePuzzleToUnlock(int puzzleAnimalId)
    {
        var record = animal(puzzleAnimalId);
        return record != null && !record.isAllUnlocked();
    }

    /// <summary>The animal's last part is found and its reward not yet taken.</summary>
    public bool isAvailableRewardForPuzzleAnimal(int puzzleAnimalId) =>
        animal(puzzleAnimalId)?.isAvailableForReward(GameData.getNumberOfAnimalParts(puzzleAnimalId) - 1) == true;

    public void getRewardForPuzzleAnimal(int puzzleAnimalId)
    {
        if (isAvailableRewardForPuzzleAnimal(puzzleAnimalId)) animal(puzzleAnimalId)!.setAsDone();
    }

    /// <summary>Parts not found yet, over the animals that have parts.</summary>
    public int getNumberOfPuzzleToUnlock()
    {
        var count = 0;
        for (var id = 0; id < GameData.NumberOfAvailableAnimals; id++) count += getLockedPuzzleForRandomizing(id).Count;
        return count;
    }

    /// <summary>Ascending indexes of the animal's parts not found yet.</summary>
    public List<int> getLockedPuzzleForRandomizing(int puzzleAnimalId)
    {
        var locked = new List<int>();
        var record = animal(puzzleAnimalId);
        if (record == null) return locked;
        var parts = Math.Min(GameData.getNumberOfAnimalParts(puzzleAnimalId), AnimalPartsData.MAX);
        for (var part = 0; part < parts; part++)
            if (!record.isUnlocked(part)) locked.Add(part);
        return locked;
    }

    public List<int> getAnimalsIdsForRandomizing()
    {
        var ids = new List<int>();
        for (var id = 0; id < GameData.NumberOfAvailableAnimals; id++)
            if (isAvailablePuzzleToUnlock(id)) ids.Add(id);
        return ids;
    }

    // --- graves ---

    /// <summary>A grave at the cell holding what the death lost; nothing when both lists are empty.</summary>
    public void addANewGrave(int posX, int posY, IReadOnlyList<short>? allLostMinerals, IReadOnlyList<short>? allLostActions, long lostMoney)
    {
        if ((allLostMinerals == null || allLostMinerals.Count == 0) && (allLostActions == null || allLostActions.Count == 0)) return;
        var grave = new GraveDeathsInfo();
        grave.createFromDeath(posX, posY, allLostMinerals, allLostActions, lostMoney);
        gravesOfLostItems ??= new List<GraveDeathsInfo>();
        gravesOfLostItems.Add(grave);
    }

    public GraveDeathsInfo? getGraveFor(int posX, int posY) =>
        gravesOfLostItems?.FirstOrDefault(g => g != null && g.gravePosX == posX && g.gravePosY == posY);

    public void clearGraveFor(int posX, int posY)
    {
        var grave = getGraveFor(posX, posY);
        if (grave != null) gravesOfLostItems.Remove(grave);
    }
}
