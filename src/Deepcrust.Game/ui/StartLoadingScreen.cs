using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The start scene's loading panel, with a button that sends a quick start-up report; it is destroyed when hidden.</summary>
public class StartLoadingScreen : TovanPanel
{
    public Node? btnReportIssue;

    public override void onAwake(TAVData? data) => destroyOnHide = true;

    public void onClickReportIssue()
    {
        TAVFactorySound.instance?.playClickButton();
        TAVBaseAbstract.i("sendFastErrorFeedback");
        FrameworkContext.current.startupFeedback.sendFastErrorFeedback();
    }

    public void showReportIssueButton() { }

    public void hideReportIssueButton() { }

    public override void onHide()
    {
        TAVBaseAbstract.w("StartLoadingScreen onHide");
        base.onHide();
    }
}
