namespace Deepcrust.Game.Framework;

public abstract partial class TAVBaseAbstract
{
    /// <summary>This run's framework context, which keeps the application object and what it owns.</summary>
    protected static FrameworkContext run => FrameworkContext.current;

    /// <summary>The application object; null before it is created.</summary>
    public static TAVBaseAbstract? _instance { get => run.application; set => run.application = value; }

    /// <summary>Seconds since 2010-01-01 UTC when this session started; -1 before start-up counts it.</summary>
    public static long currentSessionStartTime { get => run.currentSessionStartTime; set => run.currentSessionStartTime = value; }
}
