using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>The rules' one-button dialog as the standard OK dialog; its close callback runs however the dialog closes.</summary>
public sealed class StandardMessageDialog : IMessageDialog
{
    public void showOKDialog(string text, Action closed) => DialogUtils.showOKDialog(text, _ => closed());
}
