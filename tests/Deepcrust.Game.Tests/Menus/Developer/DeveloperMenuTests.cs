/*
 * Runs the developer tools inside a fully started game. The constructor waits until play has
 * begun, then each test enters a password through PswdUI, or opens DeveloperUI and presses its
 * generated buttons by title. Test mode is the shared flag TAVConst.isTestVersion, which decides
 * whether the panels show their developer button. Effects are read from the saved config, the
 * active world, the time scale and the game's log. Closing and reloading take frames, so tests
 * wait with RunUntil and give the log as the failure message.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Startup;

namespace Deepcrust.Game.Tests.Menus.Developer;

/// <summary>The developer password dialog and the developer menu in a running game: test mode, the generated buttons and the world tools.</summary>
public sealed class DeveloperMenuTests : IDisposable
{
    private const string PASSWORD = "5550123409";
    private readonly StartupHost game = new();

    /// <summary>
    /// Play counts as begun only when the player exists and no longer waits for the start. The
    /// tutorial is passed so that it takes no part in the tests.
    /// </summary>
    public DeveloperMenuTests()
    {
        Assert.True(game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), game.Log);
        TutorialController.get().passAllTutorial();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Types one entry and returns the dialog's answer as text. The delegate is set before the
    /// dialog shows, and the wait ends when it is called, so the dialog must answer for wrong
    /// entries too.
    /// </summary>
    private string enterPassword(string typed)
    {
        var dialog = PswdUI.create()!;
        string? heard = null;
        dialog.setDelegate(result => heard = result.ToString());
        dialog.onShow();
        // The field must be empty on every showing, so an earlier entry does not stay in it.
        Assert.Equal("", dialog.textField!.Value);
        dialog.textField.Value = typed;
        dialog.onClicked();
        Assert.True(game.RunUntil(() => heard != null), game.Log);
        Assert.False(dialog.isShowing);
        return heard!;
    }

    /// <summary>
    /// Besides the password itself, the rows try it with a space added, which must not be trimmed
    /// away, and with its last digit changed from 9 to 8.
    /// </summary>
    [Theory]
    [InlineData(PASSWORD, true)]
    [InlineData(PASSWORD + " ", false)]
    [InlineData("5550123408", false)]
    public void The_password_dialog_turns_test_mode_on_only_for_the_password_and_closes_either_way(string typed, bool opens)
    {
        DeveloperPassword.write(game.DataFolder, PASSWORD);
        // Switched off first, so that finding it on afterwards proves the dialog did it.
        EngineConsole.Enabled = false;

        Assert.Equal(nameof(TAVDialogButtonType.DialogClose), enterPassword(typed));

        Assert.Equal(opens, TAVConst.isTestVersion);
        Assert.Equal(opens, EngineConsole.Enabled);
        Assert.Equal(opens, game.Log.Contains(PswdUI.TURNED_ON_LOG));
        Assert.DoesNotContain(PASSWORD, game.Log);
    }

    [Fact]
    public void With_no_password_set_the_dialog_refuses_every_entry()
    {
        // No password was written to the data folder, so even the constant that other tests use is
        // refused, and so is an empty entry.
        enterPassword(PASSWORD);
        enterPassword("");

        Assert.False(TAVConst.isTestVersion);
    }

    [Fact]
    public void The_sixteenth_tap_on_the_profile_opens_the_password_dialog_and_the_right_password_shows_its_developer_button_which_opens_the_menu()
    {
        DeveloperPassword.write(game.DataFolder, PASSWORD);
        var settings = SettingsGUI.create()!;
        settings.onShow();
        settings.openTab(SettingsGUI.TAB_PROFILE);
        var profile = (UserPlayerGUI)settings.getTab(SettingsGUI.TAB_PROFILE)!;
        Assert.False(profile.btnDevMode!.ActiveSelf);

        for (var tap = 0; tap < 16; tap++) profile.onClickAskForPswd();
        var dialog = PswdUI.create()!;
        Assert.True(dialog.isShowing);
        dialog.textField!.Value = PASSWORD;
        dialog.onClicked();
        // The profile stays open under the dialog, so its button must appear without the tab being
        // opened again.
        Assert.True(game.RunUntil(() => profile.btnDevMode.ActiveSelf), game.Log);
        Assert.True(TAVConst.isTestVersion);

        profile.onClickDevMode();
        Assert.True(DeveloperUI.create()!.isShowing);
    }

    private static PauseGUI openPause()
    {
        var pause = PauseGUI.create()!;
        pause.onShow();
        return pause;
    }

    [Fact]
    public void The_pause_panel_shows_its_developer_button_only_in_test_mode_and_it_opens_the_menu_whose_close_resumes_the_game()
    {
        var pause = openPause();
        Assert.False(pause.btnDevMode!.ActiveSelf);
        pause.onHide();

        // The panel is hidden and shown again around this change, because its button is checked as
        // the panel sets it on showing.
        TAVConst.isTestVersion = true;
        pause = openPause();
        Assert.True(pause.btnDevMode!.ActiveSelf);
        pause.onClickedDevMode();

        var menu = DeveloperUI.create()!;
        Assert.True(menu.isShowing);
        Assert.False(pause.isShowing);
        // The game stays paused while the menu has taken the pause panel's place. Only closing the
        // menu brings the time scale back to 1.
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.Contains("IS ADMOB ON: OFF", game.Log);

        menu.onClickClose();
        Assert.True(game.RunUntil(() => !menu.isShowing && TAVUtils.getTimeScale() == 1f), game.Log);
        Assert.True(GameGUI.create()!.isShowing);
    }

    [Fact]
    public void Closing_test_mode_from_the_menu_stores_a_recording_under_way_switches_it_and_the_engine_log_off_and_hides_the_pause_panels_button()
    {
        var menu = DeveloperUI.create()!;
        menu.onShow();
        // Nothing in this test sets the flag before, so showing the menu is what turns test mode
        // on.
        Assert.True(TAVConst.isTestVersion);
        // The recording is still running when test mode closes, so the file found below can only
        // have been stored by that close.
        var recording = TestUtils.startRecording()!;
        TestUtils.addRecordItem(new Microsoft.Xna.Framework.Vector2(5, 5));

        menu.onClickedCloseTestVersion();

        Assert.False(TestUtils.isRecording);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, TestUtils.FOLDER, recording.directory, TestUtils.RECORDING_FILE)));
        Assert.False(TAVConst.isTestVersion);
        Assert.False(EngineConsole.Enabled);
        Assert.True(game.RunUntil(() => !menu.isShowing), game.Log);
        // A fresh showing of the pause panel reads the flag again and must hide the button.
        Assert.False(openPause().btnDevMode!.ActiveSelf);
        TAVBaseAbstract.d("a debug line after test mode");
        Assert.DoesNotContain("a debug line after test mode", game.Log);
    }

    private static DeveloperUI openMenu()
    {
        var menu = DeveloperUI.create()!;
        menu.onShow();
        return menu;
    }

    /// <summary>
    /// Finds the button by its node name, "Dev " and the title. Single throws if no button or more
    /// than one has that name, so titles must be unique.
    /// </summary>
    private static void press(DeveloperUI menu, string title) =>
        menu.generatedButtons.Single(b => b.Node.Name == "Dev " + title).simulateClick();

    [Fact]
    public void The_menu_makes_its_33_buttons_once_in_order_with_their_captions()
    {
        var menu = openMenu();
        // The menu is closed and opened a second time before counting: buttons made on each
        // showing would give 66 instead of 33.
        menu.onClickClose();
        Assert.True(game.RunUntil(() => !menu.isShowing), game.Log);
        menu = openMenu();

        var captions = menu.generatedButtons.Select(b => b.Node.GetComponentInChildren<Deepcrust.Engine.UI.UILabel>(true)!.Text).ToList();
        Assert.Equal(33, captions.Count);
        Assert.Equal(DeveloperButtons.ALL.Select(b => b.title), captions);
        Assert.Equal(new[] { "Test Events", "add coins", "reset coins" }, captions.Take(3));
        Assert.Equal("open reward list dialog", captions[^1]);
        Assert.Equal(33, menu.gridValues!.Node.ChildCount);
    }

    [Fact]
    public void The_currency_and_level_buttons_change_the_saved_game_and_sub_user_level_from_the_first_level_reads_the_last()
    {
        var config = game.Config!;
        var menu = openMenu();
        (config.money, config.diamonds, config.wood) = (100, 10, 5);

        press(menu, "add coins");
        press(menu, "add diamonds");
        // 100 + 5,000,000 coins and 10 + 5000 diamonds.
        Assert.Equal((5_000_100L, 5010L), (config.money, config.diamonds));
        press(menu, "reset wood");
        Assert.Equal(0L, config.wood);
        press(menu, "reset exp and lvl");
        Assert.Equal((0, 0UL), (config.getUserLevel(), config.userExp));

        press(menu, "sub user level");

        // Going down from level 0 wraps the stored value round to 255, and getUserLevel limits
        // what it reads to 49, the last level.
        Assert.Equal(255, config.userLevel);
        Assert.Equal(49, config.getUserLevel());
        Assert.Contains("DEV: sub user level", game.Log);
    }

    [Fact]
    public void The_item_buttons_give_five_of_every_item_and_take_them_all()
    {
        var player = PlayerController.get();
        var menu = openMenu();

        // One press covers every item, so two different ones are sampled here, and the total
        // capacity used is checked after the reset.
        press(menu, "add actions");
        Assert.Equal(5, player.getActionNumberForId((int)GameIds.ActionTeleport));
        Assert.Equal(5, player.getActionNumberForId((int)GameIds.ActionDynamite));

        press(menu, "reset actions");
        Assert.Equal(0, player.getCurrentActionCapacity());
    }

    [Fact]
    public void A_developer_teleport_is_written_inside_the_world_on_ground_and_recorded_and_the_destroy_takes_the_first_of_15_to_19()
    {
        var world = GameWorldHelper.activeWorld()!;
        world.checkIfWeCanBuildTeleport();
        var before = world.getTeleports().Count;
        var menu = openMenu();

        Assert.Equal(0, before);
        // Sixty calls are far more than the free ids, so the extra ones must change nothing.
        for (var k = 0; k < 60; k++) menu.onClickedBuildTeleport();

        // Twenty: the tools fill the teleports up to id 19, and no further.
        var teleports = world.getTeleports();
        Assert.Equal(20, teleports.Count);
        foreach (var t in teleports.Skip(before))
        {
            Assert.InRange((int)t.baseTeleportX, 10, 69);
            Assert.InRange((int)t.baseTeleportY, 10, 989);
            // A teleport keeps its depth as a positive number while the world is read with
            // negative rows, hence the minus sign. One row further down is the ground, which must
            // not be empty.
            Assert.Equal(MineralType.MineralTeleport, GameWorldHelper.getWorld(t.baseTeleportX, -t.baseTeleportY));
            Assert.NotEqual(MineralType.MineralEmpty, GameWorldHelper.getWorld(t.baseTeleportX, -t.baseTeleportY - 1));
        }
        // Index 15 is the first teleport that the destroy tool may take. It must leave both the
        // list and its cell in the world.
        var sixteenth = teleports[15];

        menu.onClickedDestroyTeleport();

        Assert.Equal(19, world.getTeleports().Count);
        Assert.DoesNotContain(sixteenth, world.getTeleports());
        Assert.NotEqual(MineralType.MineralTeleport, GameWorldHelper.getWorld(sixteenth.baseTeleportX, -sixteenth.baseTeleportY));
    }

    [Fact]
    public void The_base_tools_build_every_base_and_take_the_first_built_one_back()
    {
        var world = GameWorldHelper.activeWorld()!;
        var menu = openMenu();

        menu.onClickedBuildBase();
        Assert.All(Enumerable.Range(1, 14), id => Assert.True(world.isBaseBuilded(id)));

        menu.onClickedDestroyBase();
        Assert.False(world.isBaseBuilded(1));
        Assert.True(world.isBaseBuilded(2));
        // Base 0 is outside the tools' range: building covers 1 to 14, and destroying starts its
        // search at 1, so 0 stays built.
        Assert.True(world.isBaseBuilded(0));
    }

    [Fact]
    public void The_unlock_content_screen_leaves_the_player_level_as_it_was()
    {
        var config = game.Config!;
        config.userLevel = 7;
        var menu = openMenu();

        press(menu, "open unlock content");
        var popup = UnlockContentUI.create()!;
        Assert.True(popup.isShowing);
        // The screen is shown at a level of its own, so the player's 7 is replaced for as long as
        // it is open.
        Assert.Equal(DeveloperScreens.CONTENT_LEVEL, config.userLevel);
        // The condition also does the work: each time it is checked it presses next if that button
        // shows, until the popup has run out of pages and the menu is back.
        Assert.True(game.RunUntil(() =>
        {
            if (popup.btnNext is { ActiveSelf: true }) popup.onClickNext();
            return menu.isShowing;
        }, 30000), game.Log);

        Assert.Equal(7, config.userLevel);
    }

    [Fact]
    public void A_screen_opened_for_inspection_brings_the_menu_back_when_it_closes()
    {
        var menu = openMenu();
        press(menu, "open teleport");
        Assert.False(menu.isShowing);
        var list = TeleportGUI.create()!;
        Assert.True(list.isShowing);

        // The menu hid itself when the screen opened, so its return has to be started by this
        // close.
        list.onClickClose();

        Assert.True(game.RunUntil(() => menu.isShowing), game.Log);
    }

    [Fact]
    public void The_tablet_switch_reloads_the_saved_game_and_the_forced_layout_lasts_over_the_reload()
    {
        // A copy, so that the cells can be compared with the world loaded later even if the old
        // array changes.
        var cells = (byte[])game.Config!.savedWorld!.worldArray!.Clone();
        var app = GC.get;
        var menu = openMenu();

        press(menu, "set as phone");

        // Waits for a different application object as well as for play, since the old game is
        // still playing when the button is pressed.
        Assert.True(game.RunUntil(() => GC.get is { } now && now != app && game.Log.Contains("Lets play!") && game.IsPlaying, 30000), game.Log);
        Assert.Equal("Phones", DefaultValues.PATH_TO_PANELS);
        Assert.True(DefaultValues.FORCE_AS_PHONE);
        Assert.False(TAVConst.isDeveloperMode);
        Assert.Equal(cells, game.Config!.savedWorld!.worldArray);
        // Shows that the world was loaded from the save and not made anew.
        Assert.DoesNotContain("Start a new game map", game.Log);
    }

    [Fact]
    public void The_forced_crash_is_logged_twice_and_play_goes_on()
    {
        var menu = openMenu();
        menu.onClickedForceCrash();
        menu.onClickClose();

        game.RunFor(6000);

        // Splitting at the message gives one piece more than there are messages, so two log
        // entries make three pieces.
        Assert.Equal(2, game.Log.Split(DeveloperUI.CRASH_MESSAGE).Length - 1);
        Assert.True(game.IsPlaying);
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }
}
