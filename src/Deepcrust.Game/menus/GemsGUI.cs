using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The currency window: its packs tab (1) sells coin packs for diamonds, its diamonds tab (2) offers
/// diamonds for a rewarded advert. Its counters strip shows the currencies without opening anything.
/// Closing saves the game and tells the opener, which usually reopens the window the player came
/// from; shown with its back button, the close-and-play button instead hands play straight back.
/// </summary>
public sealed class GemsGUI : TovanPanel, RewardAdsInterface, ITAVPanel
{
    public const string TEMPLATE = "DiamondsMoneyUI";

    public const int TAB_PACKS = 1, TAB_DIAMONDS = 2;

    /// <summary>The back button (set in the template).</summary>
    public Node? btnBack;

    /// <summary>Registers the template in the runtime, once.</summary>
    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, GemsTemplate.build);
    }

    /// <summary>The window of this run, found or built (inactive); null when it cannot be built.</summary>
    public static GemsGUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        return create<GemsGUI>(PHONES_PATH + TEMPLATE, TEMPLATE);
    }

    /// <summary>Whether the panel is this window or one of its tabs.</summary>
    public static bool isWindow(ITAVPanel? panel) => panel is GemsGUI || panel?.tabParent is GemsGUI;

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onShowWithBack)] = () => onShowWithBack();
    }

    /// <summary>The corner close button is the close-and-play button.</summary>
    protected override void bindCloseButton(TovanButton button)
    {
        button.clearOnClickDelegate();
        button.addOnClickDelegate(this, "onCloseDialogAndPlay");
    }

    public override void onAwake(TAVData? data)
    {
        // The strip shows what the player has; tapping it would only open this window again.
        disableGlobalCounters();
    }

    /// <summary>Shows the window without its back button.</summary>
    public override TAVGuiPanelInterface onShow()
    {
        onUpdateBackButtonStatus(false);
        return base.onShow();
    }

    /// <summary>Shows the window with its back button.</summary>
    public GemsGUI onShowWithBack()
    {
        base.onShow();
        onUpdateBackButtonStatus(true);
        return this;
    }

    public override void onShowLateUpdate()
    {
        TAV.checkInternetConnection();
        checkAllUIBadges();
    }

    ITAVPanel ITAVPanel.showBackButton()
    {
        onUpdateBackButtonStatus(true);
        return this;
    }

    public void onUpdateBackButtonStatus(bool isBackVisible)
    {
        if (isBackVisible) TAVUtils.enable(btnBack);
        else TAVUtils.disable(btnBack);
    }

    private bool isBackVisible => btnBack is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Switches the shown window to a tab.</summary>
    public void selectTab(int tab)
    {
        lastOpenedTab = tab;
        if (isShowing) tabBar?.selectTab(tab);
    }

    /// <summary>Saves the game, then the standard close, which tells the opener.</summary>
    public override void onClickClose()
    {
        GC.get?.saveGame();
        base.onClickClose();
    }

    /// <summary>With the back button shown: closing animation, then play resumes without a save or the opener's callback. Otherwise the plain close.</summary>
    public override void onCloseDialogAndPlay()
    {
        if (isBackVisible) base.onCloseDialogAndPlay();
        else onClickClose();
    }

    /// <summary>The advert network's news that rewarded adverts came or went: the tabs redraw their offers.</summary>
    public void onRewardedAdsIsUpdated(bool isAvailableRewardedAds)
    {
        if (!exists) return;
        getTab(TAB_PACKS)?.onShowUpdate();
        getTab(TAB_DIAMONDS)?.onShowUpdate();
    }
}
