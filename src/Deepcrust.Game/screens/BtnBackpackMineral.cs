using System.Globalization;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// A mineral of the backpack (its id the row's): picture and name in the active world, count, the coins
/// the pieces are worth now and the share of its price the mineral has lost; a button throws one away
/// and a tap on the picture opens the mineral's tooltip.
/// </summary>
public sealed class BtnBackpackMineral : TAVButtonBaseScript
{
    public UILabel? tvName, tvCount;
    public UISprite? icoSprite;
    public ValueScript? icoValueScript, scriptMineralPercent;

    private static int world => (int)(GC.game?.savedWorld?.world ?? World.ice);

    public int getMineralIDForButton() => btnID;

    public override void initButton(object? dataObj)
    {
        if (dataObj is int id) btnID = id;
        if (GC.game?.savedWorld == null) return;
        if (tvName != null) tvName.Text = TextsUtils.getMineralName(btnID, world);
        if (icoSprite != null && FactoryWorldEarthSprite.factory() is { } sprites) icoSprite.Frame = sprites.getMineral(btnID);
        icoValueScript?.initAs(GameIds.Ico_Coins, 0L);
        refresh();
    }

    public override void refresh()
    {
        if (GC.game?.savedWorld == null) return;
        var count = PlayerController.get().getMineralCountFor(btnID);
        if (tvCount != null) tvCount.Text = count.ToString(CultureInfo.InvariantCulture);
        var value = GUtils.getMineralValueFor(btnID, world);
        var lost = (int)value.lostValueInPercent;
        scriptMineralPercent?.Node.SetActive(value.lostValueInPercent > 0f);
        scriptMineralPercent?.refreshAsText("-" + lost.ToString(CultureInfo.InvariantCulture) + "%");
        icoValueScript?.refreshAs((long)value.currentValue * count);
    }

    /// <summary>The tab throws one away (with its sound).</summary>
    public void onRemoveItemIn()
    {
        notifyParentWithId(1);
        if (exists) refresh();
    }

    public override void onShowTooltip()
    {
        UIContext.current.sounds.playClickButton();
        MineralsTooltip.showMineralTooltip(btnID, world);
    }

    private bool exists => !IsDestroyed && Node.ActiveSelf;
}
