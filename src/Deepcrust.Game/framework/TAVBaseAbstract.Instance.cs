namespace Deepcrust.Game.Framework;

public abstract partial class TAVBaseAbstract
{
    /// <summary>The application object; null before it is created.</summary>
    public static TAVBaseAbstract? _instance;

    /// <summary>Seconds since 2010-01-01 UTC when this session started; -1 before start-up counts it.</summary>
    public static long currentSessionStartTime = -1;

    /// <summary>Forgets the application object (a fresh game in tests).</summary>
    public static void resetInstance()
    {
        _instance = null;
        currentSessionStartTime = -1;
    }
}
