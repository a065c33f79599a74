using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>One item of the display's aura row: a running aura or shield (its item id) with the amount it has left.</summary>
public sealed class BtnAuraScript : Component
{
    public UISprite? icoImage;
    public UILabel? tvTime;

    /// <summary>The aura's item id (200 and up).</summary>
    public int btnID = -1;

    /// <summary>The item's place in the row.</summary>
    public int positionID = -1;

    public AuraControllerScript? parentRow;

    /// <summary>Binds the item to its place in the row.</summary>
    public void initAs(int position, AuraControllerScript? parent)
    {
        positionID = position;
        parentRow = parent;
    }

    public void initButton(object? dataObj) => refresh();

    public void refresh() => refreshAs(btnID);

    /// <summary>Shows the aura of that id; an aura that has run out hides the item.</summary>
    public void refreshAs(int newBtnId)
    {
        btnID = newBtnId;
        var left = PlayerController.get().getAura(newBtnId);
        if (left <= 0)
        {
            TAVUtils.disable(Node);
            return;
        }
        if (icoImage != null) icoImage.Frame = GlobalSprites.factory()?.getActionItem(newBtnId);
        if (tvTime != null) tvTime.Text = left.ToString(CultureInfo.InvariantCulture);
    }
}
