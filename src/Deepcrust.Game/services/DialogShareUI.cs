using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The share dialog and the share operations every share button uses: each hands the game's share
/// text to the share service's target of the same name; the e-mail buttons use the general share.
/// Nothing in the game opens the dialog itself.
/// </summary>
public sealed class DialogShareUI : TovanPanel
{
    public const string TEMPLATE = "DialogShareUI";
    public const string SHARE_TEXT_KEY = "global_share_text_android";

    public static string getShareText() => TAVLoc.Get(SHARE_TEXT_KEY);

    private static Action<bool> logged(string operation) => _ => TAVBaseAbstract.i(operation);

    public static void shareFacebook() => GCShare.get().shareFacebook(getShareText(), logged(nameof(shareFacebook)));
    public static void shareTwitter() => GCShare.get().shareTwitter(getShareText(), logged(nameof(shareTwitter)));
    public static void shareInstagram() => GCShare.get().shareInstagram(getShareText(), logged(nameof(shareInstagram)));
    public static void shareWhatsApp() => GCShare.get().shareWhatsApp(getShareText(), logged(nameof(shareWhatsApp)));
    public static void shareAll() => GCShare.get().shareAll(getShareText(), logged(nameof(shareAll)));

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, ShareTemplate.build);
    }

    /// <summary>The dialog, destroyed when it closes; null when it cannot be built.</summary>
    public static DialogShareUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        var dialog = createDifferent<DialogShareUI>(TEMPLATE);
        if (dialog != null) dialog.destroyOnHide = true;
        return dialog;
    }

    public void onClickShareFacebook() => shareFacebook();
    public void onClickShareTwitter() => shareTwitter();
    public void onClickShareInstagram() => shareInstagram();
    public void onClickShareWhatsApp() => shareWhatsApp();
    public void onClickShareEmail() => shareAll();
}
