using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Screens;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The currency window's free-diamonds offer: diamonds for a rewarded advert. The button stays in view
/// but greyed while no advert can be offered (none loaded, or the day's cap reached); the advert
/// manager shows the advert and credits the diamonds.
/// </summary>
public sealed class BtnFreeAdsDiamondPackScript : TAVButtonBaseScript
{
    /// <summary>The setting with the diamonds of one rewarded advert (not scaled by the player's level here).</summary>
    public const string DIAMONDS_SETTING = "diamondsPerRewardAds";

    /// <summary>The advert placement of the game's own offers.</summary>
    public const int PLACEMENT_GAME = AdsPlacements.RewardAds_Game;

    /// <summary>The offer flips open this long after its tab appears, once the window's own entry has settled.</summary>
    public const int SHOW_DELAY_MS = 350;

    public ToolkitLabel? lToAdd;
    public TovanButton? btnClaim;

    public override void initButton(object? dataObj) => refresh();

    /// <summary>The offer waits edge-on, then flips open on real time (the window stands over a paused game).</summary>
    protected override void OnEnable()
    {
        onHideAnimation();
        TAVThread.onPostStart(this, SHOW_DELAY_MS, onShowAnimation);
    }

    protected override void OnDisable() => onHideAnimation();

    private static long diamonds() => TAVBaseAbstract.data?.getInt(DIAMONDS_SETTING, 0) ?? 0;

    public override void refresh()
    {
        updateAdsVisibility();
        if (lToAdd != null) lToAdd.Text = "x " + diamonds().ToString(CultureInfo.InvariantCulture);
    }

    public void updateAdsVisibility()
    {
        if (btnClaim == null) return;
        TAVUtils.enable(btnClaim.Node);
        if (ScreensContext.current.adverts.canOfferDiamondsAdvert()) btnClaim.enableBtn();
        else btnClaim.disableBtn();
    }

    public override void onClickedButton()
    {
        TAVUtils.disable(btnClaim?.Node);
        UIContext.current.sounds.playClickButton();
        ScreensContext.current.adverts.onPlayDiamondsReward(diamonds(), PLACEMENT_GAME, _ =>
        {
            // The currency window stays over a paused game, whatever the advert did.
            TAVUtils.updateTime(0);
            if (parentUI != null) notifyParentWithId(-1);
            updateAdsVisibility();
        });
    }
}
