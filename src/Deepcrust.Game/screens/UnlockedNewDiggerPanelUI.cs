/*
 * Sets the icon and name of the digger given by showID, then shows itself; UnlockUI turns the
 * picture's node on afterwards.
 */
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>The unlock popup's new-digger part: the digger's picture and name.</summary>
public sealed class UnlockedNewDiggerPanelUI : IUnlockBasePanelUI
{
    public UILabel? lDiggerName;

    public override void showPanel(UISprite? mainSprite, int showID)
    {
        // With no sprite factory the frame becomes null, clearing any earlier picture.
        if (mainSprite != null) mainSprite.Frame = GlobalSprites.factory()?.getDiggerIcon(showID);
        if (lDiggerName != null) lDiggerName.Text = TextsUtils.getDiggerName(showID);
        _showPopup();
    }

    public override void hidePanel() => _hidePopup();
}
