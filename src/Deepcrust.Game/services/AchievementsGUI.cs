using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The achievements tab: one world's achievements (a chip per world, the ice world first), those
/// ready to claim first, each group by position. A claim marks the achievement claimed and pays its
/// experience and diamonds in one save; the reward popup then shows what was paid.
/// </summary>
public sealed class AchievementsGUI : IdListGridPanel
{
    /// <summary>Milliseconds between the rows' entry animations.</summary>
    public const int ROWS_DELAY_MS = 50;

    /// <summary>The positions a world's list may show.</summary>
    public const int LISTED_POSITIONS = 50;

    public Node? lFullUnlocked;
    public int worldID;
    public SelectableFilterScript? btnIceWorld, btnCloudWorld, btnJungleWorld;

    public override void onAwake(TAVData? data)
    {
        MenuKit.createList(this);
        btnIceWorld?.initAs(TAVLoc.Get("worldsui_world_0"));
        btnCloudWorld?.initAs(TAVLoc.Get("worldsui_world_1"));
        btnJungleWorld?.initAs(TAVLoc.Get("worldsui_world_2"));
        btnIceWorld?.addDelegate(onClickedIceWorld);
        btnCloudWorld?.addDelegate(onClickedCloudWorld);
        btnJungleWorld?.addDelegate(onClickedJungleWorld);
    }

    public override void onShowLateUpdate()
    {
        updateButtons();
        MenuKit.toStart(this);
        onShowListWithAnimation(ROWS_DELAY_MS);
    }

    public override void onShowUpdate()
    {
        refreshAchievementMinerals();
        lFullUnlocked?.SetActive(idsList.Count == 0);
        refreshGrid();
    }

    /// <summary>The chosen world's chip lit, the others plain; the list rebuilt.</summary>
    public void updateButtons()
    {
        foreach (var (chip, world) in new[] { (btnIceWorld, 0), (btnCloudWorld, 1), (btnJungleWorld, 2) })
        {
            if (world == worldID) chip?.setAsSelected();
            else chip?.setAsNormal();
        }
        refreshAchievementMinerals();
        lFullUnlocked?.SetActive(idsList.Count == 0);
    }

    /// <summary>The world's listed positions: those ready to claim first, then the others, each group by position.</summary>
    public void refreshAchievementMinerals()
    {
        AchievementsUtils.checkAchievementsAvability();
        idsList = listFor(worldID);
        refreshGrid();
    }

    public static List<int> listFor(int world) =>
        Enumerable.Range(0, LISTED_POSITIONS)
            .Where(pos => AchievementsUtils.getAchievementFor(pos, world) != AchievementsUtils.NO_ACHIEVEMENT)
            .OrderBy(pos => AchievementsUtils.isClaimable(world, pos) ? 0 : 1)
            .ThenBy(pos => pos)
            .ToList();

    public void onClickedIceWorld() => showWorld(0);
    public void onClickedCloudWorld() => showWorld(1);
    public void onClickedJungleWorld() => showWorld(2);

    private void showWorld(int world)
    {
        UIContext.current.sounds.playClickButton();
        worldID = world;
        updateButtons();
        onHideGridAnim();
        refreshGrid();
        MenuKit.toStart(this);
        onShowListWithAnimation(ROWS_DELAY_MS);
    }

    /// <summary>A row past the list's end hides; the others show the listed position as their id.</summary>
    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        if (position < 0 || position >= idsList.Count)
        {
            newButton.Node.SetActive(false);
            return;
        }
        newButton.Node.SetActive(true);
        if (newButton is BtnAchievementsScript row) row.selectedWorld = worldID;
        newButton.initAs(idsList[position], this);
    }

    /// <summary>A row asks for its claim: the badges see the state before and after it.</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        onShowUpdate();
        checkAllUIBadges();
        claimRewardFor(worldID, btnID, () =>
        {
            if (!exists) return;
            onShowUpdate();
            checkAllUIBadges();
        });
    }

    /// <summary>
    /// Claims an unlocked achievement: claimed, its experience and diamonds credited and saved in one
    /// save, reported to the game services, then shown in the reward popup; <paramref name="onClaimedDelegate"/>
    /// runs when the popup closes. An achievement that cannot be claimed changes nothing and runs it at once.
    /// </summary>
    public static void claimRewardFor(int worldID, int mineralID, Action? onClaimedDelegate)
    {
        if (!AchievementsUtils.isClaimable(worldID, mineralID))
        {
            onClaimedDelegate?.Invoke();
            return;
        }
        var experience = GameData.getAchievementExpFor(worldID, mineralID);
        var diamonds = GameData.getAchievementRewardFor(worldID, mineralID);
        GUtils.changeValuesFor(new[]
        {
            (GameIds.Ico_Exp, experience, (string?)EventEarnOn.Earn_Achievement),
            (GameIds.Ico_Diamonds, diamonds, (string?)EventEarnOn.Earn_Achievement),
        }, () => AchievementsUtils.claimAchievement(worldID, mineralID));
        var services = GCGameCenter.get();
        services.revealAchievementsFor(worldID, mineralID, () => services.unlockAchievementsFor(worldID, mineralID));
        FactorySound.factory()?.playClaimRewards();
        var icons = GlobalSprites.factory();
        // Shown only: the reward is credited already.
        StateContext.current.rewardPopup.showRewards(new[]
        {
            new GlobalRewardItems { toAdd = experience, rewardType = GameIds.None, icoToShow = icons?.getExp() },
            new GlobalRewardItems { toAdd = diamonds, rewardType = GameIds.None, icoToShow = icons?.getDiamond() },
        }, false, () => onClaimedDelegate?.Invoke());
    }

    /// <summary>The badge: an achievement of the ice or the cloud world is ready to claim.</summary>
    public static bool checkAvability() => AchievementsUtils.isAnyToClaim();
}
