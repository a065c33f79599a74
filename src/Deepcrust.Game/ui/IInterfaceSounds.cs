namespace Deepcrust.Game.UI;

/// <summary>The sounds the interface plays or switches: button and tab clicks, and the sound and music switches.</summary>
public interface IInterfaceSounds
{
    /// <summary>The click sound of buttons and dialogs.</summary>
    void playClickButton();

    /// <summary>The tab-change sound.</summary>
    void playChangeTab();

    /// <summary>Stops every sound (the sound switch turned off).</summary>
    void stopAllSounds();

    /// <summary>Restarts the music of the scene with that build index (the music switch turned on).</summary>
    void updateMusic(int scene);

    void stopMusic();

    /// <summary>Lets the sound play again once the logo has gone (the game starts with the sound off).</summary>
    void allowSoundAfterStart();
}
