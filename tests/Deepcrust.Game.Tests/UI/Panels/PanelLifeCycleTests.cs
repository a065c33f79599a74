/*
 * Checks the life of a single panel: building it from a template, registering it, showing, closing
 * and destroying it. createDifferent takes a short name and returns the registered panel or builds
 * one, and findUI reads the same registry. onShow puts a panel on the stack that TAVBaseAbstract
 * keeps, and onClickClose plays the closing animation before the panel is hidden and its callback
 * runs. RecordingPanel counts the hooks called on the way, and tests wait by stepping frames,
 * since closing takes time.
 */
using Deepcrust.Game.Tests.Support;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.UI.Panels;

public class PanelLifeCycleTests
{
    /// <summary>
    /// The full path under which the template is registered. createDifferent is given just "Rec"
    /// and finds it under "Panels/Phones/", while create takes the whole path.
    /// </summary>
    private const string PATH = "Panels/Phones/Rec";

    [Fact]
    public void A_built_panel_is_registered_prepared_off_screen_once_and_left_hidden_off_the_stack()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);

        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec");

        Assert.NotNull(panel);
        Assert.Same(panel, TAVGuiPanelInterface.findUI("Rec"));
        Assert.Equal("Rec", panel!.Node.Name);
        Assert.False(panel.isShowing);
        Assert.Equal(0, TAVBaseAbstract.stackSize);
        // Comparing the whole list fixes both the order and the number of calls: preparing the
        // panel runs each of these hooks once, even though it ends up hidden.
        Assert.Equal(new[] { "onAwake", "onEnable", "onShowUpdate", "onShowLateUpdate", "onHideGridAnim" }, panel.calls);
        // The id is handed out during preparation, although the panel is not on the stack.
        Assert.Equal(1, panel.tavGUIPanelId);
        Assert.Contains("Prepare panel Rec", ui.log);

        // A second request returns the registered panel and does not wake it again.
        Assert.Same(panel, TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec"));
        Assert.Equal(1, panel.awakeCount);
    }

    [Theory]
    [InlineData(false, "Panel UI doesn't exist for Panels/Phones/Missing")]
    [InlineData(true, "Did you forget to add specyfic main class for object? - Panels/Phones/Missing")]
    public void A_missing_template_or_panel_class_gives_no_panel_and_a_log_line(bool templateWithoutPanel, string logged)
    {
        using var ui = new PanelTestScope();
        if (templateWithoutPanel) ui.Runtime.Templates.Register("Panels/Phones/Missing", rt => new Node(rt, "Plain"));

        Assert.Null(TAVGuiPanelInterface.createDifferent<RecordingPanel>("Missing"));
        Assert.Contains(logged, ui.log);
        Assert.Null(TAVGuiPanelInterface.findUI("Missing"));
    }

    [Fact]
    public void Showing_a_visible_panel_only_refreshes_it_no_new_id_no_second_entry_no_opening_animation()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;

        panel.onShow();
        Assert.Equal(PanelTestScope.SHOW_ANIM, panel.panelAnimator!.CurrentState());
        Assert.Same(panel, TAVBaseAbstract.getActivePanel());
        Assert.True(panel.isUIActive());
        // Building and the first show have already raised these counters, so the second show is
        // measured against their values here.
        var enables = panel.enableCount;
        var updates = panel.showUpdateCount;
        // With the animator stopped, an opening animation started by the second show would be seen
        // as a state that is not null.
        panel.panelAnimator.Stop();

        panel.onShow();

        Assert.Equal(1, TAVBaseAbstract.stackSize);
        Assert.Equal(1, panel.tavGUIPanelId);
        Assert.Equal(enables, panel.enableCount);
        Assert.Equal(updates + 1, panel.showUpdateCount);
        Assert.Null(panel.panelAnimator.CurrentState());
    }

    [Fact]
    public void A_second_close_during_the_closing_animation_is_ignored_and_the_callback_runs_once_then_is_gone()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;
        var results = new List<TAVDialogButtonType>();
        panel.setDelegate(results.Add).onShow();

        panel.onClickClose();
        panel.onClickClose();
        Assert.True(panel.isClosing);
        Assert.Equal("HideAnim", panel.panelAnimator!.CurrentState());
        // The panel still counts as showing while the closing animation runs, which is why a
        // second click can reach it at all.
        Assert.True(panel.isShowing);

        Assert.True(ui.waitUntil(() => !panel.isShowing));
        Assert.Equal(new[] { TAVDialogButtonType.DialogClose }, results);
        // The callback is dropped once it has run, so a later show needs setDelegate again unless
        // dontRemoveDelegate is set.
        Assert.Null(panel.delegateDialog);
        Assert.Equal(0, TAVBaseAbstract.stackSize);
    }

    [Fact]
    public void A_panel_marked_to_keep_its_callback_keeps_it_after_a_close()
    {
        using var ui = new PanelTestScope();
        // The wiring action runs before the panel is added to its node, so the flag is set before
        // the panel wakes.
        ui.register<RecordingPanel>(PATH, (_, p) => p.dontRemoveDelegate = true);
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;
        var closes = 0;
        panel.setDelegate(_ => closes++).onShow();
        panel.onClickClose();
        Assert.True(ui.waitUntil(() => closes == 1));
        Assert.NotNull(panel.delegateDialog);
    }

    [Fact]
    public void A_panel_destroyed_on_close_is_unregistered_and_the_next_create_builds_a_fresh_one()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;
        panel.destroyOnHide = true;
        panel.onShow();
        panel.onClickClose();
        Assert.True(ui.waitUntil(() => panel.Node.IsDestroyed));
        // Closing has to take the entry out of the registry as well; otherwise the next create
        // would hand back a destroyed panel.
        Assert.Null(TAVGuiPanelInterface.findUI("Rec"));

        var fresh = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec");
        Assert.NotNull(fresh);
        Assert.NotSame(panel, fresh);
        Assert.Equal(1, fresh!.awakeCount);
    }

    [Fact]
    public void A_registry_entry_whose_object_was_destroyed_counts_as_absent_and_is_replaced()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var old = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;
        // Destroys the node directly, without a close, so the normal unregistering on close does
        // not run and the lookup must notice the dead object itself.
        old.Node.Destroy();

        var fresh = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec");

        Assert.NotSame(old, fresh);
        Assert.Same(fresh, TAVGuiPanelInterface.findUI("Rec"));
    }

    [Fact]
    public void The_scene_load_empties_the_registry_and_without_an_application_object_there_is_none()
    {
        // The two scopes stand in separate blocks so that the first host is disposed before the
        // second one starts.
        using (var ui = new PanelTestScope())
        {
            ui.register<RecordingPanel>(PATH);
            TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec");
            TAVGuiPanelInterface.destroyAllIfExist();
            Assert.Null(TAVGuiPanelInterface.findUI("Rec"));
        }
        using (var bare = new PanelTestScope(withApplicationObject: false))
        {
            bare.register<RecordingPanel>(PATH);
            var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec");
            // The registry hangs on the application object: without one, a panel can still be
            // built, but it cannot be found afterwards.
            Assert.NotNull(panel);
            Assert.Null(TAVGuiPanelInterface.createdInstance());
            Assert.Null(TAVGuiPanelInterface.findUI("Rec"));
        }
    }

    [Theory]
    [InlineData(999, 7)]
    [InlineData(1000, 1000)]
    public void Custom_ids_start_at_1000(int asked, int kept)
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var panel = TAVGuiPanelInterface.create<RecordingPanel>(PATH)!;
        panel.tavGUIPanelId = 7;
        panel.setCustomUniqueId(asked);
        Assert.Equal(kept, panel.tavGUIPanelId);
        Assert.Equal(asked < 1000, ui.log.Contains("Custom Unique id have to be bigger than 1000!"));
    }

    [Fact]
    public void Without_a_tab_bar_or_a_size_script_the_tab_and_size_questions_have_neutral_answers()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;

        panel.openTab(2);

        // openTab shows the panel even though it has no tabs, and the hook for a tab's late update
        // is not called.
        Assert.True(panel.isShowing);
        Assert.Equal(-1, panel.getOpenedTab());
        Assert.Null(panel.getTab(0));
        Assert.Null(panel.getTabButtonAt(0));
        Assert.Equal(-1, panel.getWidth());
        Assert.Equal(-1, panel.getHeight());
        Assert.Equal(0, panel.lateTabCount);
    }

    [Fact]
    public void A_panel_without_an_opening_state_opens_with_its_animator_disabled()
    {
        using var ui = new PanelTestScope();
        // The wiring action runs after the template has set the opening state's name, so the empty
        // name wins.
        ui.register<RecordingPanel>(PATH, (_, p) => p.inAnimationName = "");
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;
        panel.onShow();
        // With no state to play, the animator is disabled on opening, and playAnimation reports
        // false for an empty name.
        Assert.False(panel.panelAnimator!.Enabled);
        Assert.False(panel.playAnimation(""));
    }

    [Fact]
    public void A_show_without_animation_opens_at_full_size_and_the_next_show_animates_again()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;

        panel.onShowNoAnim();
        Assert.Null(panel.panelAnimator!.CurrentState());
        // No opening animation brings the panel to its size here, so the full scale has to be in
        // place straight after the call.
        Assert.Equal(Microsoft.Xna.Framework.Vector3.One, panel.mainUIPanel!.LocalScale);
        // The flag holds for one show only, which is why the next onShow animates again.
        Assert.False(panel.noAnimations);

        panel.onHide();
        panel.onShow();
        Assert.Equal(PanelTestScope.SHOW_ANIM, panel.panelAnimator.CurrentState());
    }

    [Fact]
    public void Closing_and_playing_resumes_the_game_without_the_result_callback()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;
        var resumed = 0;
        var called = 0;
        // The fake scene stands in for the running game, and its resume hook counts how often the
        // panel resumes it.
        FakeGameScene.install().resume = () => resumed++;
        panel.setDelegate(_ => called++).onShow();

        panel.onCloseDialogAndPlay();

        Assert.True(ui.waitUntil(() => resumed == 1));
        Assert.False(panel.isShowing);
        // This way of closing bypasses the delegate, so code that relies on the result callback
        // hears nothing.
        Assert.Equal(0, called);
    }

    [Fact]
    public void A_panel_opened_with_resume_game_resumes_it_when_it_closes()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;
        var resumed = 0;
        var justResumed = 0;
        var scene = FakeGameScene.install();
        scene.resume = () => resumed++;
        scene.justResume = () => justResumed++;

        panel.withResumeGame().onShow();
        panel.onClickClose();
        Assert.True(ui.waitUntil(() => resumed == 1));

        // The choice made by withResumeGame lasts for one show: the second close calls justResume
        // alone, and resumed stays at 1.
        panel.withJustResumeGame().onShow();
        panel.onClickClose();
        Assert.True(ui.waitUntil(() => justResumed == 1));
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void A_new_show_drops_the_delayed_actions_the_panel_hosts()
    {
        using var ui = new PanelTestScope();
        ui.register<RecordingPanel>(PATH);
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Rec")!;
        panel.onShow();
        var ran = new List<string>();
        // Both actions have the same 30 ms delay, but a hide and a new show come between them, and
        // that show cancels the first.
        panel.postOnPanel(30, () => ran.Add("before"));
        panel.onHide();
        panel.onShow();
        panel.postOnPanel(30, () => ran.Add("after"));

        Assert.True(ui.waitUntil(() => ran.Count > 0));
        // Waits another 60 ms, twice the delay, so that a "before" that was merely late would
        // still be caught.
        ui.waitMs(60);
        Assert.Equal(new[] { "after" }, ran);
    }
}
