namespace Deepcrust.Game.Services;

/// <summary>A run without a desktop to show notifications on (tests, headless tools): notifications stay in the schedule.</summary>
public sealed class NoDesktopNotifier : IDesktopNotifier
{
    public void show(string title, string text, string customData) { }

    public Action<string>? clicked { get; set; }
}
