namespace Deepcrust.Game.State;

public static partial class GameData
{
    /// <summary>The amount times the player-level multiplier, in 32-bit floats, cut towards zero. The text only names the caller.</summary>
    public static long countDependsOnUserLevel(long valueToChange, string nameDta) =>
        (long)(StateContext.current.playerRecord.userLevelMultiplier() * (float)valueToChange);

    /// <summary>Diamond-like amounts only double, and only from the multiplier above 2 (player level 15).</summary>
    public static long countDependsOnUserLevelForDiamonds(long valueToChange) =>
        StateContext.current.playerRecord.userLevelMultiplier() > 2f ? valueToChange * 2 : valueToChange;
}
