/*
 * Tests the rule for a finished world on plain saved records, then the ending itself through
 * _showEndCurrentWorld. The constructor registers a fake finish panel, so an ending opens the
 * fake, which records the world it was played with. An ending stops time and opens the next world,
 * then shows the finish at once or after the new-world popup is closed; closing the finish lets
 * time run again.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>When a world is finished, and what finishing it opens.</summary>
public sealed class EndOfWorldTests : IDisposable
{
    private readonly PlayHost host = new();
    private readonly FakeFinishPanel finish;

    public EndOfWorldTests()
    {
        finish = new FakeFinishPanel(host.Runtime);
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.FINISH_WORLD, () => finish);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(World.cloud, -3996, false, false)]
    [InlineData(World.cloud, -3997, false, true)]
    [InlineData(World.jungle, -3999, false, true)]
    [InlineData(World.jungle, -10, true, false)]
    // The boss world ends with its boss, whatever the depth.
    [InlineData(World.ice, -3999, false, false)]
    [InlineData(World.ice, -2, true, true)]
    public void A_world_ends_in_its_last_three_rows_or_with_its_boss(World world, int row, bool bossKilled, bool finished)
    {
        // Rows count downwards, so -3997 is the first of the last three and -3996 is still one too
        // high. The jungle row with a killed boss shows that a boss ends only the boss world.
        var record = new SaveWorldV2 { world = world, boss = new BossData { wasBossKilled = bossKilled } };
        Assert.Equal(finished, GameGUI.isWorldFinished(record, row));
    }

    [Fact]
    public void A_boss_world_without_its_boss_record_never_ends()
    {
        Assert.False(GameGUI.isWorldFinished(new SaveWorldV2 { world = World.ice, boss = null }, -3999));
    }

    [Theory]
    [InlineData(World.ice, false, World.cloud)]
    [InlineData(World.ice, true, World.cloud)]
    [InlineData(World.cloud, false, World.jungle)]
    [InlineData(World.cloud, true, World.jungle)]
    [InlineData(World.jungle, true, World.jungle)]
    public void Finishing_opens_the_next_world_with_its_popup_only_when_it_was_closed(World won, bool nextOpen, World goOn)
    {
        if (nextOpen) host.Config.unlockWorldFor(goOn);

        GameGUI._GUI!._showEndCurrentWorld(won);

        Assert.True(host.World.finishWorldPanelWasShown);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        // The jungle leads on to itself and has nothing to unlock, so it brings no popup even with
        // nextOpen false.
        var popup = won != World.jungle && !nextOpen;
        Assert.Equal(popup, DisplayPopups.unlock() is { isShowing: true });
        Assert.True(goOn == World.cloud ? host.Config.isCloudWorldUnlocked() : host.Config.isJungleWorldUnlocked());
        if (popup)
        {
            Assert.Null(finish.played);
            var unlock = DisplayPopups.unlock()!;
            host.Step(36); // its tap-to-continue button comes after half a second
            unlock.onClickTapToHide();
            Assert.True(host.WaitUntil(() => finish.played != null, 500), "closing the new-world popup did not open the finish");
        }
        Assert.Equal(goOn, finish.played);
        Assert.True(finish.isShowing);

        // The test does the closing itself: it hides the fake, then runs the callback the display
        // left on it, which restarts time.
        finish.onHide();
        finish.closedCallback!();
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }
}
