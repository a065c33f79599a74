using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// One of the display's two notice panels: it slides in from the left edge with its notice (a tutorial
/// task, the are-you-stuck offer, the offer to double a sale, or a reward to claim), stays 10 s of game
/// time (a tutorial task until it is replaced or done) and slides out again; a tap acts on the notice.
/// Its owner (<see cref="UnlockedTopPanelScript"/>) ticks it and gives it its row. <see cref="deltaTimerValue"/>
/// is the seconds left on screen, -1 while it does not count (sliding in or out, or hidden).
/// </summary>
public sealed class TopPanelScript : UpdateScriptBase
{
    /// <summary>
    /// Its x beyond the screen's left edge (the column stands right of the top-left buttons) and shown,
    /// and the y of its first row; each further row sits <see cref="ROW_STEP"/> lower.
    /// </summary>
    public const float FROM = -800f, TO = 0f, POS_Y = 0f, ROW_STEP = -100f;

    /// <summary>Seconds of game time: the slide in, the slide out, and the time a notice stays.</summary>
    public const float SLIDE_IN_SECONDS = 0.6f, SLIDE_OUT_SECONDS = 0.2f, SHOWN_SECONDS = 10f;

    /// <summary>After sliding out, a reward notice keeps its panel (and so the next reward notice) back this long, in real time.</summary>
    public const int REWARD_HOLD_MS = 3000;

    /// <summary>The ids of the tutorial tasks: collect minerals, go back to a base, dig to 200 m.</summary>
    public const long TASK_MINERALS = 100, TASK_BACK_TO_BASE = 101, TASK_DIG_200 = 102;

    /// <summary>Metres of depth per field row.</summary>
    public const float METRES_PER_ROW = 2.5f;

    public const string KEY_MINERAL = "gameui_top_unlockable_panel_mineral", KEY_MISSION = "gameui_top_unlockable_panel_mission",
        KEY_DAILY = "gameui_top_unlockable_panel_daily", KEY_DOUBLE = "dialogdoubleupui_long_text", KEY_STUCK = "teleport_are_you_stuck_checking",
        KEY_TASK_MINERALS = "tutorial_task_step_1", KEY_TASK_BASE = "tutorial_task_step_2", KEY_TASK_DIG = "tutorial_task_step_3";

    public UILabel? lDesc2Line, lDesc3Line, lDoubleValue, lTaskValue;
    public UISprite? icoSprite;
    public Node? goCoin, lClaimText;

    /// <summary>The notice shown; none while hidden.</summary>
    public UnlockedStuff? currentlyVisible;

    /// <summary>The panel is taken: sliding in, shown, sliding out, or holding back after a reward notice.</summary>
    public bool isCurrentlyVisible;

    /// <summary>Its row: 0 at the top, 1 below.</summary>
    public int posInGrid;

    /// <summary>The panel is sliding out (or holding back after it).</summary>
    public bool isHiding { get; private set; }

    /// <summary>The notice was acted on (an offer taken, a claim started): a second tap does nothing.</summary>
    public bool wasTapped { get; private set; }

    private int _generation;

    /// <summary>The language the shown notice's texts were written in.</summary>
    private string? _filledIn;

    public float posY() => POS_Y + posInGrid * ROW_STEP;

    public override void onAwake() => onHideUpdate();

    /// <summary>Shows the notice: the panel filled for it slides in and then counts its time.</summary>
    public void show(UnlockedStuff notice)
    {
        currentlyVisible = notice;
        onShowUpdate();
    }

    public override void onShowUpdate()
    {
        var notice = currentlyVisible;
        if (notice == null) return;
        _generation++;
        Node.StopTweens();
        Node.SetActive(true);
        fill(notice);
        isCurrentlyVisible = true;
        isHiding = false;
        wasTapped = false;
        deltaTimerValue = -1;
        placeAt(FROM);
        var generation = _generation;
        Node.TweenValue(FROM, TO, SLIDE_IN_SECONDS, placeAt).SetEase(Ease.OutCubic).SetGameTime().OnComplete(() =>
        {
            if (generation != _generation) return;
            placeAt(TO);
            deltaTimerValue = SHOWN_SECONDS;
        });
    }

