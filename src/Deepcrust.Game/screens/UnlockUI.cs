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
/// The popup that announces something new: a digger or a world, with its picture before turning rays,
/// confetti and, half a second later, the tap-to-continue button. Whoever opens it has unlocked the
/// digger or world already; its result callback decides what follows. It is built afresh for every
/// opening (destroyed when it closes). Its two reward flows (a new level, a found puzzle part) open
/// no popup of their own: see <see cref="showWithLevel"/> and <see cref="showAsUnlockNewPuzzle"/>.
/// </summary>
public sealed class UnlockUI : TovanPanel
{
    public const string TEMPLATE = "UnlockUI";

    /// <summary>Milliseconds (real time) before the tap-to-continue button comes.</summary>
    public const int TAP_BUTTON_DELAY_MS = 500;

    public static readonly Vector3 BOUNCE_FROM = new(1f, 1f, 1f), BOUNCE_TO = new(0.9f, 0.9f, 1f);
    public const float BOUNCE_SECONDS = 2f;
    public const float RAYS_START_SCALE = 0.7f, RAYS_GROW_SECONDS = 0.6f;
    public const float SPRITE_SHOW_SECONDS = 0.45f;

    /// <summary>Diamonds of a new level, and what a found puzzle part gives.</summary>
    public const int LEVEL_UP_DIAMONDS = 2;

    /// <summary>Where the flying icons of the level-up and puzzle flows start (interface units).</summary>
    public static readonly Vector3 FLIGHT_START = new(0f, 0.2f, 0f);

    public TovanStartStopParticleScript? confetiParticle;
    public TAVShowScript? btnTapToHide;
    public UISprite? bigMainSprite;
    public UISprite? mainSprite;
    public Node? animatorSprite;
    public IUnlockBasePanelUI? newMineralPanelUI, newDiggerPanelUI, newWorldPanelUI;
    public Node? circleRoundObj;

    /// <summary>The popup of this run, found or built (its template registered on first use); null when it cannot be built.</summary>
    public static UnlockUI? create() => createFromTemplate<UnlockUI>(PHONES_PATH + TEMPLATE, TEMPLATE, UnlockTemplates.buildUnlock);

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickTapToHide)] = onClickTapToHide;
    }

    public UnlockUI showAsUnlockNewDigger(int diggerID)
    {
        TAVUtils.updateTime(0);
        hideSubPanels();
        newDiggerPanelUI?.showPanel(mainSprite, diggerID);
        mainSprite?.Node.SetActive(true);
        prepareForShowing();
        return this;
    }

    public UnlockUI showAsUnlockNewWorld(int worldID)
    {
        TAVUtils.updateTime(0);
        hideSubPanels();
        newWorldPanelUI?.showPanel(bigMainSprite, worldID);
        bigMainSprite?.Node.SetActive(true);
        prepareForShowing();
        return this;
    }

    private void prepareForShowing()
    {
        onShow();
        confetiParticle?.playParticles(null);
        btnTapToHide?.hideObj();
        cancelHostedActions();
        if (animatorSprite != null)
        {
            animatorSprite.StopTweens();
            animatorSprite.TweenScale(Vector3.Zero, Vector3.One, SPRITE_SHOW_SECONDS).SetEase(Ease.OutBack).SetRealTime();
        }
        playLinesEffect();
        postOnPanel(TAP_BUTTON_DELAY_MS, () =>
        {
            if (!IsActiveAndEnabled) return;
            TAVUtils.updateTime(0);
            var button = btnTapToHide;
            if (button == null) return;
            button.Node.SetActive(true);
            button.playFadeIn(() =>
            {
                if (exists && button.Node.ActiveInHierarchy) button.playBouncing(BOUNCE_FROM, BOUNCE_TO, BOUNCE_SECONDS);
            });
        });
    }

    private void playLinesEffect()
    {
        if (circleRoundObj == null) return;
        circleRoundObj.StopTweens();
        circleRoundObj.LocalScale = new Vector3(RAYS_START_SCALE, RAYS_START_SCALE, 1f);
        circleRoundObj.TweenScale(new Vector3(RAYS_START_SCALE, RAYS_START_SCALE, 1f), Vector3.One, RAYS_GROW_SECONDS).SetRealTime();
    }

    private void resetAll()
    {
        confetiParticle?.stopParticles();
        if (bigMainSprite != null)
        {
            bigMainSprite.Frame = null;
            bigMainSprite.Node.SetActive(false);
        }
        mainSprite?.Node.SetActive(false);
        btnTapToHide?.hideObj();
        circleRoundObj?.StopTweens();
    }

    /// <summary>Every sub-panel, the new-mineral one included: no opening of this popup shows that one, a caller of its own would.</summary>
    private void hideSubPanels()
    {
        newMineralPanelUI?.hidePanel();
        newDiggerPanelUI?.hidePanel();
        newWorldPanelUI?.hidePanel();
    }

    /// <summary>The tap-to-continue button (and a tap anywhere once it shows) closes the popup.</summary>
    public void onClickTapToHide()
    {
        if (btnTapToHide == null || btnTapToHide.Node.ActiveSelf) onClickClose();
    }

    public override void onClickClose()
    {
        destroyOnHide = true;
        base.onClickClose();
    }

    public override void onHide()
    {
        resetAll();
        hideSubPanels();
        base.onHide();
    }

    // ------------------------------------------------------------------ the reward flows

    /// <summary>
    /// A new level: the list of what the level opens (when it opens anything), then the console's
    /// new-level line and two diamond icons flying to their counter. The diamonds are credited and
    /// saved at once, before anything shows; the icons only show them. <paramref name="endDel"/> runs
    /// when the icons have landed.
    /// </summary>
    public static void showWithLevel(int newLevel, Action? endDel)
    {
        GUtils.changeValueFor(GameIds.Ico_Diamonds, LEVEL_UP_DIAMONDS, EventEarnOn.Earn_LevelUP);
        UnlockContentUI.showContentUI(() =>
        {
            TAVUtils.updateTime(1);
            ConsoleUtils.onPlayNewLevelText(newLevel);
            FactorySound.factory()?.playFoundNewItem();
            var target = InGameDisplayHost.flightTarget(EconomyNames.TARGET_DIAMONDS);
            var sprite = GlobalSprites.factory()?.diamondIcon;
            if (target == null && endDel != null)
            {
                endDel();
                return;
            }
            InGameAnimControllerScript.playMultipleCustomEffect(LEVEL_UP_DIAMONDS, sprite, FLIGHT_START, target, endDel);
        });
    }

    /// <summary>
    /// A found puzzle part (its experience and diamonds already credited): the console's puzzle line,
    /// the sound, and their icons flying to the backpack and the diamond counter. No panel opens;
    /// <paramref name="closed"/> runs at once.
    /// </summary>
    public static void showAsUnlockNewPuzzle(Action? closed)
    {
        ConsoleUtils.onPlayFoundPuzzleText();
        FactorySound.factory()?.playFoundNewItem();
        var icons = GlobalSprites.factory();
        InGameAnimControllerScript.playMultipleCustomEffect(GameData.expPerFoundPuzzleItem, icons?.expIcon, FLIGHT_START,
            InGameDisplayHost.flightTarget(EconomyNames.TARGET_BACKPACK), null);
        InGameAnimControllerScript.playMultipleCustomEffect(GameData.diamondsPerFoundPuzzleItem, icons?.diamondIcon, FLIGHT_START,
            InGameDisplayHost.flightTarget(EconomyNames.TARGET_DIAMONDS), null);
        closed?.Invoke();
    }
}
