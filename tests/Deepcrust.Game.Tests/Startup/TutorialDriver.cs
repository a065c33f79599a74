using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>Plays the tutorial in the composed game as a player would: taps what the overlay offers, drives and digs.</summary>
internal sealed class TutorialDriver(StartupHost game)
{
    public static TutorialController controller => TutorialController.get();
    public static TutorialUI ui => controller.lastTutorial!;

    /// <summary>The step on screen ("st step 1"), or none while the overlay is closed.</summary>
    public static string? shown => controller.isTutorialOpen() ? ui.currentTutorial?.ToString() : null;

    public List<string?> passed => game.Config!.passedTutorialLvls!;

    public (int x, int y) field => ((InGameController)UIController.getUI()!.gameRoot!).diggerField;

    /// <summary>Waits until the step shows, then for its pointers and tap area.</summary>
    public void waitForStep(string step, int timeoutMs = 15000)
    {
        Assert.True(game.RunUntil(() => shown == step, timeoutMs), "waiting for " + step + ", shown: " + shown + "\n" + game.Log);
        game.RunFor(TutorialUI.POINTERS_DELAY_MS + 50);
    }

    /// <summary>The tap a player makes: on the tap area, or on the target under the hand that shows.</summary>
    public void tap()
    {
        var target = tapTarget();
        Assert.NotNull(target);
        UIEventListener.Get(target!).Clicked!.Invoke();
        game.RunFor(50);
    }

    public static Node? tapTarget()
    {
        if (ui.tapToGoNext is { ActiveInHierarchy: true } area) return area;
        foreach (var hand in new[] { ui.verticalHandPointer, ui.horizontalHandPointer })
            if (hand is { ActiveInHierarchy: true }) return hand.Find("Target");
        return null;
    }

    /// <summary>Holds an arrow until the condition holds.</summary>
    public bool hold(Action<bool> arrow, Func<bool> until, int timeoutMs = 10000)
    {
        arrow(true);
        var held = game.RunUntil(until, timeoutMs);
        arrow(false);
        game.RunFor(50);
        return held;
    }

    public static DiggerInputManager input => DiggerInputManager.input!;

    /// <summary>The start tutorial's text is tapped away and the first dig passes it.</summary>
    public void passStart()
    {
        waitForStep("st step 1");
        tap();
        waitForStep("st step 2");
        Assert.True(hold(input.simulateDownArrow, () => shown == null));
        Assert.Contains(TutorialIds.START, passed);
    }
}
