/*
 * Checks the stack of shown panels, the cache of dialogs and the stored settings, which are all
 * reached through static methods of TAVBaseAbstract. Showing a FakePanel puts it on the stack
 * under a unique ID, and popUI takes off the top entry only if the ID matches. Settings writes are
 * queued for the main thread, so a test has to step the game before it can read them back or find
 * them in settings.json.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class PanelStackAndSettingsTests
{
    [Fact]
    public void An_empty_stack_answers_its_marker_id_and_no_panel_even_without_an_application_object()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        // This number is what an empty stack answers as its active ID, so it must not be taken for
        // a panel. The failed calls below answer -1 instead.
        Assert.Equal(-1984512, TAVBaseAbstract.getActiveUIID());
        Assert.Null(TAVBaseAbstract.getActivePanel());
        Assert.Equal(-1, TAVBaseAbstract.generateUniqueID());
        Assert.Equal(-1, TAVBaseAbstract.popUI(1));
    }

    [Fact]
    public void Popping_an_id_that_is_not_on_top_leaves_the_stack_alone()
    {
        using var game = new GameTestHost();
        var a = new FakePanel(game.Runtime, "A");
        var b = new FakePanel(game.Runtime, "B");
        a.onShow();
        b.onShow();
        // The two panels took IDs 1 and 2, so the next one is 3 and the difference is 1.
        Assert.Equal(1, TAVBaseAbstract.generateUniqueID() - 2);

        // Panel A has ID 1 but B lies above it, so the call answers -1 and B stays active. With ID
        // 2 the top entry matches, is removed, and its ID is returned.
        Assert.Equal(-1, TAVBaseAbstract.popUI(1));
        Assert.Same(b, TAVBaseAbstract.getActivePanel());
        Assert.Equal(2, TAVBaseAbstract.popUI(2));
        Assert.Same(a, TAVBaseAbstract.getActivePanel());
    }

    [Fact]
    public void A_hidden_panel_below_the_top_can_take_its_own_entry_out()
    {
        using var game = new GameTestHost();
        var a = new FakePanel(game.Runtime, "A");
        var b = new FakePanel(game.Runtime, "B");
        a.onShow();
        b.onShow();
        // Unlike popUI, removeFromStack also reaches entries below the top, and B stays the active
        // panel.
        Assert.True(TAVBaseAbstract.removeFromStack(1));
        Assert.Equal(1, TAVBaseAbstract.stackSize);
        Assert.Same(b, TAVBaseAbstract.getActivePanel());
    }

    [Fact]
    public void Showing_the_loading_screen_twice_shows_it_once_and_a_missing_template_is_logged()
    {
        using var game = new GameTestHost();
        var built = 0;
        var loading = new FakePanel(game.Runtime, "LoadingUI");
        FrameworkContext.current.panels = new FakePanelTemplates(path =>
        {
            // Only the loading screen has a template here. Null for other paths makes
            // startLoadingIAP take the branch that logs an error.
            if (path != "Panels/Phones/LoadingUI") return null;
            built++;
            return loading;
        });
        TAVBaseAbstract.startLoadingScreen();
        TAVBaseAbstract.startLoadingScreen();
        Assert.Equal(1, built);
        Assert.Equal(1, loading.showCount);
        Assert.True(TAVBaseAbstract.isLoadingWaitingScreen());

        TAVBaseAbstract.startLoadingIAP();
        Assert.Contains("E: startLoadingIAP - Wrong path or doesn't implemented", game.LogBuffer);
    }

    [Fact]
    public void A_dialog_cached_in_a_previous_scene_counts_as_absent_in_the_next()
    {
        using var game = new GameTestHost();
        var dialog = new FakePanel(game.Runtime, "DialogAutoOKNO");
        TAVBaseAbstract.addDialog("Panels/Phones/DialogAutoOKNO", dialog);
        Assert.Same(dialog, TAVBaseAbstract.getDialogIfExist<FakePanel>("Panels/Phones/DialogAutoOKNO"));

        // The dialog was found just before, so the null answer afterwards comes from the scene
        // change alone.
        game.Runtime.LoadSceneNow(1);

        Assert.Null(TAVBaseAbstract.getDialogIfExist<FakePanel>("Panels/Phones/DialogAutoOKNO"));
    }

    [Fact]
    public void Settings_writes_land_on_the_main_thread_a_long_is_stored_as_an_int_and_an_empty_name_stores_nothing()
    {
        using var game = new GameTestHost();
        TAVBaseAbstract.settingsSave("coinsSeen", 5_000_000_000L);
        TAVBaseAbstract.settingsSave("", 3);
        TAVBaseAbstract.settingsSave("volume", 0.5f);
        TAVBaseAbstract.settingsSave("lang", "Polski");
        TAVBaseAbstract.settingsSave("flag", true);
        // The write is still queued, so the caller's default of -7 comes back until a frame has
        // run.
        Assert.Equal(-7, TAVBaseAbstract.settingsGetI("coinsSeen", -7));

        game.Step();

        // Only the low 32 bits are kept: 5,000,000,000 - 4,294,967,296 = 705,032,704.
        Assert.Equal(unchecked((int)5_000_000_000L), TAVBaseAbstract.settingsGetI("coinsSeen", -7));
        Assert.Equal(0.5f, TAVBaseAbstract.settingsGetF("volume", 0));
        Assert.Equal("Polski", TAVBaseAbstract.settingsGetS("lang", ""));
        Assert.Equal(9, TAVBaseAbstract.settingsGetI("", 9));
        // A bool is not among the stored types; it leads to an error entry with the value and the
        // name.
        Assert.Contains("E: Unknown type! True for name flag", game.LogBuffer);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "settings.json")));

        TAVBaseAbstract.settingsDelete("lang");
        game.Step();
        Assert.Equal("none", TAVBaseAbstract.settingsGetS("lang", "none"));
    }

    [Fact]
    public void Settings_changes_posted_in_one_frame_all_reach_the_file()
    {
        using var game = new GameTestHost();
        // This value is saved in an earlier frame so that the later delete has something to
        // remove.
        TAVBaseAbstract.settingsSave("gone", 4);
        game.Step();
        TAVBaseAbstract.settingsSave("_PX", 12.5f);
        TAVBaseAbstract.settingsSave("_PY", -30f);
        TAVBaseAbstract.settingsDelete("gone");

        game.Step();

        // A second store opened on the same path reads what is on disk, so values held only in the
        // running game's memory cannot pass the test.
        var file = new SettingsStore(Path.Combine(game.DataFolder, "settings.json"));
        Assert.Equal(12.5f, file.GetFloat("_PX"));
        Assert.Equal(-30f, file.GetFloat("_PY"));
        Assert.False(file.HasKey("gone"));

        // A change set in the store while a later one is still queued is written when the game quits.
        TAVBaseAbstract.settingsStore.SetFloat("_PX", 3f);
        // The value went straight into the store and no further step runs, so it is quitting that
        // brings 3 to the file in place of 12.5.
        game.Runtime.Quit();
        Assert.Equal(3f, new SettingsStore(Path.Combine(game.DataFolder, "settings.json")).GetFloat("_PX"));
    }
}
