/*
 * Plays the composed game through its real display to show that building a base and opening the
 * statistics window work with the screens registered there. The base test uses two hosts on one
 * data folder: the first builds and pays, waits for the save and is disposed, and the second must
 * load the same base and the same balances. The display's bottom button carries the flow, since
 * its action changes from building to entering once the base stands.
 */
namespace Deepcrust.Game.Tests.Startup;

/// <summary>The game as composed for the desktop builds a deep base from the display's button and opens its statistics window.</summary>
public sealed class ComposedBaseBuildingTests
{
    private static GameGUI display => GameGUI.create()!;
    private static int visibleButton => display.showHideButtonScript!.getVisibleButton();

    [Fact]
    public void A_base_500_rows_down_is_built_from_the_display_then_entered_and_a_game_killed_right_after_reloads_it_paid_once()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-base-").FullName;
        try
        {
            // Declared outside the first host's block because its ID is needed again to find the
            // base in the reloaded world.
            BuildData target;
            using (var first = new StartupHost(folder))
            {
                // Being in play is not enough: the digger must also have stopped waiting for its
                // start before it is teleported.
                Assert.True(first.RunUntil(() => first.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), first.Log);
                TutorialController.get().passAllTutorial();
                // The amounts exceed the price of 20000, 10 and 5, so one payment leaves 10000, 2
                // and 2, and a second payment could not go unnoticed.
                var config = first.Config!;
                (config.money, config.wood, config.diamonds) = (30000, 12, 7);
                target = PlayerController.get().world()!.getBases().First(b => !b.isBuild && b.baseTeleportY >= 500);
                InGameController.get()!.teleportPlayerTo(target.baseTeleportX, target.baseTeleportY);
                // The button follows the digger's position over the next frames, so the test waits
                // for it before pressing.
                Assert.True(first.RunUntil(() => visibleButton == (int)ButtonShowType.ButtonBuildBase), first.Log);

                display.onClickedBottomVisibleButton();
                var panel = BuildBaseGUI.create()!;
                Assert.True(panel.isShowing);
                Assert.Equal(new[] { 20000L, 10L, 5L }, panel.requiredToBuildBase.Select(r => r.needValue));
                panel.onClickedBuild();

                Assert.True(first.RunUntil(() => visibleButton == (int)ButtonShowType.ButtonEnterBase), first.Log);
                Assert.True(PlayerController.get().world()!.isBaseBuilded(target.ID));
                Assert.Equal((10000L, 2L, 2L), (config.money, config.wood, config.diamonds));
                // The host is disposed soon after, and the second start can only find what has
                // reached the disk by then.
                Assert.True(first.RunUntil(() => !TAVBaseAbstract.isSavingRightNow), first.Log);

                // The same button now enters the base, which opens the shop.
                display.onClickedBottomVisibleButton();
                Assert.True(first.RunUntil(() => GameShopUI.create() is { isShowing: true }), first.Log);
                Assert.DoesNotContain("No screen is registered for the panel BuildBaseGUI", first.Log);
            }

            using var second = new StartupHost(folder);
            Assert.True(second.RunUntil(() => second.IsPlaying), second.Log);
            Assert.True(PlayerController.get().world()!.isBaseBuilded(target.ID));
            // Unchanged balances show that loading a built base does not charge for it again.
            Assert.Equal((10000L, 2L, 2L), (second.Config!.money, second.Config.wood, second.Config.diamonds));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_game_scene_opens_the_statistics_window()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);

        var window = UIController.getUI()!.openStatistics();

        Assert.IsType<StatisticsUI>(window);
        Assert.True(window.isShowing);
        // An unregistered panel is reported in the log, so the log is checked as well as the
        // window.
        Assert.DoesNotContain("No screen is registered for the panel StatisticsUI", game.Log);
    }
}
