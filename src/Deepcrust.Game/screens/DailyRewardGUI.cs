using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The pick-one-of-three card game: three face-down cards, the player turns one and takes what it
/// shows; the other two turn over to show what might have been. The reward is credited and saved the
/// moment it is taken; its icons then fly to the counter. The result is OK after a reward was taken,
/// Close when the panel closed without one. The game is paused behind it; it runs on real time.
/// </summary>
public sealed class DailyRewardGUI : TAVGuiPanelInterface
{
    public const string TEMPLATE = "DailyRewardGUI";
    public const int CARDS = 3;

    /// <summary>Seconds (real time): the chosen card's turn before the others turn, then before the close button.</summary>
    public const float OPEN_WAIT_SECONDS = 0.4f, CLOSE_BUTTON_WAIT_SECONDS = 0.2f;

    public const float CLOSE_FADE_SECONDS = 0.3f;
    public static readonly Vector3 CLOSE_BOUNCE_FROM = new(1f, 1f, 1f), CLOSE_BOUNCE_TO = new(1.1f, 1.1f, 1f);
    public const float CLOSE_BOUNCE_SECONDS = 2f;
    public const float RAYS_START_SCALE = 0.7f;

    /// <summary>Milliseconds after the hide animation starts before the reward is handed over and the callback runs.</summary>
    public const int HIDE_MS = 100;

    /// <summary>Analytics events of the doubling advert.</summary>
    public const string DOUBLED_EVENT = "dailyreward_doubled_via_ads", DOUBLE_FAILED_EVENT = "dailyreward_failed_via_ads";

    public RandomRewardsData[] rewardsTypes = new RandomRewardsData[CARDS];
    public UILabel? lTitle;
    public DailyRewardButton[] btnRewards = Array.Empty<DailyRewardButton>();
    public TovanStartStopParticleScript? takeParticle;
    public TovanShowScript? btnCloseDialog;
    public Node? circleRoundObj;
    public Node? skipableParent;
    public Node? parentDoubleAds;
    public bool allowToDouble = true;
    public int fBtnID;

    /// <summary>What the opener gives with the reward: it is applied in the reward's own save, and not at all when no reward is taken.</summary>
    public Action? givenWithReward;

    /// <summary>The panel of this run, found or built (its template registered on first use); null when it cannot be built.</summary>
    public static DailyRewardGUI? create() => createFromTemplate<DailyRewardGUI>(PHONES_PATH + TEMPLATE, TEMPLATE, DailyRewardTemplate.build);

    public static DailyRewardGUI? show3RandomRewards(DelegateOnDialogClicked? endDelegate) =>
        show3RandomRewardsWithTitle(TAVLoc.Get(PopupTexts.DAILY_REWARD_TITLE), endDelegate);

