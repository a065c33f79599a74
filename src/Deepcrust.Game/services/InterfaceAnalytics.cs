using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>The interface's analytics events, sent through the game's analytics.</summary>
public sealed class InterfaceAnalytics : IInterfaceAnalytics
{
    public void logEvent(string name) => FirebaseUtils.current.logEvent(name);
}
