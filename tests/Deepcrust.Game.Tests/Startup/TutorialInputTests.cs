using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The tutorial's texts take the keys and the pad as they take taps: the digger stays under them.</summary>
public sealed class TutorialInputTests
{
    [Fact]
    public void Keys_held_as_a_tutorial_text_comes_leave_the_digger_standing_until_let_go_and_pressed_again_after_it()
    {
        using var game = new StartupHost();
        var play = new TutorialDriver(game);
        Assert.True(game.RunUntil(() => game.IsPlaying));
        game.Host.PressKey(Keys.Down);
        game.Host.PressKey(Keys.Right);
        game.Host.Input.GamepadAxes = new Vector2(-1f, -1f);
        play.waitForStep("st step 1");
        var digger = InGameController.getPlayer()!;
        var at = digger.Node.WorldPosition;
        var field = play.field;

        game.RunFor(3000);
        Assert.Equal(field, play.field);
        Assert.True(Vector3.Distance(at, digger.Node.WorldPosition) < 0.05f, "the digger moved under the text");
        Assert.Equal((0, 0), (TutorialDriver.input.getXAxis(), TutorialDriver.input.getYAxis()));

        // The text goes: the keys still held count only once let go and pressed again, as a lifted finger.
        play.tap();
        play.waitForStep("st step 2");
        game.RunFor(500);
        Assert.Equal(field, play.field);
        game.Host.ReleaseKey(Keys.Right);
        game.Host.ReleaseKey(Keys.Down);
        game.Host.Input.GamepadAxes = Vector2.Zero;
        game.RunFor(50);
        game.Host.PressKey(Keys.Down);
        Assert.True(game.RunUntil(() => TutorialDriver.shown == null, 10000), "the first dig by key did not pass the start");
        Assert.Contains(TutorialIds.START, play.passed);
        game.Host.ReleaseKey(Keys.Down);
    }
}
