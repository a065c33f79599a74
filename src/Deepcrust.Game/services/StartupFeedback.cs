using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The start-up screens' reports: the logo's problem report and the loading screen's automatic error report.</summary>
public sealed class StartupFeedback : IStartupFeedback
{
    public void show(Action closed)
    {
        var report = StartupFeedbackGUI.create();
        if (report == null) closed();
        else report.setDelegate(_ => closed());
    }

    public void sendFastErrorFeedback() => FeedbackGUI.sendFastErrorFeedback();
}
