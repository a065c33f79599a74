using Deepcrust.Game.Tests.Play.Underground;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>
/// The base-building panel opened from a base the digger stands at: what it lists at each depth, when
/// its build button shows, what a confirmed build pays and saves, and what closing it leaves.
/// </summary>
public sealed class BaseBuildingPanelTests : IDisposable
{
    private readonly TileWindowScope scope;
    private readonly StandInDigger digger = new() { exists = true };

    public BaseBuildingPanelTests()
    {
        // The window isn't built yet, because the list of bases has to be in the world before
        // scope.build() makes the window from it.
        scope = new TileWindowScope(build: false);
        scope.world.baseBuildsData = new List<BuildData>
        {
            new() { ID = 0, baseTeleportX = 10, baseTeleportY = 0, isBuild = true },
            new() { ID = 1, baseTeleportX = 20, baseTeleportY = 400 },
            new() { ID = 2, baseTeleportX = 40, baseTeleportY = 700 },
        };
        scope.build();
        StateContext.current.digger = digger;
        // The controller opens the panel by its registered name. Without this entry the log would
        // say that no screen is registered.
        scope.game.Context.framework.gameScenePanels.register(GameScenePanels.BUILD_BASE, () => BuildBaseGUI.create());
        // The language is chosen before the texts are loaded, since the loading depends on it.
        GC.useSavedLanguage();
        TAVLocalization.loadLocalization();
    }

    public void Dispose() => scope.Dispose();

    private GameConfig game => GC.game!;
    private BaseControllerScript controller => scope.window.baseContrl!;

    private void setWallet(long coins, long wood, long diamonds) => (game.money, game.wood, game.diamonds) = (coins, wood, diamonds);

    /// <summary>The digger at base <paramref name="id"/>, on field row <paramref name="row"/>, and the base's build button pressed.</summary>
    private BuildBaseGUI openAt(int id, int row)
    {
        // The row is negative below the surface. The price follows this row and not the depth of
        // the base: base 2 lies at 700 but costs 5000 coins when the digger is at row -499.
        digger.field = (30, row);
        controller.updateBaseData(controller.basesPositions[id], 0f, false);
        controller.goBuildBase();
        var panel = BuildBaseGUI.create()!;
        Assert.True(panel.isShowing);
        return panel;
    }

    /// <summary>
    /// Hidden rows are skipped, as the grid may keep rows that the current price doesn't use.
    /// </summary>
    private static List<(GameIds type, long need, string text, bool ticked)> rowsOf(BuildBaseGUI panel) =>
        panel.gridItemList.Where(r => r.ActiveSelf).Select(r => r.GetComponent<BtnNeedItemScript>()!)
            .Select(b => (b.typeValueData!.type, b.typeValueData.needValue, b.lValue!.Text, b.isEnoughItems())).ToList();

    /// <summary>
    /// The build button and the shortage label exclude each other, so both are checked.
    /// </summary>
    private static bool buildOffered(BuildBaseGUI panel) => panel.btnBuildBase!.ActiveSelf && !panel.lNotEnoughtItems!.ActiveSelf;

    /// <summary>The saved game as the file holds it now.</summary>
    private static GameConfig onDisk()
    {
        var (state, saved) = SavedGameFiles.read(TAVBaseAbstract.CONFIG_FILE_NAME);
        Assert.Equal(SavedGameReadState.Readable, state);
        return saved!;
    }

    /// <summary>
    /// Releases held workers first, as otherwise the queued writes would never run and the wait
    /// would fail.
    /// </summary>
    private void finishWrites()
    {
        scope.game.Workers.holding = false;
        Assert.True(scope.game.StepUntil(() => !TAVBaseAbstract.isSavingRightNow && !scope.game.App!.liveWriter.hasPending));
    }

