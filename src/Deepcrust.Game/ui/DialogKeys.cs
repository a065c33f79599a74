using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.UI;

/// <summary>
/// The keyboard's answer to a standard dialog: Enter presses its OK (Yes) button while the dialog is
/// the open panel on top and shows that button. The back key (Escape) closes it as the close button
/// does, through the application object's back key.
/// </summary>
public sealed class DialogKeys : Component
{
    public TAVDialogBase? dialog;

    protected override void Update()
    {
        if (dialog is not { isShowing: true, isClosing: false } open || open.btnOK is not { ActiveInHierarchy: true }) return;
        var input = Runtime.Input;
        if (!input.GetKeyDown(Keys.Enter)) return;
        if (!ReferenceEquals(TAVBaseAbstract.getActivePanel(), open)) return;
        open.onClickOK();
    }
}
