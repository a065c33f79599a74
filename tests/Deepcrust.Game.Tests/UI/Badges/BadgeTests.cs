/*
 * Checks when a badge's mark is visible, and how badge names are read back. The helper builds a
 * badge on a node with one child, the mark. Each test with a host sets what the badge reads,
 * either fixed answers in the current UI context or entries in the host's Config, then calls
 * checkBadge and looks at the mark. The mark does not follow its source by itself, so each change
 * of the source needs another checkBadge before the next assertion.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.UI.Widgets;

namespace Deepcrust.Game.Tests.UI.Badges;

public class BadgeTests
{
    /// <summary>
    /// Returns the badge with its mark, the node's first child. The child exists and badgeType is
    /// set before the component is attached, so the badge finds both from the start.
    /// </summary>
    private static (BadgeScript badge, Node mark) badge(ToolkitTestHost host, BadgeType type)
    {
        var node = host.Node("badge " + type, null, "mark");
        var mark = node.GetChild(0);
        var badge = node.AddComponent(new BadgeScript { badgeType = type });
        return (badge, mark);
    }

    [Fact]
    public void A_new_badge_stays_hidden_until_it_is_tested()
    {
        using var host = new ToolkitTestHost();
        // The answer is already true before the badge is made, so the first assertion proves that
        // creation alone does not reveal the mark.
        UIContext.current.badges = new FixedBadges { achievement = true };
        var (b, mark) = badge(host, BadgeType.BadgeAchievements);

        Assert.False(mark.ActiveSelf);
        b.checkBadge();
        Assert.True(mark.ActiveSelf);
        b.hideBadge();
        Assert.False(mark.ActiveSelf);
    }

    /// <summary>
    /// For the new digger badge an absent entry, 0 and -5 show the mark, and 1 hides it. The last
    /// two rows have no entry either and stay hidden, so the type decides whether a missing counter
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(BadgeType.BadgeNewDigger, null, true)]
    [InlineData(BadgeType.BadgeNewDigger, 0L, true)]
    [InlineData(BadgeType.BadgeNewDigger, -5L, true)]
    [InlineData(BadgeType.BadgeNewDigger, 1L, false)]
    [InlineData(BadgeType.BadgeDiamonds1, 412_000_000L, false)]
    [InlineData(BadgeType.BadgeGame, null, false)]
    [InlineData(BadgeType.BadgeDisable, null, false)]
    public void A_counter_badge_shows_while_its_saved_counter_is_absent_or_not_positive(BadgeType type, long? saved, bool shown)
    {
        using var host = new ToolkitTestHost();
        // A null case writes no entry at all, which is different from storing 0.
        if (saved is { } value) host.Config.badgeDailyStuff[type] = value;
        var (b, mark) = badge(host, type);

        b.checkBadge();

        Assert.Equal(shown, mark.ActiveSelf);
    }

    [Fact]
    public void The_diamond_shop_badge_hides_once_the_shop_was_opened_and_shows_again_after_a_restart()
    {
        using var host = new ToolkitTestHost();
        var (b, mark) = badge(host, BadgeType.BadgeOpensDiamondsShop);
        b.checkBadge();
        Assert.True(mark.ActiveSelf);

        host.Config.incrementDailyStuffValue(BadgeType.BadgeOpensDiamondsShop);
        b.checkBadge();
        Assert.False(mark.ActiveSelf);

        // The reset is static and takes neither badge nor host, and the mark still waits for the
        // next checkBadge.
        BadgeScript.clearAllBadges(); // the next start of the application
        b.checkBadge();
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void Window_badges_follow_the_answer_of_their_window()
    {
        using var host = new ToolkitTestHost();
        var answers = new FixedBadges();
        // The tests keep this reference, so a later change of a field reaches the next checkBadge
        // without assigning the object again.
        UIContext.current.badges = answers;
        var (city, cityMark) = badge(host, BadgeType.BadgeRewardsAndTaskCity);
        var (tasks, tasksMark) = badge(host, BadgeType.BadgeDailyTasks);
        var (items, itemsMark) = badge(host, BadgeType.BadgeItemsUpdates);

        answers.mission = true;
        city.checkBadge();
        tasks.checkBadge();
        items.checkBadge();

        Assert.True(cityMark.ActiveSelf);
        Assert.False(tasksMark.ActiveSelf);
        Assert.False(itemsMark.ActiveSelf);
        // The item upgrades never call for attention.
        answers.dailyTask = true;
        items.checkBadge();
        Assert.False(itemsMark.ActiveSelf);
    }

    [Fact]
    public void An_unclaimed_achievement_and_an_unlocked_calendar_day_in_the_saved_game_show_their_badges()
    {
        using var host = new ToolkitTestHost();
        var (achievements, achievementsMark) = badge(host, BadgeType.BadgeAchievementsAndBonesCity);
        var (rewards, rewardsMark) = badge(host, BadgeType.BadgeDailyRewards);
        // Filling both arrays gives a start with nothing left to claim, so the marks seen later
        // can come only from the two entries changed below.
        Array.Fill(host.Config.achievementList, (byte)1);
        Array.Fill(host.Config.rewardsListToClaim, (byte)RewardTypes.RewardClaimed);

        achievements.checkBadge();
        rewards.checkBadge();
        Assert.False(achievementsMark.ActiveSelf);
        Assert.False(rewardsMark.ActiveSelf);

        // One entry in each array is enough, and neither is the first, so a check that stopped at
        // index 0 would fail here.
        host.Config.achievementList[75] = 2;
        host.Config.rewardsListToClaim[4] = (byte)RewardTypes.RewardAvailable;
        achievements.checkBadge();
        rewards.checkBadge();
        Assert.True(achievementsMark.ActiveSelf);
        Assert.True(rewardsMark.ActiveSelf);
    }

    /// <summary>
    /// Matching is case-sensitive, and an unknown, empty or null name gives BadgeDisable instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("BadgeDailyTasks", BadgeType.BadgeDailyTasks)]
    [InlineData("BadgeDiamonds2", BadgeType.BadgeDiamonds2)]
    [InlineData("badgedailytasks", BadgeType.BadgeDisable)]
    [InlineData("BadgeDisable", BadgeType.BadgeDisable)]
    [InlineData("", BadgeType.BadgeDisable)]
    [InlineData(null, BadgeType.BadgeDisable)]
    public void Badge_names_read_back_exactly_and_anything_else_is_the_disabled_badge(string? name, BadgeType kind) =>
        Assert.Equal(kind, BadgeTypesUtils.fromString(name));
}
