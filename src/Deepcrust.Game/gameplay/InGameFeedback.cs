using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Icons fly to the heads-up display's targets for amounts the rules have already credited and saved (the
/// rules reach the display through <see cref="HeadsUpFeedback"/>).
/// </summary>
public static class InGameFeedback
{
    /// <summary>
    /// Icons flying to a target of the display for an amount already credited: coins to the coin counter
    /// with its sound, one icon alone, several by the count rule.
    /// </summary>
    public static void flyIcons(string icon, long count, string targetName)
    {
        var target = InGameDisplayHost.flightTarget(targetName);
        if (icon == EconomyNames.ICON_COIN && targetName == EconomyNames.TARGET_MONEY)
        {
            InGameAnimControllerScript.playCoinEffect(count, Vector3.Zero, null);
            return;
        }
        var sprite = FeedbackIcons.named(icon);
        if (count == 1) InGameAnimControllerScript.playEffect(sprite, Vector3.Zero, target, null);
        else InGameAnimControllerScript.playMultipleCustomEffect(count, sprite, Vector3.Zero, target, null);
    }
}
