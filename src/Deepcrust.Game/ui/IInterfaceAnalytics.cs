namespace Deepcrust.Game.UI;

/// <summary>The analytics events the interface sends (the rate prompt's answers).</summary>
public interface IInterfaceAnalytics
{
    void logEvent(string name);
}
