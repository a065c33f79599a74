namespace Deepcrust.Game.Framework;

/// <summary>What start-up asks of the cloud services' remote configuration and of the data tables it may replace.</summary>
public interface IRemoteConfig
{
    /// <summary>Starts this run's remote-configuration fetch; start-up does not wait for it.</summary>
    void fetchNewRemoteConfig();

    /// <summary>Remote configuration demands that an older version updates.</summary>
    bool isForceToUpdateApp();

    /// <summary>The running version is at least the newest published one.</summary>
    bool isLatestVersion();

    /// <summary>The store page the forced-update dialog opens.</summary>
    string getStoreLink();

    /// <summary>Loads the four data tables into the settings bag and the game data.</summary>
    void loadRemoteSettingsInfo(TAVInterfaceData data);
}
