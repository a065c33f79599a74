/*
 * Opens the teleport list in a running game and checks what it shows and what choosing from it
 * does. The host's world is shaped before the scene starts, then the constructor registers the
 * panel and waits until the digger can drive. Tests open the list from the display or by using a
 * carried teleport; either way time stands still while it shows. A choice moves the digger over
 * several steps, so arrival is waited for rather than checked at once.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Navigation;

/// <summary>The teleport list over the real game scene: its rows and labels, the teleport it makes, and the carried teleport that opens it.</summary>
public sealed class TeleportListTests : IDisposable
{
    /// <summary>
    /// Adds to what the host's world already holds: the base at column 10, row 0 that heads the
    /// expected list is not set up here. Base 2 is left unbuilt so that the list has something to
    /// leave out.
    /// </summary>
    private readonly PlayHost host = new(shapeWorld: world =>
    {
        world.baseBuildsData!.Add(new BuildData { ID = 1, baseTeleportX = 40, baseTeleportY = 300, isBuild = true });
        world.baseBuildsData.Add(new BuildData { ID = 2, baseTeleportX = 20, baseTeleportY = 600, isBuild = false });
        world.otherBuildsData!.Add(new BuildData { ID = 0, baseTeleportX = 30, baseTeleportY = 100, isBuild = true, isTeleport = true });
        // A station whose field no longer holds a teleport: the list drops it from the world.
        world.otherBuildsData.Add(new BuildData { ID = 1, baseTeleportX = 31, baseTeleportY = 120, isBuild = true, isTeleport = true });
        // Cells are stored row by row, at x + MAX_WIDTH * row. Only the station at (30, 100) gets
        // its teleport cell, which is what keeps it in the list.
        world.worldArray![30 + SaveWorldV2.MAX_WIDTH * 100] = (byte)MineralType.MineralTeleport;
        // Clears the field of the base at (40, 300) and the one right above the station at row
        // 100.
        foreach (var (x, row) in new[] { (40, 300), (30, 99) }) world.worldArray[x + SaveWorldV2.MAX_WIDTH * row] = (byte)MineralType.MineralEmpty;
    });

    public TeleportListTests()
    {
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.TELEPORT, () => TeleportGUI.create());
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rows that are switched off stay in objectList, so they are filtered out. Sorting by btnID
    /// lets the tests address rows by their place in the list.
    /// </summary>
    private static List<BtnTeleportScript> shownRows(TeleportGUI list) =>
        list.gridPanel!.objectList.Where(r => r is { Node.ActiveSelf: true }).Cast<BtnTeleportScript>().OrderBy(r => r.btnID).ToList();

    private TeleportGUI openFromTheDisplay()
    {
        GameGUI._GUI!.onClickedTeleport();
        Assert.True(host.WaitUntil(() => TeleportGUI.create() is { isShowing: true }, 500), "the teleport list did not open");
        Assert.Equal(0f, TAVUtils.getTimeScale());
        return TeleportGUI.create()!;
    }

    [Fact]
    public void The_list_holds_the_built_bases_then_the_stations_still_standing_with_their_names_and_labels()
    {
        var list = openFromTheDisplay();

        // Built bases come first, then stations; the unbuilt base at (20, 600) is missing.
        Assert.Equal(new[] { (10, 0, false), (40, 300, false), (30, 100, true) },
            list.idsList.Select(b => ((int)b.baseTeleportX, (int)b.baseTeleportY, b.isTeleport)));
        // Two stations were added. Opening the list also removed the one without a teleport cell
        // from the world's own data, not just from view.
        Assert.Single(host.World.getTeleports());
        var rows = shownRows(list);
        // The Y labels fit -(2.5 * row + 2): row 0 gives -2, row 300 gives -752 and row 100 gives
        // -252.
        Assert.Equal(new[]
        {
            (TAVLoc.Get("dialogteleportui_user_base") + " 1", "X: 10", "Y: -2"),
            (TAVLoc.Get("dialogteleportui_user_base") + " 2", "X: 40", "Y: -752"),
            (TAVLoc.Get("dialogteleportu_teleport_title"), "X: 30", "Y: -252"),
        }, rows.Select(r => (r.lName!.Text, r.lPositionX!.Text, r.lPositionY!.Text)));
        Assert.Equal(new[] { false, false, true }, rows.Select(r => r.icoTeleport!.ActiveSelf));
        Assert.Equal(new[] { true, true, false }, rows.Select(r => r.icoBase!.Node.ActiveSelf));
        Assert.Equal(new[] { false, false, true }, rows.Select(r => r.backgroundTeleport!.ActiveSelf));
        // Three entries fill indexes 0 to 2, so index 3 is past the end and gives null rather than
        // throwing.
        Assert.Null(list.getDataFor(3));
    }

    [Fact]
    public void A_world_without_a_built_base_or_station_gives_an_empty_list()
    {
        // Covers the host's own base too, which would otherwise still fill a row.
        foreach (var b in host.World.getBases()) b.isBuild = false;
        host.World.otherBuildsData!.Clear();

        var list = openFromTheDisplay();

        Assert.Empty(list.idsList);
        Assert.Empty(shownRows(list));
        // With no entry behind the button, the notice must neither throw nor close the list.
        list.onNotifyFromButton(0, -1);
        Assert.True(list.isShowing);
    }

    [Fact]
    public void Choosing_a_base_takes_the_digger_to_its_field_reports_ok_hides_the_list_and_play_resumes()
    {
        var list = openFromTheDisplay();
        var heard = new List<TAVDialogButtonType>();
        list.setDelegate(r =>
        {
            heard.Add(r);
            FrameworkContext.current.gameScene.resumeGame();
        });

        // Row 1 is the base at column 40, row 300. The digger's field counts rows as negative y,
        // hence (40, -300) below.
        shownRows(list)[1].btnInside!.simulateClick();

        Assert.Equal(new[] { TAVDialogButtonType.DialogOK }, heard);
        Assert.False(list.isShowing);
        Assert.True(host.WaitUntil(() => host.Field == (40, -300) && !host.Digger.waitForStart, 3000), "the digger did not arrive at base 2");
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_carried_teleport_from_level_2_opens_the_list_and_is_used_up_only_by_a_teleport(bool choose)
    {
        // One carried teleport. Action arrays are indexed by the action's id minus 200.
        host.World.activeBackpackActions[(int)GameIds.ActionTeleport - 200] = 1;
        host.Config.actionLevels![(int)GameIds.ActionTeleport - 200] = 12;

        GUtils.executeActionWithId((int)GameIds.ActionTeleport, null);

        var list = TeleportGUI.create()!;
        Assert.True(list.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        // Row 2 is the station at (30, 100); the other case closes the list without choosing.
        if (choose) shownRows(list)[2].onClickedButton();
        else list.onClickClose();

        Assert.True(host.WaitUntil(() => !list.isShowing && TAVUtils.getTimeScale() == 1f, 500), "the list did not close and resume");
        // Opening the list costs nothing: the count falls from 1 to 0 only when a destination was
        // chosen, and closing leaves it at 1.
        Assert.Equal(choose ? 0 : 1, host.State.getActionNumberForId((int)GameIds.ActionTeleport));
        if (choose) Assert.True(host.WaitUntil(() => host.Field == (30, -100), 3000), "the digger did not arrive at the station");
        else Assert.Equal(PlayHost.START_COLUMN, host.Field.x);
    }
}
