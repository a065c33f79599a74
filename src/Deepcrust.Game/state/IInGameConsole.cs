using Microsoft.Xna.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The in-game console as the rules write to it: lines, icon popups and the found-item animations. Each
/// only shows a change the rules have already made and saved, so a line that is never shown loses nothing.
/// </summary>
public interface IInGameConsole
{
    /// <summary>A console line in a colour.</summary>
    void text(string text, Color color);

    /// <summary>An icon popup: the icon's name in the icon table, the text, its colour.</summary>
    void icon(string iconName, string text, Color color);

    /// <summary>The popup of a used item: item id or bag index, text, the amount restored (-1: none).</summary>
    void actionText(int actionID, string text, int valueToShow);

    /// <summary>The popup of coins earned.</summary>
    void moneyText(long amount);

    /// <summary>A found mineral, with its "8/20" text.</summary>
    void mineralFound(int mineralID, string text);

    void treasureFound(int treasureID);

    void specialFound(int specialID);
}
