using Deepcrust.Engine;

namespace Deepcrust.Game.Tests.Support;

/// <summary>A fresh run of the game for a test that needs only the rules: an engine runtime with no scene and its game context.</summary>
public static class TestRun
{
    public static GameContext freshContext(TimeProvider? clock = null) =>
        GameComposition.createContext(new EngineRuntime(clock ?? new ManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero))));
}
