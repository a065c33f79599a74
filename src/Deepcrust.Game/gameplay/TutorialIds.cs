namespace Deepcrust.Game.Gameplay;

/// <summary>The ids of the tutorial steps that digging and trading ask about (as the saved game keeps them).</summary>
public static class TutorialIds
{
    public const string START = "st";
    public const string FULL_BACKPACK = "fbt";
    public const string AUTO_SELL_AND_REPAIR = "asr";
    public const string OPEN_BASE = "obt";
    public const string DIG_TO_200 = "dd200";
    public const string MAP_DIGGER = "mdt";
    public const string FINISH = "ftut";
    public const string LOW_FUEL = "lft";
    public const string LOW_LIFE = "llt";
}
