using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The leaderboard's list: the players by fields dug as the leaderboard client hands them over, shown
/// from one row above the player's own (never past row 97, so the end of the list stays in view).
/// </summary>
public sealed class LeaderboardsUI : TovanInfinityGridPanel
{
    public const int ROWS_DELAY_MS = 50;

    /// <summary>The last row the list is scrolled to.</summary>
    public const int LAST_SCROLL_ROW = 97;

    public List<LeaderboardRecord> dataList = new();
    public int userPosition = -10;

    public override void onAwake(TAVData? data)
    {
        MenuKit.createList(this);
        var api = GCApi.get();
        api.onReloadLeaderboardsDelegate = onReloadLeaderboards;
        api.refreshLeaderboards();
    }

    private void onReloadLeaderboards(List<LeaderboardRecord> list, int position)
    {
        if (!exists) return;
        dataList = list;
        userPosition = position;
        refreshGrid();
        scrollToPlayer();
    }

    public override void onShowLateUpdate()
    {
        onShowListWithAnimation(ROWS_DELAY_MS);
        if (dataList.Count == 0) GCApi.get().refreshLeaderboards();
        scrollToPlayer();
    }

    /// <summary>The row the list starts at: one above the player's, from 0 to 97.</summary>
    public static int scrollRowFor(int userPosition) => Math.Min(Math.Max(userPosition - 1, 0), LAST_SCROLL_ROW);

    public void scrollToPlayer() => MenuKit.toRow(this, scrollRowFor(userPosition));

    public override int getCount() => dataList.Count;

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        if (position < 0 || position >= dataList.Count)
        {
            newButton.Node.SetActive(false);
            return;
        }
        newButton.Node.SetActive(true);
        newButton.initAs(dataList[position], position, this);
    }
}
