using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>The leaderboard window: its list of players, kept from one opening to the next.</summary>
public sealed class LeaderUI : TovanPanel
{
    public const string TEMPLATE = "LeaderboardsUI";

    /// <summary>The window's list (set in the template); it shows and hides with the window.</summary>
    public LeaderboardsUI? leaderboards;

    public static LeaderUI? create() =>
        createFromTemplate<LeaderUI>(PHONES_PATH + TEMPLATE, TEMPLATE, LeaderboardsTemplate.build)?.prepareMain() as LeaderUI;

    public override void onAwake(Framework.TAVData? data)
    {
        if (leaderboards != null) leaderboards.tabParent = this;
    }

    public override void onShowUpdate() => leaderboards?.onShow();

    public override void onHide()
    {
        leaderboards?.onHide();
        base.onHide();
    }
}