    public override void onUpdate(float uValue)
    {
        var notice = currentlyVisible;
        if (!isCurrentlyVisible || notice == null) return;
        // The player changed the language meanwhile (in the settings): the notice says it anew.
        if (_filledIn != TAVLocalization.savedLanguage()) fill(notice);
        if (deltaTimerValue < 0) return;
        placeAt(Node.LocalPosition.X);
        if (notice.type == UnlockedStuffType.TutorialSpecial && !updateTask(notice)) return;
        deltaTimerValue -= uValue;
        if (deltaTimerValue > 0) return;
        if (notice.type == UnlockedStuffType.TutorialSpecial) deltaTimerValue = SHOWN_SECONDS;
        else playHidePanel();
    }

    /// <summary>At once: no tween or pending step, nothing held, off-screen and switched off.</summary>
    public override void onHideUpdate()
    {
        _generation++;
        if (!Node.IsDestroyed) Node.StopTweens();
        isCurrentlyVisible = false;
        isHiding = false;
        wasTapped = false;
        currentlyVisible = null;
        deltaTimerValue = -1;
        placeAt(FROM);
        Node.SetActive(false);
    }

    /// <summary>
    /// Slides out; then a sale's offer or a tutorial task is gone at once, any other notice 3 s later,
    /// which keeps the next reward notice back that long.
    /// </summary>
    public void playHidePanel()
    {
        if (!isCurrentlyVisible || isHiding) return;
        isHiding = true;
        deltaTimerValue = -1;
        Node.StopTweens();
        var generation = ++_generation;
        Node.TweenValue(Node.LocalPosition.X, FROM, SLIDE_OUT_SECONDS, placeAt).SetEase(Ease.InCubic).SetGameTime().OnComplete(() =>
        {
            if (generation != _generation) return;
            placeAt(FROM);
            if (currentlyVisible?.type is UnlockedStuffType.UnlockDoubleCoins or UnlockedStuffType.TutorialSpecial)
            {
                onHideUpdate();
                return;
            }
            // Held by the application object, so a display hidden meanwhile does not keep the panel taken.
            TAVThread.onPostStart(null, REWARD_HOLD_MS, () =>
            {
                if (generation == _generation && !IsDestroyed && !Node.IsDestroyed) onHideUpdate();
            });
        });
    }

    // ------------------------------------------------------------------ the tap

    /// <summary>
    /// A tap acts on the notice, over the just-paused game: a tutorial task explains itself (and stays),
    /// the stuck offer opens the repair and refuel dialog, the sale's offer plays its advert, and a reward
    /// is claimed through its window; then the panel slides out and the game just resumes.
    /// </summary>
    public void onClickedPanel()
    {
        var notice = currentlyVisible;
        if (notice == null || !isCurrentlyVisible)
        {
            onHideUpdate();
            return;
        }
        if (isHiding || wasTapped) return;
        var scene = FrameworkContext.current.gameScene;
        if (notice.type == UnlockedStuffType.StuckDialog)
        {
            wasTapped = true;
            UIContext.current.sounds.playClickButton();
            GameGUI.justPause();
            var dialog = RepairRefuelDialog.showDialog();
            if (dialog == null) hideAndResume();
            else dialog.setDelegate(_ => hideAndResume());
            return;
        }
        GameGUI.justPause();
        switch (notice.type)
        {
            case UnlockedStuffType.TutorialSpecial:
                DialogUtils.showDialogYes(_ => scene.justResumeGame(), lDesc3Line?.Text);
                return;
            case UnlockedStuffType.UnlockDoubleCoins:
                wasTapped = true;
                DialogDoubleUpUI.startWatchingAds(notice.lValue, done);
                return;
            default:
                wasTapped = true;
                ScreensContext.current.noticeClaims.claimRewardFor(notice, done);
                return;
        }

        void done()
        {
            if (!IsDestroyed) playHidePanel();
            scene.justResumeGame();
        }

        void hideAndResume()
        {
            if (!IsDestroyed) onHideUpdate();
            scene.justResumeGame();
        }
    }

    // ------------------------------------------------------------------ what it shows

    private void placeAt(float x)
    {
        if (!Node.IsDestroyed) Node.LocalPosition = new Vector3(x, posY(), Node.LocalPosition.Z);
    }

