/*
 * Drives the TAVPopupLogoView on the given overlay node, and answers false without changing
 * anything when the node has none.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The start-up overlay as the logo view shows it.</summary>
public sealed class StartOverlay : IStartOverlay
{
    public bool show(Node overlay, bool isFirstOpen, Action onLanguageSettled)
    {
        var logo = overlay.GetComponent<TAVPopupLogoView>();
        // On false, onLanguageSettled is neither kept nor run, so the caller cannot wait for it.
        if (logo == null) return false;
        TAVUtils.enable(logo.Node);
        logo.onShowWithDelegate(isFirstOpen, _ => onLanguageSettled());
        return true;
    }

    public bool dismiss(Node overlay)
    {
        var logo = overlay.GetComponent<TAVPopupLogoView>();
        if (logo == null) return false;
        logo.onDismissLogo();
        return true;
    }
}
