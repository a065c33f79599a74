using Deepcrust.Engine;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Composes the in-game feedback into the game: the digger's console lines and popups go to the heads-up
/// display's scripts (the rules' reach it through <see cref="HeadsUpFeedback"/>), and the mineral tooltip's
/// template is registered. Each of these only shows a change the rules have already made and saved.
/// </summary>
public static class InGameFeedback
{
    public static void install(EngineRuntime runtime)
    {
        PlayHooks.clearConsole = ConsoleUtils.clearAll;
        PlayHooks.onPlayRegeneration = ConsoleUtils.onPlayRegeneration;
        PlayHooks.flyLifeIcon = landed => InGameAnimControllerScript.playEffect(
            GlobalSprites.factory()?.lifeIcon, Vector3.Zero, FeedbackHooks.flightTarget(EconomyNames.TARGET_LIFE), landed);

        MineralsTooltip.registerTemplate(runtime);
    }

    /// <summary>
    /// Icons flying to a target of the display for an amount already credited: coins to the coin counter
    /// with its sound, one icon alone, several by the count rule.
    /// </summary>
    public static void flyIcons(string icon, long count, string targetName)
    {
        var target = FeedbackHooks.flightTarget(targetName);
        if (icon == EconomyNames.ICON_COIN && targetName == EconomyNames.TARGET_MONEY)
        {
            InGameAnimControllerScript.playCoinEffect(count, Vector3.Zero, null);
            return;
        }
        var sprite = FeedbackIcons.named(icon);
        if (count == 1) InGameAnimControllerScript.playEffect(sprite, Vector3.Zero, target, null);
        else InGameAnimControllerScript.playMultipleCustomEffect(count, sprite, Vector3.Zero, target, null);
    }

    /// <summary>Puts the feedback's own state back (a fresh game in tests); the layers' hooks have resets of their own.</summary>
    public static void reset()
    {
        ConsoleUtils.reset();
        FeedbackHooks.reset();
        InGameDisplayHost.current = null;
        AuraControllerScript.availableAuras = 0;
    }
}