    /// <summary>
    /// The two rows sit on either side of the price step: -499 still costs 5000 coins and 5 wood,
    /// -500 costs 20000 and 10. Diamonds stay at 5. The wallet holds exactly the price, so the
    /// build must be allowed at equality and leave zero.
    /// </summary>
    [Theory]
    [InlineData(-499, 5000L, 5L)]
    [InlineData(-500, 20000L, 10L)]
    public void With_exactly_what_the_panel_lists_the_build_pays_it_once_with_the_base_in_one_save(int row, long coins, long wood)
    {
        setWallet(coins, wood, 5);
        // Earlier writes are finished first, so what the file holds later comes from the build.
        finishWrites();
        var panel = openAt(2, row);

        Assert.Equal(new[] { (GameIds.Ico_Coins, coins, GUtils.formatMoney(coins), true), (GameIds.Ico_Wood, wood, wood.ToString(), true),
            (GameIds.Ico_Diamonds, 5L, "5", true) }, rowsOf(panel));
        Assert.True(buildOffered(panel));
        // Play stands still while the panel is open, and the scale returns to 1 once the build
        // closes it.
        Assert.Equal(0f, scope.game.Runtime.Time.TimeScale);
        Assert.Equal((coins, wood, 5L), (game.money, game.wood, game.diamonds));

        // Only the first write the build asks for reaches the file, as when the game is killed right after it.
        scope.game.Workers.holding = true;
        panel.onClickedBuild();
        scope.game.Workers.runAll();
        var written = onDisk();
        // Base and payment must be in the same write. If they were saved apart, a kill between
        // them would leave a base unpaid or a payment without a base.
        Assert.True(written.savedWorld!.isBaseBuilded(2));
        Assert.Equal((0L, 0L, 0L), (written.money, written.wood, written.diamonds));

        Assert.False(panel.isShowing);
        Assert.Equal(1f, scope.game.Runtime.Time.TimeScale);
        Assert.Equal((0L, 0L, 0L), (game.money, game.wood, game.diamonds));
        Assert.True(controller.baseToBuild!.isBuild);
        Assert.Equal(2, scope.effects.Count(e => e.name == BaseScript.BUILD_EFFECT));

        // The next start reads it built and paid once.
        finishWrites();
        var reloaded = onDisk();
        Assert.True(reloaded.savedWorld!.isBaseBuilded(2));
        Assert.Equal((0L, 0L, 0L), (reloaded.money, reloaded.wood, reloaded.diamonds));
        // The mission counter is 1, so the build was also counted once and not again by the later
        // saves.
        Assert.Equal(1L, reloaded.diggerMissions!.Single(m => m?.taskID == 11)!.currentValue);
    }

    [Fact]
    public void Short_of_one_currency_the_panel_shows_what_is_missing_instead_of_the_build_button()
    {
        // One coin short of 20000. A row that falls short shows owned and needed, "19999/20000",
        // while a covered row shows just the need.
        setWallet(19999, 10, 20);
        var panel = openAt(2, -700);

        Assert.Equal(new[] { (GameIds.Ico_Coins, 20000L, "19999/20000", false), (GameIds.Ico_Wood, 10L, "10", true),
            (GameIds.Ico_Diamonds, 5L, "5", true) }, rowsOf(panel));
        Assert.False(panel.btnBuildBase!.ActiveSelf);
        Assert.True(panel.lNotEnoughtItems!.ActiveSelf);
    }

    [Fact]
    public void A_panel_kept_after_a_build_lists_the_price_of_where_the_digger_now_stands()
    {
        setWallet(100000, 50, 50);
        var shallow = openAt(1, -400);
        Assert.Equal(5000L, rowsOf(shallow)[0].need);
        shallow.onClickedBuild();
        Assert.True(scope.world.isBaseBuilded(1));

        var deep = openAt(2, -700);

        // A build hides the panel but keeps the object, so its rows must be made again from the
        // digger's new depth. Both builds together take 25000 coins, 15 wood and 10 diamonds.
        Assert.Same(shallow, deep);
        Assert.Equal(new[] { 20000L, 10L, 5L }, rowsOf(deep).Select(r => r.need));
        deep.onClickedBuild();
        Assert.Equal((75000L, 35L, 40L), (game.money, game.wood, game.diamonds));
    }

    [Fact]
    public void Closing_the_panel_builds_nothing_takes_nothing_and_the_next_opening_makes_it_anew()
    {
        setWallet(50000, 20, 20);
        var panel = openAt(1, -400);

        panel.onClickClose();
        // Closing destroys the panel, unlike a build, and the steps give that time to happen.
        scope.game.Steps(10);

        Assert.False(scope.world.isBaseBuilded(1));
        Assert.Equal((50000L, 20L, 20L), (game.money, game.wood, game.diamonds));
        Assert.Equal(1f, scope.game.Runtime.Time.TimeScale);
        Assert.True(panel.IsDestroyed);
        Assert.NotSame(panel, openAt(1, -400));
        Assert.DoesNotContain("No screen is registered", scope.game.LogBuffer);
    }

    [Fact]
    public void A_build_the_player_cannot_pay_for_builds_nothing_and_takes_nothing()
    {
        // One diamond short of 5. buildBase is called directly, without the panel, so the refusal
        // has to come from the controller's own check.
        setWallet(20000, 10, 4);
        digger.field = (30, -700);

        controller.buildBase(2);

        Assert.False(scope.world.isBaseBuilded(2));
        Assert.Equal((20000L, 10L, 4L), (game.money, game.wood, game.diamonds));
        Assert.Contains("Not building base 2: the player cannot pay for it", scope.game.LogBuffer);
    }

    [Fact]
    public void The_surface_base_is_built_for_nothing_without_the_panel()
    {
        // The surface base starts out built in this setup, so it's reset to let the build have an
        // effect. An empty wallet proves that it costs nothing.
        scope.world.baseBuildsData![0].isBuild = false;
        setWallet(0, 0, 0);
        digger.field = (10, 0);
        controller.updateBaseData(controller.basesPositions[0], 0f, false);

        controller.goBuildBase();

        Assert.True(scope.world.isBaseBuilded(0));
        Assert.Null(TAVGuiPanelInterface.findUI(BuildBaseGUI.TEMPLATE));
        Assert.Equal((0L, 0L, 0L), (game.money, game.wood, game.diamonds));
    }
}
