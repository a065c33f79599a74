using Deepcrust.Engine.Scene;
using Deepcrust.Game.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>The heads-up display's answers to the counters strip: whether it is up, and its currency counters as landing targets.</summary>
public sealed class DisplayHeadsUpCounters : IHeadsUpCounters
{
    public bool isHeadsUpDisplayActive() => ConsoleUtils.isGameUIOpen();

    public Node? counter(CounterType type) => InGameDisplayHost.flightTarget(type switch
    {
        CounterType.Ico_Diamonds => EconomyNames.TARGET_DIAMONDS,
        CounterType.Ico_Wood => EconomyNames.TARGET_WOOD,
        _ => EconomyNames.TARGET_MONEY,
    });
}