    private void fill(UnlockedStuff notice)
    {
        _filledIn = TAVLocalization.savedLanguage();
        setText(lDesc2Line, "");
        setText(lDesc3Line, "");
        setText(lDoubleValue, "");
        setText(lTaskValue, "");
        if (icoSprite != null) icoSprite.Frame = null;
        goCoin?.SetActive(false);
        lClaimText?.SetActive(false);

        var icons = GlobalSprites.factory();
        switch (notice.type)
        {
            case UnlockedStuffType.UnlockAchievement:
                setIcon(icons?.getMineralSprite(notice.mineralID, notice.worldID));
                setText(lDesc2Line, TAVLoc.Get(KEY_MINERAL) + "\n" + TextsUtils.getMineralName(notice.mineralID, notice.worldID));
                lClaimText?.SetActive(true);
                break;
            case UnlockedStuffType.UnlockMission:
                setIcon(icons?.getMissionTaskSprite(notice.missionID));
                setText(lDesc2Line, TAVLoc.Get(KEY_MISSION));
                lClaimText?.SetActive(true);
                break;
            case UnlockedStuffType.UnlockDailyTask:
                setIcon(icons?.getDailyTask((int)notice.idOfStuff));
                setText(lDesc2Line, TAVLoc.Get(KEY_DAILY));
                lClaimText?.SetActive(true);
                break;
            case UnlockedStuffType.UnlockDoubleCoins:
                setIcon(icons?.getMoneyCollection());
                setText(lDesc2Line, TAVLoc.Get(KEY_DOUBLE));
                setText(lDoubleValue, notice.lValue.ToString(CultureInfo.InvariantCulture));
                goCoin?.SetActive(true);
                break;
            case UnlockedStuffType.StuckDialog:
                setIcon(icons?.getActionItem((int)GameIds.ActionTeleport));
                setText(lDesc2Line, TAVLoc.Get(KEY_STUCK));
                break;
            case UnlockedStuffType.TutorialSpecial:
                fillTask(notice.idOfStuff, icons);
                break;
        }
    }

    private void fillTask(long task, GlobalSprites? icons)
    {
        switch (task)
        {
            case TASK_MINERALS:
                setIcon(icons?.mineralsCollection);
                setText(lDesc3Line, TAVLoc.Get(KEY_TASK_MINERALS).Replace("@1", DefaultValues.TUTORIAL_MIN_MINERALS.ToString(CultureInfo.InvariantCulture)));
                showMinerals();
                break;
            case TASK_BACK_TO_BASE:
                setIcon(icons?.getBouildedBases(0));
                setText(lDesc3Line, TAVLoc.Get(KEY_TASK_BASE));
                break;
            case TASK_DIG_200:
                setIcon(icons?.digFieldIcon);
                setText(lDesc3Line, TAVLoc.Get(KEY_TASK_DIG).Replace("@1", digTarget().ToString(CultureInfo.InvariantCulture)));
                showDepth();
                break;
        }
    }

    /// <summary>A task's progress; false (the panel hidden at once) when the dig to 200 m is done.</summary>
    private bool updateTask(UnlockedStuff notice)
    {
        switch (notice.idOfStuff)
        {
            case TASK_DIG_200:
                if (InGameController.getPlayer() is { } digger && digger.getPlayerFieldY() < DefaultValues.TUTORIAL_MIN_DEEP_200)
                {
                    onHideUpdate();
                    return false;
                }
                showDepth();
                break;
            case TASK_MINERALS:
                showMinerals();
                break;
        }
        return true;
    }

    /// <summary>The depth goal in whole metres (200).</summary>
    public static int digTarget() => (int)(DefaultValues.TUTORIAL_MIN_DEEP_200 * -METRES_PER_ROW);

    private void showDepth()
    {
        var row = InGameController.getPlayer()?.getPlayerFieldY() ?? 0;
        // Above the surface counts as the surface.
        var metres = Math.Max(0, (int)(row * -METRES_PER_ROW));
        setText(lTaskValue, metres.ToString(CultureInfo.InvariantCulture) + "/" + digTarget().ToString(CultureInfo.InvariantCulture));
    }

    private void showMinerals()
    {
        var minerals = PlayerController.get().getCurrentMineralCapacity();
        setText(lTaskValue, minerals.ToString(CultureInfo.InvariantCulture) + "/" + DefaultValues.TUTORIAL_MIN_MINERALS.ToString(CultureInfo.InvariantCulture));
    }

    private void setIcon(Deepcrust.Engine.Art.SpriteFrame? frame)
    {
        if (icoSprite != null) icoSprite.Frame = frame;
    }

    private static void setText(UILabel? label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }
}
