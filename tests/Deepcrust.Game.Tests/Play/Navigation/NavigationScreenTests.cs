using System.Reflection;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Navigation;

/// <summary>The compass on the running game's display, its dial as the navigation button, and the navigation screen.</summary>
public sealed class NavigationScreenTests : IDisposable
{
    private static readonly string OkNoPath = DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO);

    private readonly PlayHost host = new(start: false);

    public NavigationScreenTests()
    {
        NavigationGUI.install(host.Runtime);
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.NAVIGATION, () => NavigationGUI.create());
        DialogTemplates.registerAll(host.Runtime);
        host.startGameScene();
    }

    public void Dispose()
    {
        host.Dispose();
    }

    private PlayerNavigationScript compass() =>
        GameGUI.create()!.Node.GetComponentInChildren<PlayerNavigationScript>(includeInactive: true)!;

    private static void clickDial(PlayerNavigationScript compass) => compass.GetComponent<UIButton>()!.SimulateClick();

    private static NavigationGUI? screen() => TAVGuiPanelInterface.findUI(GameScenePanels.NAVIGATION) as NavigationGUI;

    private static TAVDialogBase? question() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(OkNoPath) as TAVDialogBase;

    private static bool consoleHas(string text) =>
        InGameDisplayHost.find()?.inGameAnimations is { } console
        && (console.textToShow.Any(t => t.textToShow == text) || console.labelConsoleAnim.Any(l => l.lLabel?.Text == text));

    /// <summary>The surface base 0 of the play world: column 10, row 0.</summary>
    private static readonly Vector2 SurfaceBase = new(1.12f * 10, 0f);

    [Fact]
    public void The_compass_is_a_display_script_ticked_between_the_feedback_and_the_bars_and_starts_off()
    {
        var display = GameGUI.create()!.feedback!;
        var field = typeof(InGameDisplayHost).GetField("scripts", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var scripts = ((System.Collections.IEnumerable)field.GetValue(display)!).Cast<(int order, UpdateScriptBase script)>().ToList();

        var at = scripts.FindIndex(s => s.script is PlayerNavigationScript);
        Assert.True(at >= 0, "the compass is not on the display");
        Assert.Same(compass(), scripts[at].script);
        Assert.Equal(InGameDisplayHost.ORDER_COMPASS, scripts[at].order);
        Assert.True(scripts.FindIndex(s => s.script is InGameAnimControllerScript) < at);
        Assert.True(scripts.FindIndex(s => s.script is FuelLifeUserBarScript) > at);

        var c = compass();
        host.Run(1f);
        Assert.True(c.icoDefaultNav!.ActiveSelf);
        Assert.False(c.currentWorkingNavigationItem!.Node.ActiveSelf);
        Assert.False(c.childWithArrow!.ActiveSelf);
        Assert.Equal(0, c.resultsShown);
    }

    [Fact]
    public void Choosing_an_item_sets_the_mode_announces_the_search_resumes_and_the_next_tick_searches_it()
    {
        var c = compass();
        Assert.Equal(CompasType.compasNone, host.World.compasType);

        clickDial(c);

        var nav = screen();
        Assert.NotNull(nav);
        Assert.True(nav.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.Equal(Enumerable.Range(0, 9).Select(i => (CompasType)i), nav.items.Select(i => i.navID));
        Assert.All(nav.items, i => Assert.Equal(TextsUtils.getNavigationName((int)i.navID), i.tvName!.Text));
        Assert.All(nav.items, i => Assert.NotEmpty(i.tvName!.Text));

        nav.items[(int)CompasType.compasFindNearBase].GetComponent<UIButton>()!.SimulateClick();

        Assert.Equal(CompasType.compasFindNearBase, host.World.compasType);
        Assert.True(consoleHas(TAVLoc.Get("console_searching")));
        Assert.True(host.WaitUntil(() => !nav.isShowing && TAVUtils.getTimeScale() == 1f), "the screen did not close and resume the game");
        Assert.True(host.WaitUntil(() => c.resultsShown > 0), "the compass did not search");
        Assert.Equal(SurfaceBase, c.searchingPosition);
        Assert.True(c.childWithArrow!.ActiveSelf);
        Assert.False(c.icoDefaultNav!.ActiveSelf);
        Assert.Equal((10, 0), (GPSGenerator.prevX, GPSGenerator.prevY));
    }

    [Fact]
    public void Closing_the_screen_without_a_choice_leaves_the_compass_off_and_resumes()
    {
        clickDial(compass());
        var nav = screen()!;

        nav.onClickClose();

        Assert.True(host.WaitUntil(() => !nav.isShowing && TAVUtils.getTimeScale() == 1f));
        Assert.Equal(CompasType.compasNone, host.World.compasType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_a_mode_active_the_dial_asks_and_only_yes_turns_the_compass_off(bool yes)
    {
        host.World.compasType = CompasType.compasFindNearBase;
        var c = compass();
        Assert.True(host.RunUntil(() => c.childWithArrow!.ActiveSelf, 5f), "the compass found no base");

        clickDial(c);

        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.True(host.WaitUntil(() => question() is { isShowing: true }));
        var dialog = question()!;
        Assert.Equal((TAVLoc.Get("global_warning"), TAVLoc.Get("navigationui_dialog_title")), (dialog.tvTitle!.Text, dialog.tvMessage!.Text));
        Assert.True(dialog.btnOK!.ActiveSelf && dialog.btnNO!.ActiveSelf);
        Assert.Null(screen());
        Assert.True(GameGUI._GUI!.isShowing);

        if (yes) dialog.onClickOK();
        else dialog.onClickCancel();

        Assert.Equal(1f, TAVUtils.getTimeScale());
        Assert.Equal(yes ? CompasType.compasNone : CompasType.compasFindNearBase, host.World.compasType);
        Assert.Equal(!yes, c.childWithArrow!.ActiveSelf);
        Assert.Equal(yes, c.icoDefaultNav!.ActiveSelf);
        Assert.Equal(!yes, c.tvDistance!.Node.ActiveInHierarchy);
        // Turned off, the GPS forgot its target; kept, the route to the base stays asked for.
        Assert.Equal(yes ? (9999, 9999) : (10, 0), (GPSGenerator.prevX, GPSGenerator.prevY));
    }
}
