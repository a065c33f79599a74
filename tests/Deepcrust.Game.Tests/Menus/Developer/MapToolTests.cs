/*
 * Drives the developer's map tool over a running game and checks the view centre, the coordinate
 * text and the state of the world behind it. The constructor waits until the player no longer
 * waits for the start, so each test opens the tool over a world already in play. ToolsMapUI holds
 * the window and the chosen world part, while its insideMap does the moving, limiting and text.
 */
using Deepcrust.Game.Tests.Startup;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Menus.Developer;

/// <summary>The developer's map tool over a running game: its limits, its drag, its text, the digit keys and the world's tiles.</summary>
public sealed class MapToolTests : IDisposable
{
    private readonly StartupHost game = new();

    public MapToolTests() => Assert.True(game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), game.Log);

    public void Dispose() => game.Dispose();

    private static bool tilesOn => InGameController.get()!.gameWorld!.worldParentObj!.ActiveSelf;

    [Fact]
    public void The_menus_button_opens_the_tool_at_the_top_over_a_stopped_world_whose_tiles_are_off_and_closing_turns_them_on_and_brings_the_menu_back()
    {
        TAVConst.isTestVersion = true;
        var menu = DeveloperUI.create()!;
        menu.onShow();
        menu.onClickedMapTool();
        // The menu has already opened the tool; create() hands back that same window, which is why
        // it can be asked whether it is showing.
        var tool = ToolsMapUI.create()!;
        var view = tool.insideMap!;

        Assert.False(menu.isShowing);
        Assert.True(tool.isShowing);
        Assert.False(tilesOn);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.Equal("X: 1 Y: -2", view.lDeep!.Text);
        Assert.Contains(view.mapPreview!.objectArray, tile => tile.Node.ActiveInHierarchy);

        tool.onClickClose();
        Assert.True(game.RunUntil(() => !tool.isShowing), game.Log);
        Assert.True(tilesOn);
        Assert.True(menu.isShowing);
    }

    [Theory]
    [InlineData(100000f, 0f, 5836f, -60f, "X: 100 Y: -2")]
    [InlineData(-100000f, 0f, 80f, -60f, "X: 1 Y: -2")]
    [InlineData(0f, 100000f, 80f, -40f, "X: 1 Y: -1")]
    [InlineData(0f, -100000f, 80f, -29000f, "X: 1 Y: -1250")]
    public void The_view_centre_stops_at_its_limits(float dx, float dy, float x, float y, string text)
    {
        var view = ToolsMapUI.show()!.insideMap!;

        // The view starts at (80, -60), so a delta of zero leaves that axis there. The huge deltas
        // run past the limits: x stays within 80 to 5836 and y within -29000 to -40.
        view.moveMapPosition(dx, dy);

        Assert.Equal(new Microsoft.Xna.Framework.Vector2(x, y), view.viewCentre);
        Assert.Equal(((int)x, (int)y), (view.prevX, view.prevY));
        Assert.Equal(text, view.lDeep!.Text);
    }

    [Fact]
    public void A_drag_moves_three_times_what_the_drag_area_delivers_and_the_bottom_jump_goes_down()
    {
        var view = ToolsMapUI.show()!.insideMap!;
        view.setMapPositionTo(1000f, -5000f);

        // Three times (10, -20) is (30, -60), which takes (1000, -5000) to (1030, -5060).
        view.dragableAreaScript!.mapParentUIDel!(10f, -20f);
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(1030f, -5060f), view.viewCentre);

        // The jump also returns x to 80, its left limit, and stops at -27500, short of the lowest
        // centre of -29000.
        view.onClickBottom();
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(80f, -27500f), view.viewCentre);
    }

    [Fact]
    public void The_digit_keys_choose_the_world_part_the_highest_of_several_winning_and_a_world_button_starts_a_game_there()
    {
        var tool = ToolsMapUI.show()!;
        // Both keys go down before the one step, so a single frame sees them together and has to
        // choose.
        game.Host.PressKey(Keys.D3);
        game.Host.PressKey(Keys.D7);
        game.Host.Step();
        game.Host.ReleaseKey(Keys.D3);
        game.Host.ReleaseKey(Keys.D7);
        game.Host.Step();
        Assert.Equal(7, ToolsMapUI.worldID);

        tool.onClickWorld2();

        Assert.True(game.RunUntil(() => game.Log.Contains("WORLD: jungle MISS: 7"), 20000), game.Log);
    }
}
