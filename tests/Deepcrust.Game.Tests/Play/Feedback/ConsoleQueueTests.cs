/*
 * Checks how console lines are queued, shown and drawn. With the display open, a line goes to the
 * Feedback object's textToShow; with it closed, the line waits in the static
 * ConsoleUtils.waitingLines and moves over when the display opens. Every 0.4 s of game time the
 * newest queued line is taken and given to a free slot of labelConsoleAnim. The last tests cover
 * colours, outlines and fitting text into the window, for these lines and for the popups in
 * treasureAnim.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Tests.Play.Feedback;

public sealed class ConsoleQueueTests : IDisposable
{
    private readonly FeedbackHost host = new();

    public void Dispose() => host.Dispose();

    private List<string> shown() => host.lines().Select(l => l.text).ToList();

    [Fact]
    public void Lines_queued_together_show_newest_first_one_every_0_4_seconds_of_game_time()
    {
        ConsoleUtils.onPlayText("first", ConsoleUtils.RED);
        ConsoleUtils.onPlayText("second", ConsoleUtils.RED);
        ConsoleUtils.onPlayText("third", ConsoleUtils.GREEN);

        // The queue gives up its newest line first: nothing at 0.35 s, "third" at 0.45 s, "second"
        // at 0.85 s and "first" at 1.25 s.
        host.Run(0.35f);
        Assert.Empty(shown());
        host.Run(0.1f);
        Assert.Equal(new[] { "third" }, shown());
        Assert.Equal(ConsoleUtils.GREEN, host.lines()[0].color);
        host.Run(0.4f);
        Assert.Equal(new[] { "third", "second" }, shown());
        host.Run(0.4f);
        Assert.Equal(new[] { "third", "second", "first" }, shown());
    }

    [Fact]
    public void Lines_asked_for_while_the_display_is_closed_wait_and_show_when_it_opens()
    {
        host.hideDisplay();
        ConsoleUtils.onPlayText(TAVLoc.Get("console_lost_all_minerals"), ConsoleUtils.RED);
        ConsoleUtils.onPlayNavigationCantFind();
        host.Run(2f);
        Assert.Equal(2, ConsoleUtils.waitingLines.Count);

        host.showDisplay();
        // One second covers two turns, at 0.4 s and 0.8 s, so both waiting lines appear, the later
        // request first.
        host.Run(1f);

        Assert.Equal(new[] { TAVLoc.Get("console_searching"), TAVLoc.Get("console_lost_all_minerals") }, shown());
        Assert.Equal(ConsoleUtils.BLUE, host.lines()[0].color);
        Assert.Empty(ConsoleUtils.waitingLines);
    }

    [Fact]
    public void Hiding_the_display_stops_the_visible_lines_but_keeps_the_waiting_ones_and_clearAll_drops_them()
    {
        for (var i = 0; i < 4; i++) ConsoleUtils.onPlayText("line " + i, ConsoleUtils.WHITE);
        host.Run(0.45f);
        Assert.Single(shown());

        host.hideDisplay();
        ConsoleUtils.onPlayText("while closed", ConsoleUtils.WHITE);
        host.showDisplay();
        Assert.Empty(shown());
        // One of the four lines was shown, which leaves three queued; the line asked for while
        // closed joins them on opening and makes four.
        Assert.Equal(4, host.Feedback.textToShow.Count);

        // clearAll is tried in both states: here it must empty the open display's queue, and below
        // the lines waiting for a closed display.
        ConsoleUtils.clearAll();
        host.hideDisplay();
        ConsoleUtils.onPlayText("after death", ConsoleUtils.WHITE);
        ConsoleUtils.clearAll();
        host.showDisplay();
        host.Run(2f);
        Assert.Empty(shown());
    }

    [Fact]
    public void A_line_asked_for_while_the_game_is_paused_waits_for_the_game_to_run()
    {
        FeedbackHost.pause();
        ConsoleUtils.onPlayText("paused", ConsoleUtils.WHITE);
        // 3 s would be enough for several turns, so an empty console shows that the queue's clock
        // stops with the game.
        host.Run(3f);
        Assert.Empty(shown());

        FeedbackHost.play();
        host.Run(0.45f);
        Assert.Equal(new[] { "paused" }, shown());
    }

    [Fact]
    public void A_line_that_finds_every_slot_falling_is_not_shown_and_the_next_waits_its_turn()
    {
        // Occupies every slot, so the line taken at the first turn has nowhere to go.
        foreach (var slot in host.Feedback.labelConsoleAnim) slot.playAnimation("busy", ConsoleUtils.WHITE);
        ConsoleUtils.onPlayText("older", ConsoleUtils.WHITE);
        ConsoleUtils.onPlayText("newest", ConsoleUtils.WHITE);

        host.Run(0.45f);
        Assert.DoesNotContain("newest", shown());
        // "newest" was taken from the queue and lost, not put back; "older" remains and appears
        // one turn later, once the slots are free.
        Assert.Single(host.Feedback.textToShow);

        foreach (var slot in host.Feedback.labelConsoleAnim) slot.stopAnimation();
        host.Run(0.4f);
        Assert.Equal(new[] { "older" }, shown());
    }

    [Fact]
    public void A_display_that_stays_closed_keeps_only_the_newest_lines()
    {
        host.hideDisplay();
        for (var i = 0; i < ConsoleUtils.MAX_WAITING_LINES + 5; i++) ConsoleUtils.onPlayText("line " + i, ConsoleUtils.WHITE);

        Assert.Equal(ConsoleUtils.MAX_WAITING_LINES, ConsoleUtils.waitingLines.Count);
        Assert.Equal("line 5", ConsoleUtils.waitingLines[0].textToShow);
        Assert.Equal("line " + (ConsoleUtils.MAX_WAITING_LINES + 4), ConsoleUtils.waitingLines[^1].textToShow);
    }

    // The console's colours stay; the outline is what makes each read: light behind red and blue, dark behind light colours.
    [Theory]
    [InlineData("red", true)]
    [InlineData("blue", true)]
    [InlineData("white", false)]
    [InlineData("yellow", false)]
    [InlineData("green", false)]
    public void Lines_and_popups_keep_their_colour_with_an_outline_that_contrasts_with_it(string name, bool lightOutline)
    {
        var color = name switch
        {
            "red" => ConsoleUtils.RED, "blue" => ConsoleUtils.BLUE, "white" => ConsoleUtils.WHITE,
            "yellow" => ConsoleUtils.YELLOW, _ => ConsoleUtils.GREEN,
        };
        ConsoleUtils.onPlayText("line", color);
        // The cast on null tells the compiler which overload is meant. The popup does not pass
        // through the line queue, and the 0.45 s below are needed for the console line.
        ConsoleUtils.onPlayCustomAnim((Deepcrust.Engine.Art.SpriteFrame?)null, "popup", color);
        host.Run(0.45f);

        var expected = lightOutline ? FeedbackTextLook.LIGHT_OUTLINE : FeedbackTextLook.DARK_OUTLINE;
        var line = host.Feedback.labelConsoleAnim.Single(l => l.IsActiveAndEnabled).lLabel!;
        var popup = host.Feedback.treasureAnim.Single(p => p.IsActiveAndEnabled).lText!;
        foreach (var label in new[] { line, popup })
        {
            Assert.Equal(color, label.Color);
            Assert.Equal(Deepcrust.Engine.UI.UILabelEffect.Outline8, label.Effect);
            Assert.Equal(expected, label.EffectColor);
        }
    }

    private const string STUCK = "Are you stuck? Teleport back to the surface!";
    private const string LONG_LINE = "The backpack is full: sell what you carry at a base before you dig any further down";

    /// <summary>The window pixels the label's text is drawn over in a headless frame.</summary>
    private ScreenRect drawnText(UILabel label)
    {
        var renderer = new NullRenderer();
        new SceneDrawer().Draw(host.Runtime, renderer);
        var parts = renderer.Commands.Where(c => c.Kind == DrawKind.Text && ReferenceEquals(c.Source, label)).Select(c => c.Bounds).ToList();
        Assert.NotEmpty(parts);
        return ScreenRect.FromEdges(parts.Min(b => b.X), parts.Min(b => b.Y), parts.Max(b => b.Right), parts.Max(b => b.Bottom));
    }

    [Theory]
    [InlineData(640, 480)]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Console_lines_and_popups_are_drawn_whole_inside_the_window_at_every_size(int width, int height)
    {
        host.Runtime.Screen.Resize(width, height);
        ConsoleUtils.onPlayActionText((int)GameIds.ActionTeleport - 200, STUCK, -1);
        ConsoleUtils.onPlayText(LONG_LINE, ConsoleUtils.RED);
        host.Run(0.5f);
        var popup = host.Feedback.treasureAnim.Single(p => p.IsActiveAndEnabled).lText!;
        var line = host.Feedback.labelConsoleAnim.Single(l => l.IsActiveAndEnabled).lLabel!;

        // The popup's text carries a leading space, so both sides are trimmed before comparing.
        // Joining the printed lines with spaces must give back the full sentence, which proves
        // that wrapping lost no words.
        foreach (var (label, text) in new[] { (popup, " " + STUCK), (line, LONG_LINE) })
        {
            Assert.False(label.IsClipped);
            Assert.Equal(text.Trim(), string.Join(" ", label.PrintedLines.Select(l => l.Trim())));
            var drawn = drawnText(label);
            // Both edges are needed: a label centred near a border could start inside the window
            // and still run out of it.
            Assert.InRange(drawn.X, 0f, width);
            Assert.InRange(drawn.Right, 0f, width);
            // Large enough to read: it shrinks only where wrapping is not enough.
            Assert.True(label.PrintedFontSize >= label.FontSize * 0.5f, $"{label.PrintedFontSize} of {label.FontSize}");
        }
        // In the widest window the long line has room for one line at its own size.
        if (width == 2560) Assert.Equal((1, line.FontSize), (line.LineCount, line.PrintedFontSize));
    }
}
