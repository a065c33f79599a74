namespace Deepcrust.Game.Framework;

/// <summary>
/// The install's stand-in for a device identifier (the desktop has none to read): random, made on first
/// use and kept in the settings store.
/// </summary>
public sealed class InstallIdentity : IDeviceIdentity
{
    private const string KEY = "installIdentifier";

    public string identifier()
    {
        var stored = TAVBaseAbstract.settingsGetS(KEY, "");
        if (stored.Length > 0) return stored;
        var bytes = new byte[16];
        (TAV.idRandom ?? TAVUtils.randomSource).NextBytes(bytes);
        var made = new Guid(bytes).ToString();
        TAVBaseAbstract.settingsStore.SetString(KEY, made);
        TAVBaseAbstract.settingsStore.Save();
        return made;
    }
}
