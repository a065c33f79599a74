using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>
/// The one-button dialog of a run composed without an interface (the rules alone, as tests and
/// benchmarks make them): its text goes to the log and it counts as closed at once. The whole game shows
/// <see cref="StandardMessageDialog"/> instead.
/// </summary>
public sealed class LoggedMessageDialog : IMessageDialog
{
    public void showOKDialog(string text, Action closed)
    {
        TAVBaseAbstract.i("Dialog: " + text);
        closed();
    }
}
