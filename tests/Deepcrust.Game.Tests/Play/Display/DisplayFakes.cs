using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>The display's popups, recorded: what was shown and the close callbacks, run when a test closes them.</summary>
public sealed class RecordingPopups : IDisplayPopups
{
    public IReadOnlyList<(GameIds icon, long amount)>? rewards;
    public Action? closeRewards;
    public World? unlocked;
    public Action? closeUnlock;

    public void showRewards(IReadOnlyList<(GameIds icon, long amount)> shown, Action closed)
    {
        rewards = shown;
        closeRewards = closed;
    }

    public void showUnlockNewWorld(World world, Action closed)
    {
        unlocked = world;
        closeUnlock = closed;
    }
}

/// <summary>A finish-world panel that records the world it was played with.</summary>
public sealed class FakeFinishPanel(Deepcrust.Engine.EngineRuntime runtime) : FakePanel(runtime, "FinishWorldGUI"), IFinishWorldPanel
{
    public World? played;

    public void play(World world) => played = world;
}
