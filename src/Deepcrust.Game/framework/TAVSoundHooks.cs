namespace Deepcrust.Game.Framework;

/// <summary>
/// What the sound services read from the layers above the framework: the saved game's two switches
/// and the worlds the music and the driving sound depend on. The composition root fills them; the
/// defaults describe a game with no saved game, so nothing plays.
/// </summary>
public static class TAVSoundHooks
{
    /// <summary>The saved game's sound-effects switch (`isSound`); null when no saved game is loaded.</summary>
    public static Func<bool?> soundSwitch = () => null;

    /// <summary>The saved game's music switch (`isMusic`); null when no saved game is loaded.</summary>
    public static Func<bool?> musicSwitch = () => null;

    /// <summary>The saved game's current world id (ice 0, cloud 1, jungle 2); 255 when there is none.</summary>
    public static Func<int> currentSavedWorldId = () => 255;

    /// <summary>The active world's id from the player state; 0 without player state or world.</summary>
    public static Func<int> activeWorldId = () => 0;

    /// <summary>The digger id the active world is played with; -1 without a world.</summary>
    public static Func<int> activeDiggerId = () => -1;

    public static void reset()
    {
        soundSwitch = () => null;
        musicSwitch = () => null;
        currentSavedWorldId = () => 255;
        activeWorldId = () => 0;
        activeDiggerId = () => -1;
    }
}
