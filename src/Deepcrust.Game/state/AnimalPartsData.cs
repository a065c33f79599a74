using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The found parts of one puzzle animal: 0 not found, 1 found, 2 reward taken.</summary>
public class AnimalPartsData : JsonSerializableBase
{
    /// <summary>Part states kept per animal (more than any animal has).</summary>
    public const int MAX = 30;

    public const byte PART_LOCKED = 0;
    public const byte PART_FOUND = 1;
    public const byte PART_REWARDED = 2;

    /// <summary>Puzzle animal 0..19; animals 0..7 have parts.</summary>
    public byte animalID;

    public byte[] partsToUnlock = new byte[MAX];

    public AnimalPartsData() { }

    public AnimalPartsData(int id) => animalID = (byte)id;

    public void reset() => partsToUnlock = new byte[MAX];

    public void unlock(int pos)
    {
        if (pos >= 0 && pos < MAX) partsToUnlock[pos] = PART_FOUND;
    }

    public void setAsDone()
    {
        partsToUnlock = new byte[MAX];
        Array.Fill(partsToUnlock, PART_REWARDED);
    }

    public bool isUnlocked(int partID) => partID >= 0 && partID < MAX && partsToUnlock[partID] != PART_LOCKED;

    public bool isAvailableForReward(int partID) => partID >= 0 && partID < MAX && partsToUnlock[partID] == PART_FOUND;

    /// <summary>Every part of the animal is found and its reward not taken; an animal without parts always is.</summary>
    public bool isAllUnlocked()
    {
        var parts = Math.Min(GameData.getNumberOfAnimalParts(animalID), MAX);
        for (var part = 0; part < parts; part++)
            if (partsToUnlock[part] != PART_FOUND) return false;
        return true;
    }

    public override Dictionary<string, object?> getJSON() => new(StringComparer.Ordinal)
    {
        ["partsToUnlock"] = (byte[])partsToUnlock.Clone(),
        ["animalID"] = animalID,
    };

    /// <summary>A member of the wrong kind throws to the saved game's reader. A stored part list not of 30 states starts the animal again.</summary>
    public override void fromJSON(Dictionary<string, object?> jsonData)
    {
        animalID = TAVSavable.readByte("animalID", jsonData, 0);
        var parts = TAVSavable.readByteArray("partsToUnlock", jsonData, MAX);
        partsToUnlock = parts.Length == MAX ? parts : new byte[MAX];
    }
}
