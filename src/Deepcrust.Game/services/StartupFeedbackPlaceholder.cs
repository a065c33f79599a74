using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>Stands in for the start-up feedback panel until it is built: says so once, and the panel counts as closed at once.</summary>
public sealed class StartupFeedbackPlaceholder : IStartupFeedback
{
    public void show(Action closed)
    {
        NotBuiltYet.log("the start-up feedback panel");
        closed();
    }
}
