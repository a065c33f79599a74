/*
 * Passes each request of the rules straight on to the display's static entry points or its current
 * host, and keeps no state of its own, so nothing here needs resetting between scenes.
 */
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The rules' console lines, popups, found-item animations, flying icons and bar redraws, shown by the
/// heads-up display's scripts.
/// </summary>
public sealed class HeadsUpFeedback : IInGameConsole, IHeadsUpDisplay
{
    public void text(string text, Color color) => ConsoleUtils.onPlayText(text, color);
    public void icon(string iconName, string text, Color color) => ConsoleUtils.onPlayCustomAnim(iconName, text, color);
    public void actionText(int actionID, string text, int valueToShow) => ConsoleUtils.onPlayActionText(actionID, text, valueToShow);
    public void moneyText(long amount) => ConsoleUtils.onPlayAddMoneyText(amount);
    /// <summary>
    /// The last argument is null and nothing is returned, so the caller gets no word from here of
    /// when the animation ends.
    /// </summary>
    public void mineralFound(int mineralID, string text) => ConsoleUtils.onPlayMineralFoundAnim(mineralID, text, null);
    public void treasureFound(int treasureID) => ConsoleUtils.onPlayTreasureFoundAnim(treasureID, null);
    public void specialFound(int specialID) => ConsoleUtils.onPlaySpecialFoundAnim(specialID, null);
    public bool isOpen() => ConsoleUtils.isGameUIOpen();
    public void flyIcons(string iconName, long count, string targetName) => InGameFeedback.flyIcons(iconName, count, targetName);
    /// <summary>
    /// Looks the host up on every call; when there is none, the redraw is skipped without an error.
    /// </summary>
    public void refreshFuelAndLife() => InGameDisplayHost.find()?.refreshFuelAndLife();
}
