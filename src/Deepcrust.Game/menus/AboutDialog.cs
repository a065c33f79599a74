/*
 * Shows the credits in a dialog made from a template built in code. The static create method
 * registers that template with the current runtime, makes the dialog from it and shows it. onAwake
 * notes where the list rests, and onShowLateUpdate hands that position to MenuKit.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The credits, in a scrolling board; destroyed when it closes, and each showing starts at the top.</summary>
public sealed class AboutDialog : TovanPanel
{
    public const string TEMPLATE = "DialogAbout";

    public UIScrollView? mainScrollView;
    private Vector3 listStart;

    public static void install(EngineRuntime runtime)
    {
        // The Exists check makes repeated calls harmless: AboutTemplate.build is registered only
        // while the name is unknown.
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, AboutTemplate.build);
    }

    public static AboutDialog? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        var dialog = createDifferent<AboutDialog>(TEMPLATE);
        // Callers must expect null when no dialog could be made.
        if (dialog == null) return null;
        dialog.destroyOnHide = true;
        dialog.onShow();
        return dialog;
    }

    public override void onAwake(Deepcrust.Game.Framework.TAVData? data)
    {
        if (mainScrollView != null) listStart = mainScrollView.Node.LocalPosition;
    }

    public override void onShowLateUpdate() => MenuKit.showFromStart(mainScrollView, listStart);
}
