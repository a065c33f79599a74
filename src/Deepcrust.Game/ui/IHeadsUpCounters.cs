using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>What the counters strip asks the heads-up display, where flying currency icons land while it is up.</summary>
public interface IHeadsUpCounters
{
    /// <summary>The heads-up display is active and enabled.</summary>
    bool isHeadsUpDisplayActive();

    /// <summary>The heads-up display's top counter object of a currency; null outside the game scene.</summary>
    Node? counter(CounterType type);
}
