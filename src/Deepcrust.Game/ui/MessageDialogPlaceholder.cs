using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>Stands in for the rules' one-button dialog until it is shown in the game: its text goes to the log and it counts as closed at once.</summary>
public sealed class MessageDialogPlaceholder : IMessageDialog
{
    public void showOKDialog(string text, Action closed)
    {
        NotBuiltYet.log("the rules' message dialog");
        TAVBaseAbstract.i("Dialog: " + text);
        closed();
    }
}
