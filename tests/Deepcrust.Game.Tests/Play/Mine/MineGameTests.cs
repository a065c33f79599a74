/*
 * Plays the mine-disarming game with a simulated mouse and clock, and checks its outcome, its
 * countdown and its layout. Some tests reach the game by digging into a mine cell, so that the dig
 * itself waits for the outcome; the others call open(), whose callback gathers the outcomes in a
 * list. InputSnapshotPointer turns points of the play area into window pixels and steps the game
 * as it moves, so game time passes during a drag. The board has to finish its opening animation
 * before positions on it are turned into pixels.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Mine;

/// <summary>The mine-disarming game played with the mouse on its path picture: winning, losing, and a try taken up again.</summary>
public sealed class MineGameTests : IDisposable
{
    /// <summary>
    /// The mines are set one row below the start, so a single dig down from this column meets them.
    /// </summary>
    private const int COLUMN = PlayHost.START_COLUMN;

    /// <summary>The path's corners in the drawing's units (512 by 324, y down), from the start pad to the target.</summary>
    private static readonly Vector2[] PATH = { new(466, 283), new(150, 283), new(150, 170), new(380, 170), new(380, 57), new(62, 57) };

    private readonly PlayHost host = new();
    /// <summary>
    /// Filled by the callback that open() passes on. A game opened by a dig has its own callback,
    /// so this list stays empty in those tests. xUnit builds a new instance of the class for each
    /// test, so it starts empty.
    /// </summary>
    private readonly List<TAVDialogButtonType> results = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Creates and shows the game without a dig, then waits until the board has stopped growing,
    /// because a pixel worked out from a half-grown board would miss the handle.
    /// </summary>
    private MineGUI open()
    {
        var game = MineGUI.create(r => results.Add(r))!;
        game.onShow();
        waitForBoard();
        return game;
    }

    /// <summary>The board's opening animation has grown it to its full size.</summary>
    private void waitForBoard() => host.Game.Host.RunFor(PanelKit.OPEN_SECONDS + 0.05f);

    /// <summary>
    /// Each read makes a new pointer with its seconds at zero, so a test that needs the elapsed
    /// time keeps one in a local. The button state lives in the host's input, so a press lasts
    /// after its pointer is dropped.
    /// </summary>
    private InputSnapshotPointer mouse => new(host);

    /// <summary>A point of the drawing as a point of the play area (its origin at the bottom left).</summary>
    private static Vector2 onArea(TouchableAreaScript area, Vector2 drawing) =>
        new(drawing.X * MinePathArt.RASTER_SCALE / area.scaleTexture.X, (area.texSizeY - drawing.Y * MinePathArt.RASTER_SCALE) / area.scaleTexture.Y);

    [Fact]
    public void Dragging_the_handle_along_the_path_to_the_target_disarms_a_dug_mine_and_the_dig_goes_on_after_the_reward_cards()
    {
        host.setCell(COLUMN, -1, MineralType.MineralMine_0);
        // The dig returns false because the mine holds it up: the game window opens instead, and
        // the dig is settled by how that game ends.
        Assert.False(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        var game = (MineGUI)TAVGuiPanelInterface.findUI(MineGUI.TEMPLATE)!;
        waitForBoard();
        Assert.True(game.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        var area = game.touchableScript!;
        Assert.Equal(10, game.timeForFix);
        Assert.True(area.startHand!.ActiveSelf);

        var pointer = mouse;
        // The press aims at where the handle is now, read from the board, since its place depends
        // on the board's width.
        pointer.pressAt(area.Node, area.movableObject!.LocalPosition.toVector2());
        Assert.True(area.isStarted);
        Assert.False(area.startHand.ActiveSelf);
        // The drag stops as soon as the try is over. Here that shows in the game's own state,
        // since results gets nothing from a game opened by a dig.
        pointer.dragAlong(area.Node, PATH.Select(p => onArea(area, p)), () => results.Count > 0 || !game.exists || !area.isStarted);

        Assert.True(area.wasEnded);
        Assert.True(host.WaitUntil(() => !game.exists, 500), "the mine game did not close");
        var cards = (DailyRewardGUI)TAVGuiPanelInterface.findUI(DailyRewardGUI.TEMPLATE)!;
        Assert.True(cards.isShowing);
        // Winning does not dig the cell by itself: the mine is still there while the cards are
        // open, and turns into a dig once they are closed.
        Assert.Equal(MineralType.MineralMine_0, host.cell(COLUMN, -1));
        cards.btnRewards[0].GetComponent<UIButton>()!.SimulateClick();
        cards.onClickMakeItFaster();
        cards.onClickMakeItFaster();
        cards.onManuallyClickedClose();
        Assert.True(host.WaitUntil(() => host.cell(COLUMN, -1) == MineralType.MineralDigging, 500), "the dig did not go on after the cards");
    }

    [Fact]
    public void Leaving_the_path_loses_once_and_the_dug_mine_goes_off()
    {
        host.setCell(COLUMN, -1, MineralType.MineralMine_0);
        Assert.False(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        var game = (MineGUI)TAVGuiPanelInterface.findUI(MineGUI.TEMPLATE)!;
        waitForBoard();
        var area = game.touchableScript!;
        var pointer = mouse;
        var start = area.movableObject!.LocalPosition.toVector2();
        pointer.pressAt(area.Node, start);
        // Straight up from the start pad into the rock.
        pointer.dragAlong(area.Node, new[] { start, start + new Vector2(0, 200) }, () => area.wasEnded);
        Assert.True(area.wasEnded);
        // The button is still down here, so the handle has to be disabled for the lost try to take
        // no more dragging.
        Assert.False(area.dragableObject!.Enabled);
        pointer.release();
        Assert.True(host.WaitUntil(() => !game.exists, 500), "the mine game did not close");
        host.Run(0.1f);
        Assert.Equal(MineralType.MineralEmpty, host.cell(COLUMN, -1));
        // Passes both when the card panel does not exist and when it exists but is hidden; a panel
        // on show gives "cards" and fails.
        Assert.Null(TAVGuiPanelInterface.findUI(DailyRewardGUI.TEMPLATE) is { isShowing: true } ? "cards" : null);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_countdown_empties_the_bar_in_the_settings_seconds_of_real_time_whatever_the_frame_rate_and_then_loses(float frame)
    {
        // The limit is 10 seconds: half the bar is left after 5, there is still no loss after 9.9,
        // and it comes soon after. Both frame lengths must give the same times, so the countdown
        // cannot be counting frames.
        var game = open();
        var area = game.touchableScript!;
        var bar = area.mineTimer!.lProgressBar!;
        Assert.Equal(0f, bar.Value);
        mouse.pressAt(area.Node, area.movableObject!.LocalPosition.toVector2());
        // The bar stands at 0 until the press, which fills it and starts the countdown.
        Assert.Equal(1f, bar.Value);

        host.Game.Host.RunFor(5f, frame);
        Assert.InRange(bar.Value, 0.47f, 0.53f);
        Assert.Empty(results);
        host.Game.Host.RunFor(4.9f, frame);
        Assert.Empty(results);
        Assert.True(host.WaitUntil(() => results.Count > 0, 400), "the time ran out without a loss");
        Assert.Equal(new[] { TAVDialogButtonType.DialogClose }, results);
        Assert.True(host.WaitUntil(() => !game.exists, 500));
        // Checked again once the window is gone, so that closing it does not report the loss a
        // second time.
        Assert.Equal(new[] { TAVDialogButtonType.DialogClose }, results);
    }

    [Fact]
    public void Letting_go_puts_the_handle_back_keeps_the_time_left_and_a_new_press_goes_on_from_it_on_the_same_bar()
    {
        var game = open();
        var area = game.touchableScript!;
        var start = area.movableObject!.LocalPosition.toVector2();
        var pointer = mouse;
        pointer.pressAt(area.Node, start);
        pointer.dragAlong(area.Node, new[] { start, start - new Vector2(150, 0) }, () => false);
        // The press and the drag have already used pointer.seconds, so holding for the remainder
        // brings the try to about 4 seconds and leaves about 6 of the 10.
        host.Game.Host.RunFor(4f - pointer.seconds);
        pointer.release();

        Assert.False(area.isStarted);
        Assert.Equal(start, area.movableObject.LocalPosition.toVector2());
        Assert.InRange(area.timeInSeconds, 5.9f, 6.1f);
        // Two seconds with the button up must cost nothing. If they counted, the next press would
        // show about 0.4 instead of 0.6.
        host.Game.Host.RunFor(2f);
        Assert.Empty(results);
        Assert.Equal(0f, area.mineTimer!.lProgressBar!.Value);

        pointer.pressAt(area.Node, start);
        // 6 seconds left of 10 gives 0.6. The maximum stays 10; were it reset to the time left,
        // the bar would jump back to full.
        Assert.InRange(area.mineTimer.lProgressBar.Value, 0.59f, 0.61f);
        Assert.Equal(10f, area.mineTimer.timerMax);
        host.Game.Host.RunFor(5.8f);
        Assert.Empty(results);
        Assert.True(host.WaitUntil(() => results.Count > 0, 400));
    }

    [Fact]
    public void The_cancel_button_and_the_back_key_leave_the_mine_armed()
    {
        var game = open();
        game.btnClose!.GetComponent<UIButton>()!.SimulateClick();
        Assert.True(host.WaitUntil(() => results.Count > 0, 500));
        Assert.Equal(new[] { TAVDialogButtonType.DialogClose }, results);

        // The second game reports into the same list, so its outcome is the entry at index 1.
        var second = open();
        host.Game.Host.TapKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.True(host.WaitUntil(() => results.Count > 1, 500));
        Assert.Equal(TAVDialogButtonType.DialogClose, results[1]);
        Assert.False(second.exists);
    }

    [Theory]
    [InlineData(204, false, false)] // exactly 0.8
    [InlineData(205, true, false)]
    [InlineData(51, false, false)] // exactly 0.2
    [InlineData(50, false, true)]
    public void A_red_of_exactly_the_thresholds_neither_wins_nor_loses(byte red, bool wins, bool loses)
    {
        // Red is compared as a share of 255: 204 / 255 is 0.8 and 51 / 255 is 0.2, and neither
        // ends the try. One step further, 205 (about 0.804) wins and 50 (about 0.196) loses.
        var game = open();
        var area = game.touchableScript!;
        // A picture of one colour gives the same red wherever the handle stands, so the outcome
        // depends on the threshold alone.
        var image = new RasterImage(8, 8);
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) image.SetPixel(x, y, new Color(red, (byte)0, (byte)0, (byte)255).PackedValue);
        area.mainSprite = image;
        game.onShowUpdate();
        // Starts the try directly, without the mouse; the single step after it is enough for the
        // colour to be judged.
        area.onStartMiniGame();
        host.Step();
        Assert.Equal(wins || loses, area.wasEnded);
        if (wins) Assert.True(host.WaitUntil(() => results.Count > 0, 500) && results[0] == TAVDialogButtonType.DialogOK);
        if (loses) Assert.True(host.WaitUntil(() => results.Count > 0, 500) && results[0] == TAVDialogButtonType.DialogClose);
    }

    [Theory]
    [InlineData(900, 1020f)]
    [InlineData(1400, 1150f)]
    public void The_board_widens_with_the_screen_within_its_limits_and_its_play_area_and_start_follow(int interfaceWidth, float boardWidth)
    {
        // The screen is resized before the game opens, so the board is laid out for this width. At
        // 900 the board is 1020, wider than the interface itself.
        host.Runtime.Screen.Resize(interfaceWidth, 768);
        var game = open();
        var area = game.touchableScript!;
        Assert.Equal(boardWidth, game.mainPanelSprite!.Width);
        Assert.Equal(new Vector2(boardWidth - 100, 520), new Vector2(area.sizeX, area.sizeY));
        // The start keeps its share of the width: 920 * 746 / 820 is about 837, and 1050 * 746 /
        // 820 is about 955. Its height stays at 66.
        Assert.Equal(area.sizeX * 746f / 820f, area.movableObject!.LocalPosition.X, 2);
        Assert.Equal(66f, area.movableObject.LocalPosition.Y, 2);
        if (interfaceWidth == 900)
            // The board as built: a play area of 920 by 520, the start at about (837, 66).
            Assert.Equal(837f, area.movableObject.LocalPosition.X, 0);
    }

    /// <summary>The mouse as the player moves it: window pixels reached from points of an interface node.</summary>
    private sealed class InputSnapshotPointer(PlayHost host)
    {
        private const float STEP_PIXELS = 6f;
        /// <summary>
        /// Game time spent in moveTo, at 1/60 second a call. The step in release() is not counted.
        /// </summary>
        public float seconds;

        /// <summary>
        /// Finds the pixel p for which o + p.X * ex + p.Y * ey equals the local point. It needs a
        /// node that is not scaled flat, or the determinant is zero.
        /// </summary>
        private static Vector2 toScreen(Node space, Vector2 local)
        {
            var events = UIEventSystem.For(space.Runtime);
            // The window-to-node mapping is affine: invert it from three probes.
            var o = events.ScreenToLocal(Vector2.Zero, space);
            var ex = events.ScreenToLocal(Vector2.UnitX, space) - o;
            var ey = events.ScreenToLocal(Vector2.UnitY, space) - o;
            var d = local - o;
            // Cramer's rule. With ex (2, 0), ey (0, -2) and d (10, 6) the determinant is -4 and
            // the pixel is (5, -3); back again, 5 * 2 is 10 and -3 * -2 is 6.
            var det = ex.X * ey.Y - ex.Y * ey.X;
            return new Vector2((d.X * ey.Y - d.Y * ey.X) / det, (ex.X * d.Y - ex.Y * d.X) / det);
        }

        private void moveTo(Vector2 pixel)
        {
            host.Game.Host.Input.PointerPosition = new Point((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));
            host.Step();
            seconds += 1f / 60f;
        }

        /// <summary>
        /// Takes two steps: one to bring the pointer to the spot, then one with the button down at
        /// the same pixel, so the press is not also a move.
        /// </summary>
        public void pressAt(Node space, Vector2 local)
        {
            var pixel = toScreen(space, local);
            moveTo(pixel);
            host.Game.Host.Input.PointerDown = true;
            moveTo(pixel);
        }

        /// <summary>Moves in small steps through the points (given in the node's space) until <paramref name="stop"/> holds.</summary>
        public void dragAlong(Node space, IEnumerable<Vector2> points, Func<bool> stop)
        {
            // The first point is where the drag begins and is not moved to, so the pointer should
            // already be there.
            Vector2? from = null;
            foreach (var point in points.Select(p => toScreen(space, p)))
            {
                if (from is { } a)
                {
                    // The count is rounded down, so a step can be a little over 6 pixels: 20
                    // pixels make 3 steps of about 6.7. Two equal points still make one step.
                    var steps = Math.Max(1, (int)(Vector2.Distance(a, point) / STEP_PIXELS));
                    for (var i = 1; i <= steps; i++)
                    {
                        // Measured from the corner rather than from the last position, so rounding
                        // to whole pixels does not add up and the last step lands on the point.
                        moveTo(Vector2.Lerp(a, point, i / (float)steps));
                        // Returns with the button still down; letting go is left to the caller.
                        if (stop()) return;
                    }
                }
                from = point;
            }
        }

        public void release()
        {
            host.Game.Host.Input.PointerDown = false;
            host.Step();
        }
    }
}

internal static class VectorExtensions
{
    /// <summary>
    /// Drops the depth, as positions in the play area are compared in two dimensions.
    /// </summary>
    public static Vector2 toVector2(this Vector3 v) => new(v.X, v.Y);
}
