using System.Globalization;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The hull and fuel each digger had when the player last switched away from it, kept per digger id
/// in the settings store ("_digL_" and "_digF_" followed by the id).
/// </summary>
public static class PlayerDataSaved
{
    public const string LIFE_KEY = "_digL_";
    public const string FUEL_KEY = "_digF_";
    public const float RESET_LIFE = 10f;
    public const float RESET_FUEL = 5f;

    private static string id(int diggerID) => diggerID.ToString(CultureInfo.InvariantCulture);

    public static void resetLifeAndFuel(int diggerID)
    {
        TAVBaseAbstract.settingsSave(LIFE_KEY + id(diggerID), RESET_LIFE);
        TAVBaseAbstract.settingsSave(FUEL_KEY + id(diggerID), RESET_FUEL);
    }

    public static void resetPlayerLifeAndFuel()
    {
        for (var diggerID = 0; diggerID < GameConfig.DIGGERS_COUNT; diggerID++) resetLifeAndFuel(diggerID);
    }

    /// <summary>Stores the active world's hull and fuel for its digger, while a digger plays it.</summary>
    public static void saveCurrentPlayerLifeAndFuel()
    {
        var world = GC.game?.savedWorld;
        if (world == null || !StateContext.current.digger.diggerExists()) return;
        TAVBaseAbstract.settingsSave(LIFE_KEY + id(world.diggerSettingsId), world.activeLife);
        TAVBaseAbstract.settingsSave(FUEL_KEY + id(world.diggerSettingsId), world.activeFuel);
    }

    /// <summary>The digger's stored hull and fuel; 10 and 5 for a digger never stored.</summary>
    public static (float life, float fuel) loadPlayerLifeAndFuel(int diggerID) =>
        (TAVBaseAbstract.settingsGetF(LIFE_KEY + id(diggerID), RESET_LIFE),
         TAVBaseAbstract.settingsGetF(FUEL_KEY + id(diggerID), RESET_FUEL));
}
