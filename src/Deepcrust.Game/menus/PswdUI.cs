using Deepcrust.Engine.Platform;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The developer password dialog: a field for the password and a confirm button. The right password
/// (<see cref="DeveloperPassword"/>) switches test mode on for the rest of the run, and the engine's log
/// output with it; any other text changes nothing and says nothing. Either way the dialog then closes
/// and reports <see cref="TAVDialogButtonType.DialogClose"/>, so its opener looks at test mode itself.
/// </summary>
public sealed class PswdUI : TovanPanel
{
    public const string PATH = "Panels/DialogPswd", NAME = "PswdUI";

    public const string TURNED_ON_LOG = "Turned on test mode!!!";

    /// <summary>The password field (set in the template).</summary>
    public UIInput? textField;

    /// <summary>The dialog's label; the code leaves it as the template made it.</summary>
    public UILabel? lLabel;

    /// <summary>The dialog of this run, found or built (inactive); null when it cannot be built. The opener shows it.</summary>
    public static PswdUI? create() => createFromTemplate<PswdUI>(PATH, NAME, PswdTemplate.build);

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClicked)] = onClicked;
    }

    public override void onAwake(TAVData? data)
    {
        // Enter in the field confirms, as the button does.
        if (textField != null) textField.Submitted += _ => onClicked();
    }

    /// <summary>Every showing starts with an empty field that has the keyboard.</summary>
    public override void onShowUpdate()
    {
        if (textField == null) return;
        textField.Value = "";
        textField.Select(true);
    }

    /// <summary>The confirm button: the text exactly as typed against the kept password, then the dialog closes.</summary>
    public void onClicked()
    {
        if (isClosing || !isShowing) return;
        var typed = textField?.Value ?? "";
        if (textField != null) textField.Value = "";
        if (DeveloperPassword.matches(typed))
        {
            TAVBaseAbstract.e(TURNED_ON_LOG);
            TAVConst.isTestVersion = true;
            EngineConsole.Enabled = true;
        }
        onClickClose();
    }
}
