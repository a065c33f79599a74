using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>Until the stuck notice is built: the log says the digger seems stuck; the console's hint still shows.</summary>
public sealed class StuckNoticePlaceholder : IStuckNotice
{
    public void onShowStuckMessage()
    {
        NotBuiltYet.log("the stuck notice");
        TAVBaseAbstract.i("The digger seems to be stuck");
    }
}
