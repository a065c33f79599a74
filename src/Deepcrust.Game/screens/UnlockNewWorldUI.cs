/*
 * Sets the picture and name of the world given by showID, then shows itself; UnlockUI turns the
 * picture's node on afterwards.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.UI;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>The unlock popup's new-world part: the world's picture (cloud or jungle) and name.</summary>
public sealed class UnlockNewWorldUI : IUnlockBasePanelUI
{
    public UILabel? lWorldName;
    public SpriteFrame? jungleWorld, cloudWorld;

    public override void showPanel(UISprite? mainSprite, int showID)
    {
        if (mainSprite != null)
        {
            // Any other showID leaves the frame untouched, while the name below is still looked
            // up.
            if (showID == (int)World.jungle) mainSprite.Frame = jungleWorld;
            else if (showID == (int)World.cloud) mainSprite.Frame = cloudWorld;
        }
        if (lWorldName != null) lWorldName.Text = TextsUtils.getWordName(showID);
        _showPopup();
    }

    public override void hidePanel() => _hidePopup();
}