    /// <summary>
    /// Pauses the game and deals three new cards under the title; <paramref name="endDel"/> hears how the
    /// panel closed. <paramref name="withReward"/> (a claimed level, say) is saved with the reward taken.
    /// </summary>
    public static DailyRewardGUI? show3RandomRewardsWithTitle(string title, DelegateOnDialogClicked? endDel, Action? withReward = null)
    {
        TAVUtils.updateTime(0);
        var panel = create();
        if (panel == null) return null;
        panel.prepareUI();
        panel.givenWithReward = withReward;
        panel.setTitle(title);
        panel.setDelegate(endDel);
        panel.onShow();
        return panel;
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(_openRewardWithPos)] = _openRewardWithPos;
        actions[nameof(_showCloseDialogButton)] = _showCloseDialogButton;
        actions[nameof(onManuallyClickedClose)] = onManuallyClickedClose;
        actions[nameof(onClickMakeItFaster)] = onClickMakeItFaster;
        actions[nameof(onClickedDoubleAds)] = onClickedDoubleAds;
    }

    public void setTitle(string title)
    {
        if (lTitle != null) lTitle.Text = title;
    }

    /// <summary>Face-down cards that can be tapped, each with a freshly drawn kind; the close, skip, rays and double parts hidden.</summary>
    public void prepareUI()
    {
        givenWithReward = null;
        skipableParent?.SetActive(false);
        if (circleRoundObj != null)
        {
            circleRoundObj.StopTweens();
            circleRoundObj.SetActive(false);
        }
        btnCloseDialog?.hideObj();
        parentDoubleAds?.SetActive(false);
        for (var i = 0; i < btnRewards.Length; i++)
        {
            var card = btnRewards[i];
            card.allowTaking = false;
            card.whatToAdd = null;
            card.initAs(i, this);
            card.setClickableState(true);
        }
        if (takeParticle != null)
        {
            takeParticle.stopParticles();
            takeParticle.Node.SetActive(false);
        }
        randomRewards();
    }

    public void randomRewards()
    {
        for (var i = 0; i < rewardsTypes.Length; i++) rewardsTypes[i] = RandomUtils.randomType();
    }

    /// <summary>A card was chosen: no more choices; the chosen card takes its kind and the others turn 0.4 s later.</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        foreach (var card in btnRewards) card.setClickableState(false);
        FactorySound.factory()?.playClaimRewards();
        openRewardWithPos(btnID);
    }

    private void openRewardWithPos(int btnID)
    {
        if (btnID < 0 || btnID >= btnRewards.Length) return;
        btnCloseDialog?.hideObj();
        clearTweenWait();
        // The cards, the rays and the close button stop what they were doing; the panel's own opening
        // animation plays on, so a card chosen at once never leaves the board half grown.
        foreach (var other in btnRewards) other.Node.StopTweens(includeChildren: true);
        circleRoundObj?.StopTweens();
        btnCloseDialog?.Node.StopTweens();
        var card = btnRewards[btnID];
        // The chosen card takes its kind and turns again from the start (the stop above ended its turn).
        card.whatToAdd = null;
        card.rewardsType = rewardsTypes[btnID]?.gameID ?? GameIds.Ico_Coins;
        card.allowTaking = true;
        card.playFlip(1f);
        if (takeParticle != null)
        {
            var at = takeParticle.Node.LocalPosition;
            takeParticle.Node.LocalPosition = new Vector3(card.Node.LocalPosition.X, at.Y, at.Z);
            takeParticle.Node.SetActive(true);
            takeParticle.playParticles(null);
        }
        if (circleRoundObj != null)
        {
            circleRoundObj.LocalPosition = card.Node.LocalPosition;
            circleRoundObj.SetActive(true);
            circleRoundObj.LocalScale = new Vector3(RAYS_START_SCALE, RAYS_START_SCALE, 1f);
            circleRoundObj.TweenScale(Vector3.One, OPEN_WAIT_SECONDS).SetRealTime();
        }
        fBtnID = btnID;
        skipableParent?.SetActive(true);
        tweenWait(OPEN_WAIT_SECONDS, nameof(_openRewardWithPos));
    }

    public void _openRewardWithPos()
    {
        for (var i = 0; i < btnRewards.Length; i++)
        {
            var card = btnRewards[i];
            if (i == fBtnID)
            {
                card.onFlipImage();
                continue;
            }
            card.refreshAs(RandomUtils.fakeGoodRandomType().gameID);
            card.onAutoFlip();
        }
        parentDoubleAds?.SetActive(allowToDouble && ScreensContext.current.adverts.canOfferDoubleDailyReward());
        tweenWait(CLOSE_BUTTON_WAIT_SECONDS, nameof(_showCloseDialogButton));
    }

    public void _showCloseDialogButton()
    {
        foreach (var card in btnRewards) card.onFlipImage();
        var close = btnCloseDialog;
        if (close == null) return;
        close.Node.SetActive(true);
        close.playFadeIn(CLOSE_FADE_SECONDS, () => _allowClose(close));
    }

    private void _allowClose(TAVShowScript close)
    {
        if (!exists || !close.Node.ActiveInHierarchy) return;
        close.Node.StopTweens();
        close.playBouncing(CLOSE_BOUNCE_FROM, CLOSE_BOUNCE_TO, CLOSE_BOUNCE_SECONDS);
    }

    /// <summary>
    /// Takes the chosen card's reward once (twice the amount when doubled): credited and saved now,
    /// then the panel hides and 100 ms later its icons fly to their counter and the callback hears OK;
    /// a doubled reward first shows in the reward popup, with its thanks, until that closes. Without a
    /// reward the panel simply closes.
    /// </summary>
    public void claimReward(bool isDoubled)
    {
        GlobalRewardItems? taken = null;
        foreach (var card in btnRewards)
        {
            taken = card.getRewardToAdd();
            if (taken != null) break;
        }
        if (taken == null)
        {
            onClickClose();
            return;
        }
        var reward = new GlobalRewardItems
        {
            rewardType = taken.rewardType,
            toAdd = isDoubled ? taken.toAdd * 2 : taken.toAdd,
            icoToShow = GlobalSprites.factory()?.rewardTypesToGlobalSprites((int)taken.rewardType),
        };
        var given = givenWithReward;
        givenWithReward = null;
        GUtils.changeValuesFor(new[] { (reward.rewardType, reward.toAdd, (string?)EventEarnOn.Earn_DailyReward) }, given);
        var callback = delegateDialog;
        delegateDialog = null;
        void handOver()
        {
            GUtils.flyRewardIcons(reward);
            try { callback?.Invoke(TAVDialogButtonType.DialogOK); }
            catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the callback of the reward cards"); }
        }
        onHideWithAnim(() =>
        {
            if (!isDoubled)
            {
                handOver();
                return;
            }
            var popup = GlobalRewardAchieveGUI.onShowWithItem(new GlobalRewardItems { toAdd = reward.toAdd, rewardType = GameIds.None, icoToShow = reward.icoToShow });
            if (popup == null)
            {
                handOver();
                return;
            }
            popup.setDelegate(_ => handOver());
            popup.showThankYouText().showDoubleTitle().startShowing();
        }, HIDE_MS);
    }

    /// <summary>
    /// The double button: its offer goes, and the doubling advert plays over the paused game; watched to
    /// the end, the reward is taken twice over, otherwise once.
    /// </summary>
    public void onClickedDoubleAds()
    {
        parentDoubleAds?.SetActive(false);
        TAVUtils.updateTime(0);
        ScreensContext.current.adverts.onPlayDoubleDailyReward(success =>
        {
            UIContext.current.analytics.logEvent(success ? DOUBLED_EVENT : DOUBLE_FAILED_EVENT);
            claimReward(success);
        });
    }

    /// <summary>The close button takes the single reward.</summary>
    public void onManuallyClickedClose() => claimReward(false);

    /// <summary>A tap on the skip layer: the running wait ends and its step runs now.</summary>
    public void onClickMakeItFaster() => closeTweenWait();

    public override void onHide()
    {
        skipableParent?.SetActive(false);
        if (btnCloseDialog != null)
        {
            btnCloseDialog.Node.StopTweens();
            btnCloseDialog.hideObj();
        }
        clearTweenWait();
        base.onHide();
    }
}
