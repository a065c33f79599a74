using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The settings window: the profile on its tab 0, the switches and the buttons of the other screens
/// on tab 1. The switches change the saved game in memory; closing the window saves it. It is
/// destroyed when it closes, so each opening builds it again; a screen opened from it hides it and
/// brings it back when it closes.
/// </summary>
public sealed class SettingsGUI : TAVGuiPanelInterface
{
    public const string TEMPLATE = "SettingsUI";
    public const int TAB_PROFILE = 0, TAB_OPTIONS = 1;

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, SettingsTemplate.build);
    }

    /// <summary>The window, found or built (not shown); null when it cannot be built.</summary>
    public static SettingsGUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        return createDifferent<SettingsGUI>(TEMPLATE);
    }

    public override void onAwake(TAVData? data) => destroyOnHide = true;

    public override void onShowUpdate()
    {
        TAV.checkInternetConnection();
        GC.get?.checkGifts();
    }

    /// <summary>What the switches changed is saved, then the window closes.</summary>
    public override void onClickClose()
    {
        GC.get?.saveGame();
        base.onClickClose();
    }

    /// <summary>
    /// Hides the window for the screen <paramref name="open"/> opens and shows it again when that screen
    /// closes, whatever its result; a screen that cannot open leaves the window as it is.
    /// </summary>
    public void showInstead(Func<TAVGuiPanelInterface?> open)
    {
        onHide();
        var screen = open();
        if (screen == null)
        {
            onShow();
            return;
        }
        screen.setDelegate(_ =>
        {
            if (exists) onShow();
        });
    }
}
