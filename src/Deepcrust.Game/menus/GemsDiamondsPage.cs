using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The currency window's diamonds tab: the free-diamonds advert offer.</summary>
public sealed class GemsDiamondsPage : TovanPanel
{
    public BtnFreeAdsDiamondPackScript? freeDiamonds;

    public override void onShowUpdate() => freeDiamonds?.initAs(0, this);

    /// <summary>The advert ended, paid or not: the offer and the badges show the new state.</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        freeDiamonds?.refresh();
        checkAllUIBadges();
    }
}
