/*
 * Caches dialogs by template path and runs three waiting panels, one field each. A start method
 * hands its field and the subclass's template path to startWaitingPanel, which reuses or builds
 * the panel, and stores the result back. The stop methods hide the panel but leave the field set,
 * so it may refer to a destroyed object; that is why panels are tested with exists before use.
 * Without an application object the static methods do nothing or report nothing showing.
 */
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

public abstract partial class TAVBaseAbstract
{
    protected readonly Dictionary<string, ITAVPanel> dialogsBase = new(StringComparer.Ordinal);
    protected ITAVPanel? waitingScreenPanel, waitingIAPPanel, waitingADSPanel;

    /// <summary>Template path of the loading panel.</summary>
    public abstract string createLoadingScreenPanel();

    /// <summary>Template path of the small waiting panel.</summary>
    public abstract string createLoadingIAPPanel();

    /// <summary>Template path of the advert waiting panel.</summary>
    public abstract string createLoadingADSPanel();

    /// <summary>
    /// Keys are case-sensitive, and a second dialog under the same path replaces the first in the
    /// cache without hiding it.
    /// </summary>
    public static void addDialog<T>(string path, T dialog) where T : class, ITAVPanel
    {
        try
        {
            var app = _instance;
            if (app != null) app.dialogsBase[path] = dialog;
        }
        catch (Exception ex) { EngineConsole.Error(ex.ToString()); }
    }

    /// <summary>The cached dialog of the template path; a dialog whose object was destroyed counts as absent.</summary>
    public static T? getDialogIfExist<T>(string path) where T : class, ITAVPanel
    {
        var app = _instance;
        if (app == null || !app.dialogsBase.TryGetValue(path, out var dialog)) return null;
        if (dialog.panelNode.IsDestroyed)
        {
            // Dropping the dead entry lets the caller build a new dialog and register it under the
            // same path.
            app.dialogsBase.Remove(path);
            return null;
        }
        // T must fit the type registered under this path: a mismatch throws here instead of
        // returning null.
        return (T)dialog;
    }

    /// <summary>The dialogs of the cache whose objects still exist.</summary>
    public static ITAVPanel[] cachedDialogs() =>
        _instance?.dialogsBase.Values.Where(dialog => !dialog.panelNode.IsDestroyed).ToArray() ?? Array.Empty<ITAVPanel>();

    /// <summary>Builds a panel from a template under the last interface root; null when the template or its panel is missing.</summary>
    public static ITAVPanel? createLoadingViewPanel(string path) => run.panels.createPanelFromTemplate(path);

    private static bool exists(ITAVPanel? panel) => panel != null && !panel.panelNode.IsDestroyed;
    /// <summary>
    /// The exists test comes first, so isShowing is not read on a null or destroyed panel.
    /// </summary>
    private static bool shows(ITAVPanel? panel) => exists(panel) && panel!.isShowing;

    public static void startLoadingScreen()
    {
        var app = _instance;
        if (app == null) return;
        app.waitingScreenPanel = startWaitingPanel(app.waitingScreenPanel, app.createLoadingScreenPanel(),
            "startLoadingScreen - Wrong path or doesn't implemented");
    }

    public static void stopLoadingScreen()
    {
        var panel = _instance?.waitingScreenPanel;
        if (exists(panel)) panel!.onHideWithAnim(null, 100);
    }

    public static void startLoadingIAP()
    {
        var app = _instance;
        if (app == null) return;
        app.waitingIAPPanel = startWaitingPanel(app.waitingIAPPanel, app.createLoadingIAPPanel(),
            "startLoadingIAP - Wrong path or doesn't implemented");
    }

    public static void stopLoadingIAP()
    {
        var panel = _instance?.waitingIAPPanel;
        if (exists(panel)) panel!.onHide();
    }

    public static void startLoadingADS()
    {
        var app = _instance;
        if (app == null) return;
        app.waitingADSPanel = startWaitingPanel(app.waitingADSPanel, app.createLoadingADSPanel(),
            "startLoadingADS - Wrong path or doesn't implemented");
    }

    public static void stopLoadingADS()
    {
        var panel = _instance?.waitingADSPanel;
        if (exists(panel)) panel!.onHide();
    }

    /// <summary>
    /// The caller must store the result, null included: after a failed build the field is null, so
    /// the next start tries the template again.
    /// </summary>
    private static ITAVPanel? startWaitingPanel(ITAVPanel? panel, string path, string error)
    {
        if (!exists(panel)) panel = createLoadingViewPanel(path);
        if (panel == null)
        {
            e(error);
            return null;
        }
        panel.destroyOnHide = true;
        // Starts are not counted: two starts in a row show the panel once, and a single stop hides
        // it.
        if (!panel.isShowing) panel.onShow();
        return panel;
    }

    public static bool isLoadingWaitingScreen()
    {
        var app = _instance;
        return app != null && (shows(app.waitingScreenPanel) || shows(app.waitingIAPPanel) || shows(app.waitingADSPanel));
    }

    /// <summary>
    /// Covers the IAP panel as well as the ADS one, but not the loading screen.
    /// </summary>
    public static bool isADSLoadingWaitingScreen()
    {
        var app = _instance;
        return app != null && (shows(app.waitingIAPPanel) || shows(app.waitingADSPanel));
    }

    /// <summary>Hides the small and the advert waiting panels when either shows.</summary>
    protected static void hideSmallWaitingPanels()
    {
        // With only the loading screen up this returns early; if either small panel shows, both
        // are told to hide.
        if (!isADSLoadingWaitingScreen()) return;
        stopLoadingIAP();
        stopLoadingADS();
    }
}
