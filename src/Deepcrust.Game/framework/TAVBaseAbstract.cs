using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Base of the application object: the single instance, the panel stack, the game-time timers,
/// the settings-store wrappers and the log calls.
/// </summary>
public abstract partial class TAVBaseAbstract : Component
{
    /// <summary>The player's id, made once per install.</summary>
    public static string userUniqueID { get => run.userUniqueID; set => run.userUniqueID = value; }

    /// <summary>Country code taken from the system language.</summary>
    public static string countryCode { get => run.countryCode; set => run.countryCode = value; }

    /// <summary>The game's version text.</summary>
    public static string applicationVersion { get => run.applicationVersion; set => run.applicationVersion = value; }
}
