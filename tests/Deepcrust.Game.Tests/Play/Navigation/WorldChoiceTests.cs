/*
 * Opens the world choice from the menu and checks its locked and open worlds, purchases, and the
 * question before a new game replaces an unfinished one. The constructor registers both the panel
 * and the dialog templates, as the tests need the choice and the question it may raise. Purchases
 * are judged by the state at each save, and new games by counting a line in the game's log.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Navigation;

/// <summary>The world choice over the real game scene: its locked and open worlds, buying a world, and when a new game asks first.</summary>
public sealed class WorldChoiceTests : IDisposable
{
    /// <summary>
    /// The key under which question looks up the dialog with OK and No.
    /// </summary>
    private static readonly string OkNoPath = DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO);

    private readonly PlayHost host = new();

    public WorldChoiceTests()
    {
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.MENU_TELEPORT, () => MenuTeleportUI.create());
        DialogTemplates.registerAll(host.Runtime);
    }

    public void Dispose() => host.Dispose();

    private MenuTeleportUI open()
    {
        var choice = UIController.getUI()!.openMenuTeleport() as MenuTeleportUI;
        Assert.NotNull(choice);
        Assert.True(choice.isShowing);
        return choice;
    }

    /// <summary>
    /// Each world has a locked and an unlocked face, and exactly one of them may show; that is
    /// checked before the open flags are returned. The cloud world's faces are the fields named
    /// ice.
    /// </summary>
    private static (bool cloudOpen, bool jungleOpen) faces(MenuTeleportUI choice)
    {
        Assert.NotEqual(choice.iceUnlocked!.ActiveSelf, choice.iceLocked!.ActiveSelf);
        Assert.NotEqual(choice.jungleUnlocked!.ActiveSelf, choice.jungleLocked!.ActiveSelf);
        return (choice.iceUnlocked.ActiveSelf, choice.jungleUnlocked.ActiveSelf);
    }

    /// <summary>
    /// Splitting on the log line gives one piece more than its occurrences, so no line gives 0. The
    /// count covers the whole log so far, not just the last click.
    /// </summary>
    private int newGamesAsked() => host.Game.LogBuffer.Split("StartNewGame - waiting...").Length - 1;

    /// <summary>
    /// Gives null while no such dialog exists, so it can be polled.
    /// </summary>
    private static TAVDialogBase? question() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(OkNoPath) as TAVDialogBase;

    [Fact]
    public void The_faces_follow_the_unlocks_and_show_the_prices()
    {
        var choice = open();
        Assert.Equal((false, false), faces(choice));
        Assert.Equal(("50", "50"), (choice.iceCost!.Text, choice.jungleCost!.Text));
        // The choice is hidden and opened again because the unlock is made behind its back,
        // straight in the config.
        choice.onHide();

        host.Config.unlockWorldFor(World.jungle);
        Assert.Equal((false, true), faces(open()));
    }

    [Fact]
    public void A_world_bought_for_diamonds_is_paid_in_the_save_that_opens_it()
    {
        // 60 diamonds less the price of 50 leaves the 10 expected below.
        host.Config.diamonds = 60;
        var choice = open();
        var saved = new List<(long diamonds, bool open)>();
        // Notes both values at every save. A save that held the payment without the world, or the
        // world without the payment, would fail the check on the whole list.
        host.App.onSave = () => saved.Add((host.Config.diamonds, host.Config.isCloudWorldUnlocked()));

        choice.onClickedUnlockCloudWorld();

        Assert.Equal((10L, true), (host.Config.diamonds, host.Config.isCloudWorldUnlocked()));
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(saved);
        Assert.All(saved, s => Assert.Equal((10L, true), s));
        Assert.Equal((true, false), faces(choice));
        Assert.True(choice.cloudStars!.Node.ActiveSelf);
    }

    [Fact]
    public void Unlocking_the_jungle_with_49_diamonds_charges_nothing_leaves_it_locked_and_opens_the_currency_window()
    {
        // One diamond short of the price of 50.
        host.Config.diamonds = 49;
        var choice = open();
        var saves = host.App.saves;

        choice.onClickedUnlockJungleWorld();

        Assert.Equal((49L, false, saves), (host.Config.diamonds, host.Config.isJungleWorldUnlocked(), host.App.saves));
        var window = Assert.IsAssignableFrom<GemsGUI>(TAVBaseAbstract.getActivePanel());
        Assert.Equal(2, window.getOpenedTab());
        // The currency window took the place of the world choice, which must return by itself once
        // the window closes.
        window.onClickClose();
        Assert.True(host.WaitUntil(() => choice.isShowing, 500), "the world choice did not come back");
        Assert.Equal((false, false), faces(choice));
    }

    [Theory]
    // world file on disk, active world finished → asked first
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void A_new_game_starts_at_once_without_a_world_file_or_after_a_finished_world_and_asks_first_over_an_unfinished_one(
        bool worldFile, bool finished, bool asks)
    {
        // Finishes work still queued, so that a pending save is on disk before the file is deleted
        // or looked for.
        host.Game.Workers.runAll();
        if (!worldFile) TAVFilesUtils.DeleteSave(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER);
        // Confirms the starting point, as the case means nothing if the file is not in the
        // expected state.
        Assert.Equal(worldFile, TAVFilesUtils.ExistSave(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER));
        host.World.finishWorldPanelWasShown = finished;
        var choice = open();

        choice.onClickedIceWorld();

        Assert.Equal(asks ? 0 : 1, newGamesAsked());
        // When no question is expected, this waits the full time and must come back false, so a
        // late dialog is caught too.
        Assert.Equal(asks, host.WaitUntil(() => question() is { isShowing: true }, 300));
        if (!asks) return;
        var dialog = question()!;
        Assert.Equal((TAVLoc.Get("global_warning"), TAVLoc.Get("dialog_start_new_game_when_we_have_old")), (dialog.tvTitle!.Text, dialog.tvMessage!.Text));
        // Cancelling must leave the count at 0. The same click then has to ask again, and only OK
        // starts the one new game.
        dialog.onClickCancel();
        Assert.Equal(0, newGamesAsked());

        choice.onClickedIceWorld();
        Assert.True(host.WaitUntil(() => question() is { isShowing: true }, 500));
        question()!.onClickOK();
        Assert.Equal(1, newGamesAsked());
    }
}
