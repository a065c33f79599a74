namespace Deepcrust.Game.Framework;

/// <summary>What the sound services read of the game: the saved game's two switches and the worlds the music and the driving sound follow.</summary>
public interface ISoundState
{
    /// <summary>The saved game's sound-effects switch; null when no saved game is loaded.</summary>
    bool? soundSwitch();

    /// <summary>The saved game's music switch; null when no saved game is loaded.</summary>
    bool? musicSwitch();

    /// <summary>The saved game's current world id (ice 0, cloud 1, jungle 2); 255 when there is none.</summary>
    int currentSavedWorldId();

    /// <summary>The active world's id from the player state; ice (0) without a world.</summary>
    int activeWorldId();

    /// <summary>The digger id the active world is played with; -1 without a world.</summary>
    int activeDiggerId();
}
