/*
 * Checks at four window sizes that the tutorial's vertical hand lies wholly inside the window and
 * clear of the top right counters. The test passes the start tutorial, then asks for the full
 * backpack and low fuel tutorials directly and walks each to its second step, where the shared
 * assertion measures the hand.
 */
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The tutorial's hands stay inside the window and off the display's counters at every window size.</summary>
public sealed class TutorialPointerTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(2560, 1440)]
    public void The_hands_pointing_at_the_compass_and_the_hull_bar_stay_inside_the_window_and_off_the_counters(int width, int height)
    {
        using var game = new StartupHost(width: width, height: height);
        var play = new TutorialDriver(game);
        play.passStart();
        var steps = GameplayContext.current.tutorial;

        Assert.True(steps.showTutorialFor(TutorialIds.FULL_BACKPACK, 0));
        play.waitForStep("fbt step 1");
        play.tap();
        play.waitForStep("fbt step 2");
        assertInsideAndClear(TutorialDriver.ui.verticalHandPointer!);
        play.tap();

        Assert.True(steps.showTutorialFor(TutorialIds.LOW_FUEL, 0));
        play.waitForStep("lft step 1");
        play.tap();
        play.waitForStep("lft step 2");
        assertInsideAndClear(TutorialDriver.ui.verticalHandPointer!);
    }

    private static void assertInsideAndClear(Deepcrust.Engine.Scene.Node pointer)
    {
        Assert.True(pointer.ActiveInHierarchy);
        var root = InterfaceRoot.Latest(pointer.Runtime)!;
        // The bounds are measured from the root's centre, so a virtual size of 1280 by 720 allows
        // x from -640 to 640 and y from -360 to 360.
        var half = root.VirtualSize / 2f;
        var hand = UIBounds.Calculate(root.Node, pointer.FindDeep("Hand")!)!.Value;
        Assert.True(hand.Left >= -half.X && hand.Right <= half.X && hand.Bottom >= -half.Y && hand.Top <= half.Y,
            $"the hand {hand} leaves the window ±{half}");
        var counters = UIBounds.Calculate(root.Node, GameGUI._GUI!.Node.FindDeep("TopRight")!, includeSelf: false)!.Value;
        // One separating side is enough to be apart; y grows upwards, and edges that just touch
        // count as covering.
        var apart = hand.Right < counters.Left || hand.Left > counters.Right || hand.Top < counters.Bottom || hand.Bottom > counters.Top;
        Assert.True(apart, $"the hand {hand} covers the counters {counters}");
    }
}
