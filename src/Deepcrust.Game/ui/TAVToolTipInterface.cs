using Deepcrust.Engine.UI;

namespace Deepcrust.Game.UI;

/// <summary>
/// A tooltip: a panel shown with a text. Any hide marks it for destruction, so its next close
/// (close button or back key) destroys it and the next request builds a fresh one from the template.
/// </summary>
public class TAVToolTipInterface : TAVGuiPanelInterface
{
    /// <summary>The title; filled by subclasses (set in the template).</summary>
    public UILabel? lTitle;

    /// <summary>The text; may be missing (set in the template).</summary>
    public UILabel? tooltipText;

    /// <summary>Shows the tooltip with the text; an empty text shows nothing.</summary>
    public void onShowAsTooltipStatic(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (tooltipText != null) tooltipText.Text = text;
        onShow();
    }

    public void onShowAsTooltip(string? text) => onShowAsTooltipStatic(text);

    public override void onHide()
    {
        destroyOnHide = true;
        onHideWithoutDestroy();
    }
}
