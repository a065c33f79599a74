using Deepcrust.Game.Framework;
using Deepcrust.Game.Screens;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The missions, two cards to a row: those that can be claimed first, then the open ones by their
/// progress (furthest first), then the locked ones. A claim deals the reward cards; the mission's level
/// rises in the same save as the reward taken there.
/// </summary>
public class MissionsGUI : TovanInfinityGridPanel
{
    /// <summary>No mission: the second card of a last row of one.</summary>
    public const int NO_MISSION = -1;

    /// <summary>The rows: two mission ids each.</summary>
    public List<(int first, int second)> idsList = new();

    /// <summary>Every mission of the table, in the order last shown.</summary>
    public List<int> allItemsList = new();

    /// <summary>A mission waits to be claimed (and the missions are unlocked): the badges' rule.</summary>
    public static bool checkAvability() => UIContext.current.badges.missionToClaim();

    public static bool canClaim(int missionID) => DiggerMissionUtils.canClaimMission(missionID);

    public override void onAwake(TAVData? data)
    {
        MenuKit.createList(this);
        prepareMissions();
    }

    public void prepareMissions()
    {
        allItemsList = new List<int>();
        for (var pos = 0; pos < DiggerMissionUtils.getMissionCount(); pos++)
            if (DiggerMissionUtils.getMissionDataAtPos(pos) is { } mission) allItemsList.Add(mission.taskID);
    }

    public override void onShowLateUpdate()
    {
        refreshMissions();
        MenuKit.toStart(this);
        onShowListWithAnimation(50);
    }

    /// <summary>Sorts the missions (from the order they had), pairs them into rows and redraws.</summary>
    public void refreshMissions()
    {
        allItemsList = allItemsList.OrderBy(rank).ThenByDescending(id => DiggerMissionUtils.getPercentageForMissionFor(id)).ToList();
        idsList = new List<(int, int)>();
        for (var i = 0; i < allItemsList.Count; i += 2)
            idsList.Add((allItemsList[i], i + 1 < allItemsList.Count ? allItemsList[i + 1] : NO_MISSION));
        refreshGrid();
    }

    private static int rank(int id) => canClaim(id) ? 0 : DiggerMissionUtils.isDiggerTaskUnlocked(id) ? 1 : 2;

    public override int getCount() => idsList.Count;

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        if (position < 0 || position >= idsList.Count || newButton is not BtnDoubleMissionsScript row)
        {
            newButton.Node.SetActive(false);
            return;
        }
        newButton.Node.SetActive(true);
        row.initAs(position, this);
        row.initDoubleButton(idsList[position].first, idsList[position].second);
    }

    /// <summary>A card's claim button, with the mission's id: the mission is claimed, and afterwards the list sorts again.</summary>
    public override void onNotifyFromButton(int btnID, int actionID) => claimRewardFor(actionID, () =>
    {
        if (!exists) return;
        checkAllUIBadges();
        refreshMissions();
    });

    /// <summary>
    /// Claims a mission's reached level: the three reward cards are dealt, and the level rises in the
    /// save of the reward the player takes; <paramref name="endCallback"/> runs when the cards close.
    /// Without a level to claim, or when the cards cannot be shown, nothing changes and it runs at once.
    /// </summary>
    public static void claimRewardFor(int idOfMission, Action? endCallback)
    {
        if (!canClaim(idOfMission))
        {
            endCallback?.Invoke();
            return;
        }
        var cards = DailyRewardGUI.show3RandomRewardsWithTitle(TAVLoc.Get(TaskTexts.MISSION_REWARD_TITLE), _ => endCallback?.Invoke(),
            () => DiggerMissionUtils.claimMissionFor(idOfMission));
        if (cards != null) return;
        TAVBaseAbstract.w("No reward cards to show: the mission stays to claim");
        endCallback?.Invoke();
    }
}
