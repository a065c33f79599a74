namespace Deepcrust.Game.Screens;

/// <summary>What the tutorial tells the services: its start, the digger it gives, and that the diggers' content may download now.</summary>
public interface ITutorialEvents
{
    /// <summary>The start tutorial begins (an event sent once ever).</summary>
    void tutorialStarted();

    /// <summary>The tutorial gave the player a digger.</summary>
    void diggerGiven(int diggerID);

    /// <summary>The player reached the first base: the diggers' content starts downloading.</summary>
    void startDiggerDownloads();
}
