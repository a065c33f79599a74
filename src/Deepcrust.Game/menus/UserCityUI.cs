using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The city window, the player's hub outside the dig: tab 0 the hub's tiles, which open the other
/// menus; tab 1 the digger garage; tab 2 the item upgrades, offered once carried items are unlocked.
/// Closing saves and tells the opener, or hands play back when nobody opened it with a callback.
/// </summary>
public class UserCityUI : TovanPanel
{
    public const string TEMPLATE = "UserCityUI";
    public const int TAB_HUB = 0, TAB_GARAGE = 1, TAB_ITEMS = 2;

    public Deepcrust.Engine.UI.UILabel? lTitle;

    /// <summary>The run's city window, found or built and prepared once; null when it cannot be built.</summary>
    public static UserCityUI? create() =>
        createFromTemplate<UserCityUI>(PHONES_PATH + TEMPLATE, TEMPLATE, UserCityTemplates.build)?.prepareMain() as UserCityUI;

    /// <summary>The item upgrades are offered once carried items are unlocked.</summary>
    public static bool areItemUpgradesOffered() =>
        UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_ACTIONS_ITEMS);

    public override void onAwake(TAVData? data)
    {
        base.onAwake(data);
        enableGlobalCounters(useDefaultDiamondOpening, useDefaultMoneyOpening, useDefaultPacksOpening);
    }

    public override TAVGuiPanelInterface onShow()
    {
        tabBar?.updateVisibilityForTabButtons(new[] { true, true, areItemUpgradesOffered() });
        return base.onShow();
    }

    public override void onShowLateUpdate()
    {
        base.onShowLateUpdate();
        (tabBar as UserTabBarProvider)?.refreshTabTexts();
        updateTitle(getOpenedTab());
    }

    public override void updateTitle(int tabPos)
    {
        if (lTitle == null) return;
        lTitle.Text = getTabButtonAt(tabPos)?.getButtonText() ?? "";
    }

    /// <summary>Saves, plays the closing animation, and 60 ms later tells the opener, or resumes the game when none asked to be told.</summary>
    public override void onClickClose()
    {
        GC.get?.saveGame();
        onHideWithAnim(() =>
        {
            var callback = delegateDialog;
            delegateDialog = null;
            try
            {
                if (callback != null) callback(TAVDialogButtonType.DialogClose);
                else FrameworkContext.current.gameScene.resumeGame();
            }
            catch (Exception ex)
            {
                TAVBaseAbstract.exc(ex, "Error in the close callback of " + Node.Name);
            }
        }, CLOSE_ANIMATION_MS);
    }
}
