using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The game's language dialog: opened from the settings it can be closed; opened with a callback (the
/// first open) it has no close button and a choice tells the caller, then closes it. Destroyed when it
/// closes; every showing starts the list at its top.
/// </summary>
public sealed class LanguageDialog : TAVLanguagePanel
{
    private Vector3 listStart;

    /// <summary>Registers the dialog's template in the runtime unless one is there.</summary>
    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + DIALOG_LANGUAGES))
            UITemplates.register(runtime, PHONES_PATH + DIALOG_LANGUAGES, LanguageTemplates.build<LanguageDialog>);
    }

    /// <summary>The dialog as the settings open it: with its close button.</summary>
    public static LanguageDialog? showLanguageDialog() => showLanguageDialog(null);

    public static LanguageDialog? showLanguageDialog(OnChoosedNewLanguage? langDelegate)
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        var dialog = createDifferent<LanguageDialog>(DIALOG_LANGUAGES);
        if (dialog == null) return null;
        dialog.destroyOnHide = true;
        dialog.langDelegate = langDelegate;
        dialog.onShow();
        return dialog;
    }

    public override void onAwake(Deepcrust.Game.Framework.TAVData? data)
    {
        base.onAwake(data);
        if (mainScrollView != null) listStart = mainScrollView.Node.LocalPosition;
    }

    /// <summary>The list shows from its top.</summary>
    public override void onShowLateUpdate() => MenuKit.showFromStart(mainScrollView, listStart);

    /// <summary>The caller hears the choice (the language is already stored), then the dialog closes.</summary>
    public override void choosedNewLanguage(string newLangID)
    {
        var chosen = langDelegate;
        // Cleared first: the close of a dialog that waits for a choice is refused.
        langDelegate = null;
        chosen?.Invoke(newLangID);
        onClickClose();
    }
}
