namespace Deepcrust.Game.Services;

/// <summary>Shows a notification on the desktop while the game runs unfocused; a click on it reports the notification's custom data.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows it (returns at once; a desktop without notifications shows nothing).</summary>
    void show(string title, string text, string customData);

    /// <summary>Set by the schedule: hears the custom data of a notification the player clicked (from any thread).</summary>
    Action<string>? clicked { get; set; }
}
