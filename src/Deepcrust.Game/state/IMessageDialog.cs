namespace Deepcrust.Game.State;

/// <summary>The one-button dialog the rules show (a refused item, a teleport that cannot be built); <paramref name="closed"/> runs when it closes.</summary>
public interface IMessageDialog
{
    void showOKDialog(string text, Action closed);
}
