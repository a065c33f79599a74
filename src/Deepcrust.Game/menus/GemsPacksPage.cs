using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The currency window's packs tab: the three coin packs, refreshed at every showing and after every purchase.</summary>
public sealed class GemsPacksPage : TovanPanel
{
    public BtnPacksScript[] packs = Array.Empty<BtnPacksScript>();

    public override void onShowUpdate()
    {
        for (var i = 0; i < packs.Length; i++) packs[i].initAs(i, this);
    }

    /// <summary>A pack was bought (it reports its badge): the packs and the badges show the new state.</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        foreach (var pack in packs) pack.refresh();
        checkAllUIBadges();
    }
}
