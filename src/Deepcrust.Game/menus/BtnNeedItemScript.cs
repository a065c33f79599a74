using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// One requirement of the base-building panel: the currency's picture and the amount needed, with a
/// tick once the player has it; short of it, what the player has over what is needed. A mineral counts
/// what the backpack holds. A requirement of nothing hides its row.
/// </summary>
public sealed class BtnNeedItemScript : TAVButtonBaseScript
{
    /// <summary>The tick shown while the requirement is met.</summary>
    public Node? isEnought;

    public TypeValueData? typeValueData;
    public UISprite? icoSprite;
    public ToolkitLabel? lValue;

    public override void initButton(object? dataObj)
    {
        typeValueData = dataObj as TypeValueData;
        if (icoSprite != null && typeValueData != null) icoSprite.Frame = pictureOf(typeValueData.type);
        refresh();
    }

    private static Deepcrust.Engine.Art.SpriteFrame? pictureOf(GameIds type)
    {
        var world = FactoryWorldEarthSprite.factory();
        return type switch
        {
            GameIds.Ico_Coins => world?.getMoney() ?? GlobalSprites.factory()?.moneyIcon,
            GameIds.Ico_Wood => world?.getWood() ?? GlobalSprites.factory()?.woodIcon,
            GameIds.Ico_Diamonds => world?.getDiamond() ?? GlobalSprites.factory()?.diamondIcon,
            _ => GlobalSprites.factory()?.getMineralSprite((int)type, (int)(PlayerController.get().world()?.world ?? World.ice)),
        };
    }

    /// <summary>What the player has of the requirement's kind; null for a kind no requirement can be.</summary>
    public static long? ownedOf(GameIds type)
    {
        var game = GC.game;
        return type switch
        {
            GameIds.Ico_Coins => game?.money ?? 0,
            GameIds.Ico_Wood => game?.wood ?? 0,
            GameIds.Ico_Diamonds => game?.diamonds ?? 0,
            >= 0 and <= (GameIds)30 => PlayerController.get().getMineralCountFor((int)type),
            _ => null,
        };
    }

    public override void refresh()
    {
        if (typeValueData == null) return;
        var need = typeValueData.needValue;
        if (ownedOf(typeValueData.type) is not { } owned)
        {
            TAVBaseAbstract.w("Item doesn't exist - disable");
            Node.SetActive(false);
            return;
        }
        var enough = need <= 0 || owned >= need;
        isEnought?.SetActive(enough);
        if (lValue != null) lValue.Text = enough ? GUtils.formatMoney(need) : GUtils.formatMoney(owned) + "/" + GUtils.formatMoney(need);
        Node.SetActive(need > 0);
    }

    /// <summary>The requirement is met (its tick shows).</summary>
    public bool isEnoughItems() => isEnought is { ActiveSelf: true };
}
