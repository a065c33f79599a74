namespace Deepcrust.Game.State;

/// <summary>
/// What the currency and item rules ask of the player-state service: the backpack, the item bag,
/// the aura slots, fuel and hull of the active world. The gameplay layer's player controller is
/// the one implementation and registers itself in <see cref="StateContext.player"/> of the run. Item ids may be
/// given as the full id (200..229) or as the bag index (0..29), except for the auras (full id).
/// </summary>
public interface IPlayerState
{
    /// <summary>Removes the absolute amount of the mineral from the backpack (never below 0).</summary>
    void removeMineralFor(int idMineral, int toRemove);

    /// <summary>Adds fuel up to the tank size; -1 takes the item's own amount. Answers the amount, truncated.</summary>
    int refilFuelBy(int itemType, float howMuchToAdd);

    /// <summary>Adds hull up to its maximum; -1 takes the item's own amount. Answers the amount, truncated.</summary>
    int repairLifeBy(int itemType, float howMuchToAdd);

    /// <summary>Adds to an item count (a positive amount counts as bought); answers the new count.</summary>
    int addActionNumberForId(int actionType, int toAdd);

    int getActionNumberForId(int actionType);

    /// <summary>The item's upgrade level.</summary>
    int getActionLevelFor(int actionType);

    /// <summary>Takes one item from the bag, counted and shown with the value (-1: none).</summary>
    void useActionForId(int actionType, int valueToShow);

    /// <summary>The aura slot of the item id; -1 without one.</summary>
    int getAura(int auraID);

    void setAura(int auraID, int count);
    void addAura(int auraID, int count);
    bool isParachuteInUse();
}
