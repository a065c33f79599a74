/*
 * Measures the composed game's layout at a range of window sizes, in the interface root's virtual
 * units rather than in pixels. Each test gets a host from playing, which is already past the
 * start, and compares boxes made by UIBounds with half the root's virtual size, as the root's
 * origin lies in the middle of the window. The resize test changes the window of a running game
 * and steps frames before it measures, so that the layout can follow.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>
/// The composed game at the window sizes a desktop gives it (800x600 to 2560x1440, 4:3 to 21:9): the
/// interface root fitted by height, the camera's size by screen class, the world reaching the view's
/// edges, the display's groups apart and a window's board inside the window, also after a resize.
/// </summary>
public sealed class ScreenFittingTests
{
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 800, 600 }, { 1024, 768 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1440 }, { 2560, 1080 }, { 1680, 720 },
    };

    /// <summary>
    /// Plays through the start and marks the tutorials as done. The caller owns the returned host
    /// and must dispose it, since it holds process-wide state.
    /// </summary>
    private static StartupHost playing(int width, int height)
    {
        var game = new StartupHost(width: width, height: height);
        var play = new TutorialDriver(game);
        play.passStart();
        game.Config!.addAllTutorials();
        return game;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_interface_is_768_high_the_camera_follows_the_screen_class_and_the_tiles_reach_past_the_view(int width, int height)
    {
        using var game = playing(width, height);
        var root = InterfaceRoot.Latest(game.Runtime)!;
        Assert.Equal(768f, root.VirtualSize.Y);
        // The height stays 768 and the width follows the window's shape: 800x600 gives 1024,
        // 1680x720 gives 1792 and 2560x1080 about 1820.44, hence the comparison to two decimals.
        Assert.Equal(768f * width / height, root.VirtualSize.X, 2);

        var camera = game.Runtime.FindComponent<WorldCamera>()!;
        Assert.Equal(TAVUtils.isBigScreen() ? GCRootWidthScript.BIG_SCREEN_CAMERA_SIZE : GCRootWidthScript.CAMERA_SIZE, camera.OrthographicSize);
        var window = WorldContext.current.gameWorld!;
        // sizeForView takes half the view's size, so the camera's full view is halved first. The
        // world may hold more tiles than the view needs, but not fewer.
        var (columns, rows) = GameWorld.sizeForView(camera.ViewSize(width, height) / 2f, 3f, new Vector2(0f, 0.5f), 1.12f);
        Assert.True(window.mapX >= columns && window.mapY >= rows, $"{window.mapX} x {window.mapY} tiles for a view that needs {columns} x {rows}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_display_keeps_its_groups_apart_inside_the_window_and_the_map_button_under_the_compass(int width, int height)
    {
        using var game = playing(width, height);
        assertDisplayFits(game);
    }

    [Fact]
    public void A_window_resized_narrow_and_wide_while_a_window_is_open_keeps_the_display_and_the_board_inside()
    {
        using var game = playing(1280, 720);
        GameGUI._GUI!.onClickedMoney();
        Assert.True(game.RunUntil(() => TAVBaseAbstract.getActivePanel() is GemsGUI { isShowing: true }, 3000), "the currency window did not open");
        game.RunFor(800);
        // The sizes alternate between 4:3 and wider shapes while the same panel stays open, so
        // each step changes the virtual width under a board that is already laid out.
        foreach (var (w, h) in new[] { (800, 600), (2560, 1080), (1024, 768), (2560, 1440) })
        {
            game.Runtime.Screen.Resize(w, h);
            game.RunFor(100);
            assertBoardFits((TAVGuiPanelInterface)TAVBaseAbstract.getActivePanel()!);
        }
        TAVBaseAbstract.getActivePanel()!.onClickClose();
        game.RunUntil(() => UIController.getUI()!.isGameUIOpened(), 3000);
        // The last size in the loop was wide; going back to 800x600 with the window closed
        // measures the display at its narrowest virtual width, 1024.
        game.Runtime.Screen.Resize(800, 600);
        game.RunFor(100);
        assertDisplayFits(game);
    }

    /// <summary>
    /// Measures what the node holds, without the node's own rectangle, in the space of the
    /// interface root. A node with nothing to measure has no box, and the test then fails on the
    /// missing value.
    /// </summary>
    private static UIBox boxOf(Node node) =>
        UIBounds.Calculate(InterfaceRoot.Latest(node.Runtime)!.Node, node, includeSelf: false)!.Value;

    private static void assertDisplayFits(StartupHost game)
    {
        var display = GameGUI._GUI!.Node;
        // The compass and the map button show once their tutorials come; here they are measured anyway.
        display.FindDeep("CompassBlock")!.SetActive(true);
        GameGUI._GUI.contentBtnMapUI!.SetActive(true);
        game.RunFor(50);
        // Half the virtual size is the distance from the middle to each edge: at 1280x720 about
        // 682.7 to the sides and 384 up and down.
        var half = InterfaceRoot.Latest(game.Runtime)!.VirtualSize / 2f;
        var left = boxOf(display.FindDeep("TopLeft")!);
        var right = boxOf(display.FindDeep("TopRight")!);
        // Half a unit of slack absorbs rounding in the measured boxes.
        Assert.True(right.Left - left.Right >= TopCornersFit.GAP - 0.5f, $"the bars {left} and the counters {right} meet");
        foreach (var box in new[] { left, right, boxOf(display.FindDeep("CompassBlock")!) })
            Assert.True(box.Left >= -half.X && box.Right <= half.X && box.Top <= half.Y, $"{box} leaves the window ±{half}");

        var compass = display.FindDeep(InGameDisplayTemplate.COMPASS)!.WorldPosition.X;
        var map = GameGUI._GUI.contentBtnMapUI!;
        // The button's middle lies half a button to the left of its node's origin, so that local
        // point is taken through the world matrix, which brings in the node's scale and place,
        // before its X is compared with the compass.
        var mapMiddle = Vector3.Transform(new Vector3(-GameGUITemplate.MAP_BUTTON_SIZE / 2f, 0f, 0f), map.WorldMatrix).X;
        Assert.Equal(compass, mapMiddle, 1);
    }

    private static void assertBoardFits(TAVGuiPanelInterface panel)
    {
        var root = InterfaceRoot.Latest(panel.Node.Runtime)!;
        var half = root.VirtualSize / 2f;
        var board = UIBounds.Calculate(root.Node, panel.mainUIPanel!)!.Value;
        Assert.True(board.Left >= -half.X && board.Right <= half.X && board.Bottom >= -half.Y && board.Top <= half.Y,
            $"the board {board} leaves the window ±{half}");
    }
}
