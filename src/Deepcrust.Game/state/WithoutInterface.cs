using Microsoft.Xna.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The console and display of a run composed without the game's interface (the rules alone, as tests
/// run them): nothing is shown and no display counts as open. Composing the whole game replaces it with
/// the heads-up display's feedback.
/// </summary>
public sealed class WithoutInterface : IInGameConsole, IHeadsUpDisplay
{
    public void text(string text, Color color) { }
    public void icon(string iconName, string text, Color color) { }
    public void actionText(int actionID, string text, int valueToShow) { }
    public void moneyText(long amount) { }
    public void mineralFound(int mineralID, string text) { }
    public void treasureFound(int treasureID) { }
    public void specialFound(int specialID) { }
    public bool isOpen() => false;
    public void flyIcons(string iconName, long count, string targetName) { }
    public void refreshFuelAndLife() { }
}
