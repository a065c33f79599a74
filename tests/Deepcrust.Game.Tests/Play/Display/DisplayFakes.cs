using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>A finish-world panel that records the world it was played with.</summary>
public sealed class FakeFinishPanel(Deepcrust.Engine.EngineRuntime runtime) : FakePanel(runtime, "FinishWorldGUI"), IFinishWorldPanel
{
    public World? played;

    public void play(World world) => played = world;
}

/// <summary>The popups the display opens, found as their screens register them.</summary>
public static class DisplayPopups
{
    public static UnlockUI? unlock() => TAVGuiPanelInterface.findUI(UnlockUI.TEMPLATE) as UnlockUI;

    public static GlobalRewardAchieveGUI? reward() => TAVGuiPanelInterface.findUI(GlobalRewardAchieveGUI.TEMPLATE) as GlobalRewardAchieveGUI;
}
