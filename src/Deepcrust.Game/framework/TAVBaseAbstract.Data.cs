namespace Deepcrust.Game.Framework;

public abstract partial class TAVBaseAbstract
{
    /// <summary>The global settings bag, filled from the built-in "mainInfo" table at game initialisation.</summary>
    protected TAVData dataGame = new();

    /// <summary>The global settings bag; null without an application object.</summary>
    public static TAVData? data => _instance?.dataGame;

    /// <summary>The same as <see cref="data"/>.</summary>
    public static TAVData? Data => data;
}
