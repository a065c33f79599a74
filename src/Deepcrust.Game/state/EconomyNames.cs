namespace Deepcrust.Game.State;

/// <summary>
/// The names the rules and the display share: the sound factory's operations the rules play, the icons
/// of the icon table and the heads-up display's targets of flying icons, and the currency window's results.
/// </summary>
public static class EconomyNames
{
    // Sound factory operations, by name.
    public const string SOUND_CLICK = "playClickButton";
    public const string SOUND_BOMB = "playBombDynamiteExplosion";
    public const string SOUND_BUILD_BASE = "playBuildBase";
    public const string SOUND_BUILD_TELEPORT = "playBuildTeleport";
    public const string SOUND_REPAIR = "playShopRepair";
    public const string SOUND_REFILL = "playShopRefill";
    public const string SOUND_SHIELD = "playAddShield";
    public const string SOUND_TAKE_MINERAL = "playTakeMineral";
    public const string SOUND_DIGGER_HIT = "playDiggerHit";

    // Icons of the icon table and the heads-up display's targets of flying icons, by name.
    public const string ICON_BACKPACK = "backpackIcon";
    public const string ICON_LIFE = "lifeIcon";
    public const string ICON_FUEL = "fuelIcon";
    public const string ICON_COIN = "moneyIcon";
    public const string ICON_DIAMOND = "diamondIcon";
    public const string ICON_WOOD = "woodIcon";
    public const string ICON_ITEMS = "actionCollection";
    public const string ICON_MINERALS = "mineralsCollection";

    /// <summary>A carried item's icon is this and the item's bag index ("action_3").</summary>
    public const string ICON_ACTION_PREFIX = "action_";
    public const string TARGET_MONEY = "topMoneyCounter";
    public const string TARGET_DIAMONDS = "topDiamondCounter";
    public const string TARGET_WOOD = "topWoodCounter";
    public const string TARGET_BACKPACK = "topBackpackIcon";
    public const string TARGET_FUEL = "topFuelIcon";
    public const string TARGET_LIFE = "topLifeIcon";

    /// <summary>The currency window's result when a purchase was made, and when it closes unpaid.</summary>
    public const int DIALOG_OK = 0;
    public const int DIALOG_CLOSE = 2;
}
