using Deepcrust.Engine;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Builds dialogs and tooltips from their templates and keeps one instance per template path in the
/// application object's dialog cache (a destroyed one counts as absent and is built again).
/// Dialogs are not in the panel registry, so hiding every registered panel does not reach them.
/// </summary>
public static class TAVDialog
{
    public static T? ShowDialog<T>(string path, string? title, string? message) where T : TAVDialogBase =>
        ShowDialog<T>(path, title, message, null);

    /// <summary>The dialog of the template with its texts and callback, shown.</summary>
    public static T? ShowDialog<T>(string path, string? title, string? message, DelegateOnDialogClicked? dialogDel)
        where T : TAVDialogBase
    {
        var dialog = GetDialog<T>(path, title, message, dialogDel);
        dialog?.onShow();
        return dialog;
    }

    /// <summary>The dialog of the template with its texts and callback, not shown.</summary>
    public static T? GetDialog<T>(string path, string? title, string? message, DelegateOnDialogClicked? dialogDel)
        where T : TAVDialogBase
    {
        var dialog = createNewDialog<T>(path);
        if (dialog == null) return null;
        dialog.setTitleAndMessage(title, message);
        dialog.setDelegate(dialogDel);
        dialog.dialogID = -1;
        return dialog;
    }

    public static T? CreateViewAsDialog<T>(string path) where T : TAVGuiPanelInterface => CreateViewAsDialog<T>(path, null);

    /// <summary>The cached or new panel of the template with its callback, inactive and not shown.</summary>
    public static T? CreateViewAsDialog<T>(string path, DelegateOnDialogClicked? dialogDel) where T : TAVGuiPanelInterface
    {
        var view = createNewViewAsDialog<T>(path);
        if (view == null) return null;
        view.setDelegate(dialogDel);
        view.Node.SetActive(false);
        return view;
    }

    public static T? CreateViewAsTooltip<T>(string path) where T : TAVGuiPanelInterface => CreateViewAsDialog<T>(path, null);

    public static T? createNewDialog<T>(string path) where T : TAVGuiPanelInterface => createNewViewAsDialog<T>(path);

    /// <summary>
    /// The cached live panel of the template (visible or hidden), or a new one built under the
    /// interface root, cached and left inactive. Null, silently, for a missing template or class.
    /// </summary>
    public static T? createNewViewAsDialog<T>(string path) where T : TAVGuiPanelInterface
    {
        var cached = TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path);
        if (cached is T live) return live;

        var node = EngineRuntime.Current?.Templates.Instantiate(path);
        if (node == null) return null;
        var root = TAVGuiPanelInterface.interfaceRoot();
        if (root != null) node.SetParent(root);
        node.LocalScale = Vector3.One;
        var dialog = node.GetComponent<T>();
        if (dialog == null)
        {
            node.Destroy();
            return null;
        }
        TAVBaseAbstract.addDialog<ITAVPanel>(path, dialog);
        node.SetActive(false);
        return dialog;
    }
}
