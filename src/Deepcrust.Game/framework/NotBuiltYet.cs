namespace Deepcrust.Game.Framework;

/// <summary>
/// The one voice of every placeholder: a panel or service that the game does not have yet says so in
/// the log the first time it is asked for in a run, and never again in that run. Placeholders are named
/// "...Placeholder", so a search for that word lists what remains to be built.
/// </summary>
public static class NotBuiltYet
{
    /// <summary>Logs "Not built yet: <paramref name="what"/>" once per run; true the first time.</summary>
    public static bool log(string what)
    {
        var told = FrameworkContext.current.placeholdersTold;
        lock (told)
            if (!told.Add(what)) return false;
        TAVBaseAbstract.w("Not built yet: " + what);
        return true;
    }
}
