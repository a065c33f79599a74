/*
 * Plays through the grave dialog: a grave is put in the world and the config, opened with the
 * display's button, and given back after a video. ScriptedAdverts replaces the real adverts, so
 * each test decides with watch whether the video was seen to its end. The goods are credited when
 * the video ends and the reward popup afterwards only shows them, so the tests compare the totals
 * before and after the popup.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Play.Display;

namespace Deepcrust.Game.Tests.Play.Repair;

/// <summary>The grave dialog over the real game scene: what a grave holds, and giving it back after a video, once and in one save.</summary>
public sealed class GraveDialogTests : IDisposable
{
    /// <summary>
    /// A field in world terms, where y falls with depth: -3 is the third row down.
    /// </summary>
    private const int X = 20, Y = -3;

    private readonly PlayHost host = new();
    private readonly ScriptedAdverts adverts = new();

    public GraveDialogTests()
    {
        // Set before any dialog opens, because whether a video is ready decides if the button
        // shows.
        host.Play.adverts = adverts;
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.GRAVE, () => OpenGraveUI.create());
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A grave lives in two places, the cell in the world and the entry in the config, and both are
    /// set here. Returns the entry as the config holds it, so that a test can try to give the same
    /// one back twice.
    /// </summary>
    private GraveDeathsInfo leaveGrave(long coins, int minerals, int items)
    {
        var lostMinerals = new short[30];
        var lostItems = new short[30];
        lostMinerals[2] = (short)minerals;
        lostItems[5] = (short)items;
        host.setCell(X, Y, MineralType.MineralDeath);
        host.Config.addANewGrave(X, Y, lostMinerals, lostItems, coins);
        return host.Config.getGraveFor(X, Y)!;
    }

    /// <summary>The display's grave button for the field, as a player taps it.</summary>
    private OpenGraveUI openFromTheDisplay()
    {
        Assert.True(GameGUI.canShowContextButton(ButtonShowType.ButtonGrave));
        // Shows the button by hand for the grave's field, so the digger need not drive there
        // first.
        GameGUI.updateBottomBtnVisibility(ButtonShowType.ButtonGrave, true, X, Y);
        GameGUI._GUI!.onClickedBottomVisibleButton();
        var dialog = OpenGraveUI.create()!;
        Assert.True(dialog.isShowing);
        return dialog;
    }

    /// <summary>
    /// Index 0 holds the coins, 1 the minerals and 2 the items. A cell that is missing or hidden
    /// gives null.
    /// </summary>
    private static string? cell(OpenGraveUI dialog, int i) => dialog.itemsWithLostCount[i] is { Node.ActiveSelf: true } c ? c.lValue!.Text : null;

    [Fact]
    public void A_watched_video_gives_the_grave_back_once_credited_and_removed_in_one_save_and_the_popup_only_shows_it()
    {
        var grave = leaveGrave(500, 3, 2);
        host.Config.money = 100;
        var dialog = openFromTheDisplay();
        Assert.Equal(("500", "3", "2"), (cell(dialog, 0), cell(dialog, 1), cell(dialog, 2)));
        Assert.Equal((true, false), (dialog.btnFreeRespawn!.ActiveSelf, dialog.lGraveIsEmpty!.ActiveSelf));

        var saved = new List<(long coins, int minerals, int items, MineralType cell, int graves)>();
        // Records everything the refund touches at the moment of each save, so a half-finished
        // state on disk would show up.
        host.App.onSave = () => saved.Add((host.Config.money, host.State.getCurrentMineralCapacity(), host.State.getCurrentActionCapacity(),
            host.cell(X, Y), host.Config.gravesOfLostItems.Count));
        dialog.onClickedFreeRespawn();
        Assert.Equal(new[] { "grave" }, adverts.played);
        adverts.watch(true);

        // 100 coins owned plus 500 from the grave make 600; the cell is empty and no grave is
        // left.
        var given = (600L, 3, 2, MineralType.MineralEmpty, 0);
        // Comparing with a list of one also proves that there was exactly one save.
        Assert.Equal(new[] { given }, saved);
        Assert.False(dialog.isShowing);
        var popup = DisplayPopups.reward()!;
        Assert.True(popup.isShowing);
        Assert.Equal(new[] { 500L, 3L, 2L }, popup.itemsToShow.Select(i => i.toAdd));
        Assert.Equal(0f, TAVUtils.getTimeScale());

        // The same grave again gives nothing.
        Assert.False(OpenGraveUI.giveBack(grave));
        // Hurries the popup's counting along so that it can be closed.
        for (var i = 0; i < 4; i++) popup.onClickMakeItFaster();
        popup.onClickClose();
        Assert.True(host.WaitUntil(() => !popup.isShowing && TAVUtils.getTimeScale() == 1f, 500), "closing the popup did not resume play");
        // Leaves time for a late credit. The totals must still equal those of the save, or the
        // popup would have paid a second time.
        host.Run(3f);
        Assert.Equal(given, (host.Config.money, host.State.getCurrentMineralCapacity(), host.State.getCurrentActionCapacity(), host.cell(X, Y),
            host.Config.gravesOfLostItems.Count));
    }

    [Fact]
    public void A_skipped_video_leaves_the_grave_as_it_was_and_closes_the_dialog()
    {
        leaveGrave(500, 3, 2);
        var dialog = openFromTheDisplay();
        var saves = host.App.saves;

        dialog.onClickedFreeRespawn();
        adverts.watch(false);

        Assert.Equal(saves, host.App.saves);
        // The money was never set here, so any coins above 0 would have come from the grave.
        Assert.Equal((0L, MineralType.MineralDeath), (host.Config.money, host.cell(X, Y)));
        Assert.NotNull(host.Config.getGraveFor(X, Y));
        Assert.True(host.WaitUntil(() => !dialog.isShowing && TAVUtils.getTimeScale() == 1f, 500), "the dialog did not close and resume play");
    }

    [Fact]
    public void A_field_without_a_grave_shows_the_empty_line_no_cells_and_no_video_button()
    {
        // No grave was left, so the button opens the dialog on a field without an entry.
        var dialog = openFromTheDisplay();

        Assert.Equal((true, false), (dialog.lGraveIsEmpty!.ActiveSelf, dialog.btnFreeRespawn!.ActiveSelf));
        Assert.Equal(((string?)null, (string?)null, (string?)null), (cell(dialog, 0), cell(dialog, 1), cell(dialog, 2)));
        // Giving back what the dialog holds for an empty field is refused with false instead of
        // throwing.
        Assert.False(OpenGraveUI.giveBack(dialog.graveDeathInfo));
    }

    [Fact]
    public void A_grave_of_only_coins_gives_a_reward_list_of_one_item_and_without_a_ready_video_no_button()
    {
        // Must come before the dialog opens. The grave does hold coins, so the missing video is
        // the only reason for the hidden button.
        adverts.ready = false;
        var grave = leaveGrave(250, 0, 0);
        var dialog = openFromTheDisplay();

        Assert.False(dialog.btnFreeRespawn!.ActiveSelf);
        Assert.Equal(("250", (string?)null, (string?)null), (cell(dialog, 0), cell(dialog, 1), cell(dialog, 2)));
        // Kinds with a count of 0 are left out, so only the 250 coins make an entry.
        var reward = Assert.Single(OpenGraveUI.rewardsOf(grave));
        Assert.Equal((GameIds.Ico_Coins, 250L), (reward.rewardType, reward.toAdd));
    }
}
