using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>An item of the bag (its bag index the row's): picture, name, count and a mark while it sits in a slot; a button throws one away and a tap on the picture opens its tooltip.</summary>
public sealed class BtnBackpackItem : TAVButtonBaseScript
{
    public Node? selectedObject;
    public UILabel? tvName, tvCount;
    public UISprite? icoSprite;

    public override void initButton(object? dataObj)
    {
        if (dataObj is int id) btnID = id;
        refresh();
    }

    public override void refresh()
    {
        if (GC.game is not { savedWorld: not null } game)
        {
            Node.SetActive(false);
            return;
        }
        selectedObject?.SetActive(game.isActiveGameIds(btnID));
        if (icoSprite != null) icoSprite.Frame = GlobalSprites.factory()?.getActionItem(btnID);
        if (tvName != null) tvName.Text = TextsUtils.getActionName(btnID);
        if (tvCount != null) tvCount.Text = PlayerController.get().getActionNumberForId(btnID).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Throws one away (nothing when the bag holds none) and tells the tab.</summary>
    public void onRemoveItemIn()
    {
        if (GC.game?.savedWorld == null)
        {
            Node.SetActive(false);
            return;
        }
        FactorySound.factory()?.playThrowMineral();
        var player = PlayerController.get();
        if (player.getActionNumberForId(btnID) < 1) return;
        player.removeActionWithId(btnID, 1);
        notifyParentWithId(-1);
        refresh();
    }

    public override void onShowTooltip()
    {
        UIContext.current.sounds.playClickButton();
        ActionTooltip.create(btnID)?.onShow();
    }
}
