using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>Until the depth events are built: a dig's depth is not recorded.</summary>
public sealed class DiggingAnalyticsPlaceholder : IDiggingAnalytics
{
    public void logDeepDiggingFor(int depth) => NotBuiltYet.log("the depth events of digging");
}
