using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Base of the application object: the single instance, the panel stack, the game-time timers,
/// the settings-store wrappers and the log calls.
/// </summary>
public abstract partial class TAVBaseAbstract : Component
{
    /// <summary>The player's id, made once per install.</summary>
    public static string userUniqueID = "";

    /// <summary>Country code taken from the system language.</summary>
    public static string countryCode = "";

    /// <summary>The game's version text.</summary>
    public static string applicationVersion = "1.0.0";
}
