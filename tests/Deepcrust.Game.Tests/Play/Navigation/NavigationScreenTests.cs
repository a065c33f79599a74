/*
 * Plays the compass and the navigation chooser on a running game, from a click on the dial to the
 * saved mode, the GPS target and the resumed clock. With no mode active the dial opens the chooser
 * and stops time; with one active it asks whether to turn the compass off. The tests click rows or
 * dialog buttons, then step the host until windows have closed or the compass has shown a result.
 * Purchases are checked through the onSave hook, which records currency and mode together at the
 * moment of saving. The mode lives in host.World.compasType and the currencies in host.Config,
 * which the tests set beforehand.
 */
using System.Reflection;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Navigation;

/// <summary>The compass on the running game's display, its dial as the navigation button, and the navigation screen.</summary>
public sealed class NavigationScreenTests : IDisposable
{
    private static readonly string OkNoPath = DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO);

    /// <summary>
    /// Created without starting, so the constructor can register the screen and the dialogs before
    /// the game scene comes up.
    /// </summary>
    private readonly PlayHost host = new(start: false);

    /// <summary>
    /// xUnit makes a new instance for every test case, so this set-up and Dispose surround each
    /// one. The panel factory and dialog templates must be registered before a test clicks the
    /// dial, which opens one or the other.
    /// </summary>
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

    /// <summary>
    /// Inactive nodes are searched too, so the compass is found even while its part of the display
    /// is hidden.
    /// </summary>
    private PlayerNavigationScript compass() =>
        GameGUI.create()!.Node.GetComponentInChildren<PlayerNavigationScript>(includeInactive: true)!;

    private static void clickDial(PlayerNavigationScript compass) => compass.GetComponent<UIButton>()!.SimulateClick();

    /// <summary>
    /// Gives null when the chooser is not found, which the dial test uses to show that only the
    /// question was opened.
    /// </summary>
    private static NavigationGUI? screen() => TAVGuiPanelInterface.findUI(GameScenePanels.NAVIGATION) as NavigationGUI;

    private static TAVDialogBase? question() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(OkNoPath) as TAVDialogBase;

    /// <summary>
    /// A message counts whether it is still in the list of texts to show or already on a console
    /// label, so a test need not hit the moment it moves from one to the other. Without a display
    /// the answer is false.
    /// </summary>
    private static bool consoleHas(string text) =>
        InGameDisplayHost.find()?.inGameAnimations is { } console
        && (console.textToShow.Any(t => t.textToShow == text) || console.labelConsoleAnim.Any(l => l.lLabel?.Text == text));

    /// <summary>The surface base 0 of the play world: column 10, row 0.</summary>
    private static readonly Vector2 SurfaceBase = new(1.12f * 10, 0f);

    [Fact]
    public void The_compass_is_a_display_script_ticked_between_the_feedback_and_the_bars_and_starts_off()
    {
        var display = GameGUI.create()!.feedback!;
        // The script list is private and read by reflection, so renaming the field or changing its
        // tuple type breaks this test at run time, not at compile time.
        var field = typeof(InGameDisplayHost).GetField("scripts", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var scripts = ((System.Collections.IEnumerable)field.GetValue(display)!).Cast<(int order, UpdateScriptBase script)>().ToList();

        var at = scripts.FindIndex(s => s.script is PlayerNavigationScript);
        Assert.True(at >= 0, "the compass is not on the display");
        Assert.Same(compass(), scripts[at].script);
        Assert.Equal(InGameDisplayHost.ORDER_COMPASS, scripts[at].order);
        Assert.True(scripts.FindIndex(s => s.script is InGameAnimControllerScript) < at);
        Assert.True(scripts.FindIndex(s => s.script is FuelLifeUserBarScript) > at);

        var c = compass();
        // A second of play with no mode set must bring no search result: the default icon stays
        // and the arrow stays hidden.
        host.Run(1f);
        Assert.True(c.icoDefaultNav!.ActiveSelf);
        Assert.False(c.currentWorkingNavigationItem!.Node.ActiveSelf);
        Assert.False(c.childWithArrow!.ActiveSelf);
        Assert.Equal(0, c.resultsShown);
    }

    /// <summary>
    /// Rows come in grid order, and the tests index them with the CompasType number, so row order
    /// and enum values have to agree.
    /// </summary>
    private static List<BtnNavigationScript> rows(NavigationGUI nav) => nav.gridItemList.Select(n => n.GetComponent<BtnNavigationScript>()!).ToList();

    /// <summary>
    /// Works only while no mode is active, since the dial otherwise asks its question instead. Time
    /// stands still from here until the chooser closes.
    /// </summary>
    private NavigationGUI openChooser()
    {
        clickDial(compass());
        var nav = screen();
        Assert.NotNull(nav);
        Assert.True(nav.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        return nav;
    }

    /// <summary>
    /// The three faces exclude one another; the expected tuples have exactly one true, such as
    /// (false, false, true) for the working target.
    /// </summary>
    private static (bool locked, bool normal, bool working) faces(BtnNavigationScript row) =>
        (row.objLock!.ActiveSelf, row.objNormal!.ActiveSelf, row.objWorking!.ActiveSelf);

    [Fact]
    public void A_bought_target_is_paid_in_the_save_that_sets_the_compass_and_the_search_is_announced_a_moment_later()
    {
        // This target costs 2 wood, so 5 becomes 3.
        host.Config.wood = 5;
        var c = compass();
        var nav = openChooser();
        var targets = rows(nav);
        Assert.Equal(Enumerable.Range(0, 9), targets.Select(r => r.btnID));
        Assert.All(targets, r => Assert.Equal(TextsUtils.getNavigationName(r.btnID), r.lName!.Text));
        Assert.All(targets, r => Assert.NotEmpty(r.lName!.Text));
        var saved = new List<(long wood, CompasType mode)>();
        // Wood and mode are captured together on every save, so a save that held the payment
        // without the mode, or the mode without the payment, would fail the check below.
        host.App.onSave = () => saved.Add((host.Config.wood, host.World.compasType));

        targets[(int)CompasType.compasFindNearBase].btnActivate!.simulateClick();

        Assert.Equal(3L, host.Config.wood);
        Assert.Equal(CompasType.compasFindNearBase, host.World.compasType);
        Assert.NotEmpty(saved);
        Assert.All(saved, s => Assert.Equal((3L, CompasType.compasFindNearBase), s));
        // The announcement must not come with the click itself, only some time after it.
        Assert.False(consoleHas(TAVLoc.Get("console_searching")));
        Assert.True(host.WaitUntil(() => consoleHas(TAVLoc.Get("console_searching")), 200), "the search was not announced");
        Assert.True(host.WaitUntil(() => !nav.isShowing && TAVUtils.getTimeScale() == 1f), "the chooser did not close and resume the game");
        Assert.True(host.WaitUntil(() => c.resultsShown > 0), "the compass did not search");
        // The nearest base is the surface one in cell (10, 0); the compass points at it and hands
        // the same cell to the GPS as its target.
        Assert.Equal(SurfaceBase, c.searchingPosition);
        Assert.True(c.childWithArrow!.ActiveSelf);
        Assert.False(c.icoDefaultNav!.ActiveSelf);
        Assert.Equal((10, 0), (GPSGenerator.prevX, GPSGenerator.prevY));
    }

    /// <summary>
    /// The stored level counts from zero and the shown one from one: target 2 asks for level 5, so
    /// it is locked at stored level 3 and open at stored level 4.
    /// </summary>
    [Theory]
    // player level (stored), target → locked, level shown, currency, price
    [InlineData(0, 0, false, "", GameIds.Ico_Wood, "3")]
    [InlineData(0, 2, true, "5", GameIds.Ico_Wood, "2")]
    [InlineData(3, 2, true, "5", GameIds.Ico_Wood, "2")]
    [InlineData(4, 2, false, "", GameIds.Ico_Wood, "2")]
    [InlineData(2, 4, false, "", GameIds.Ico_Coins, "1500")]
    [InlineData(5, 6, true, "7", GameIds.Ico_Wood, "5")]
    [InlineData(6, 8, false, "", GameIds.Ico_Coins, "2000")]
    public void A_target_shows_its_price_from_its_level_on_and_the_level_it_needs_before(int level, int target, bool locked, string levelShown,
        GameIds currency, string price)
    {
        host.Config.userLevel = (byte)level;
        var row = rows(openChooser())[target];

        Assert.Equal(locked, row.isLocked());
        Assert.Equal((locked, !locked, false), faces(row));
        // The level text is compared only on locked rows; the empty string in the open cases is
        // never checked.
        if (locked) Assert.Equal(TAVLoc.Get("global_lvl") + " " + levelShown, row.lMinLvl!.Text);
        Assert.Equal((currency, price), (row.objValue!.icoValueType, row.objValue.lValue!.Text));
    }

    [Fact]
    public void Tapping_a_locked_target_plays_no_sound_charges_nothing_and_keeps_the_chooser()
    {
        (host.Config.wood, host.Config.money) = (100, 100000);
        // The player has plenty of wood and coins here, so only the level lock can stop the
        // purchase.
        var nav = openChooser();
        // Sounds and the save count are taken after the chooser has opened, so that its opening
        // cannot be mistaken for an effect of the tap.
        var sounds = RecordingSounds.install();
        var saves = host.App.saves;

        rows(nav)[(int)CompasType.compasFindNearestChest].onClickedNavItem();

        Assert.Empty(sounds.calls);
        Assert.Equal((100L, 100000L, CompasType.compasNone, saves), (host.Config.wood, host.Config.money, host.World.compasType, host.App.saves));
        // Thirty steps leave room for a delayed close, which an immediate check would miss.
        host.Step(30);
        Assert.True(nav.isShowing);
    }

    [Fact]
    public void Short_of_wood_nothing_is_charged_the_currency_window_opens_and_the_chooser_comes_back_when_it_closes()
    {
        host.Config.wood = 2;
        var nav = openChooser();
        var saves = host.App.saves;

        rows(nav)[(int)CompasType.compasBuildBase].btnActivate!.simulateClick();

        Assert.Equal((2L, CompasType.compasNone, saves), (host.Config.wood, host.World.compasType, host.App.saves));
        // The chooser steps aside for the currency window but is not finished: closing that window
        // brings it back with nothing bought.
        Assert.False(nav.isShowing);
        var window = Assert.IsAssignableFrom<GemsGUI>(TAVBaseAbstract.getActivePanel());
        Assert.Equal(1, window.getOpenedTab());

        window.onClickClose();
        Assert.True(host.WaitUntil(() => nav.isShowing, 500), "the chooser did not come back");
        Assert.Equal(CompasType.compasNone, host.World.compasType);
        // Time resumes only once the chooser itself is closed, not when the currency window goes.
        nav.onClickClose();
        Assert.True(host.WaitUntil(() => TAVUtils.getTimeScale() == 1f, 500), "closing the chooser did not resume play");
    }

    [Fact]
    public void Short_of_coins_the_exchange_pays_the_target_in_its_save_and_the_chooser_closes_as_bought()
    {
        (host.Config.userLevel, host.Config.money, host.Config.diamonds) = (2, 1000, 10);
        var nav = openChooser();
        // With 1000 coins the price is not covered, so the click opens the exchange and leaves the
        // mode unset until it is confirmed.
        rows(nav)[(int)CompasType.compasFindGems].btnActivate!.simulateClick();
        var exchange = Assert.IsAssignableFrom<ConvertDialogUI>(TAVBaseAbstract.getActivePanel());
        Assert.Equal(CompasType.compasNone, host.World.compasType);
        var saved = new List<(long coins, long diamonds, CompasType mode)>();
        host.App.onSave = () => saved.Add((host.Config.money, host.Config.diamonds, host.World.compasType));

        exchange.onClickedBuy();

        // One diamond makes up the missing coins and the price takes all there are: diamonds go
        // from 10 to 9, coins from 1000 to 0.
        Assert.Equal((0L, 9L, CompasType.compasFindGems), (host.Config.money, host.Config.diamonds, host.World.compasType));
        Assert.Contains((0L, 9L, CompasType.compasFindGems), saved);
        // No save during the exchange may hold another mode, or a player who quit then could lose
        // the diamond without getting the target.
        Assert.DoesNotContain(saved, s => s.mode != CompasType.compasFindGems);
        Assert.True(host.WaitUntil(() => !nav.isShowing && TAVUtils.getTimeScale() == 1f), "the chooser did not close as bought");
    }

    [Fact]
    public void The_working_target_shows_its_stop_button_which_turns_the_compass_off_saves_and_keeps_the_chooser()
    {
        host.World.compasType = CompasType.compasFindNearBase;
        var c = compass();
        Assert.True(host.RunUntil(() => c.childWithArrow!.ActiveSelf, 5f), "the compass found no base");
        // The chooser is created and shown directly because the dial would ask its question while
        // a mode is active.
        var nav = NavigationGUI.create()!;
        nav.onShow();
        var row = rows(nav)[(int)CompasType.compasFindNearBase];
        Assert.Equal((false, false, true), faces(row));
        // Other targets stay on offer while one is working.
        Assert.Equal((false, true, false), faces(rows(nav)[0]));
        var saved = new List<CompasType>();
        host.App.onSave = () => saved.Add(host.World.compasType);

        row.btnDeactivate!.simulateClick();

        Assert.Equal(CompasType.compasNone, host.World.compasType);
        // Exactly one save is expected, and it must already hold the cleared mode.
        Assert.Equal(new[] { CompasType.compasNone }, saved);
        Assert.True(c.icoDefaultNav!.ActiveSelf);
        Assert.False(c.childWithArrow!.ActiveSelf);
        Assert.Equal((false, true, false), faces(row));
        host.Step(30);
        Assert.True(nav.isShowing);
    }

    [Fact]
    public void Closing_the_chooser_without_a_choice_leaves_the_compass_off_saves_and_resumes()
    {
        var nav = openChooser();
        // Counted after opening, so the rise checked below has to come from closing the chooser.
        var saves = host.App.saves;

        nav.onClickClose();

        Assert.True(host.WaitUntil(() => !nav.isShowing && TAVUtils.getTimeScale() == 1f));
        Assert.Equal(CompasType.compasNone, host.World.compasType);
        Assert.True(host.App.saves > saves);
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
        // The dialog appears some steps after the click, although time is stopped at once.
        Assert.True(host.WaitUntil(() => question() is { isShowing: true }));
        var dialog = question()!;
        Assert.Equal((TAVLoc.Get("global_warning"), TAVLoc.Get("navigationui_dialog_title")), (dialog.tvTitle!.Text, dialog.tvMessage!.Text));
        Assert.True(dialog.btnOK!.ActiveSelf && dialog.btnNO!.ActiveSelf);
        // The question replaces the chooser, and the game display stays up behind it.
        Assert.Null(screen());
        Assert.True(GameGUI._GUI!.isShowing);

        if (yes) dialog.onClickOK();
        else dialog.onClickCancel();

        Assert.Equal(1f, TAVUtils.getTimeScale());
        Assert.Equal(yes ? CompasType.compasNone : CompasType.compasFindNearBase, host.World.compasType);
        // Arrow and distance go with the mode while the default icon is their opposite, so each
        // answer is checked from both sides.
        Assert.Equal(!yes, c.childWithArrow!.ActiveSelf);
        Assert.Equal(yes, c.icoDefaultNav!.ActiveSelf);
        Assert.Equal(!yes, c.tvDistance!.Node.ActiveInHierarchy);
        // Turned off, the GPS forgot its target; kept, the route to the base stays asked for.
        Assert.Equal(yes ? (9999, 9999) : (10, 0), (GPSGenerator.prevX, GPSGenerator.prevY));
    }
}
