using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The reward balloons of the heads-up display: every so many seconds of game time (the display ticks
/// it only while the game runs, and it waits while a tutorial is open) a balloon floats from one corner
/// marker to the other. Tapping it pauses the game and offers its reward for a rewarded advert; the
/// advert flow credits the reward. Without a rewarded advert ready no balloon flies.
/// </summary>
public sealed class BalloonController : UpdateScriptBase
{
    /// <summary>A count-down that does not run out (a balloon is in flight).</summary>
    public const float EMPTY_TIME = 100000000f;

    public const string REFRESH_SETTING = "inGameRefreshBalloonTimeInS";
    public const int DEFAULT_REFRESH_SECONDS = 240;

    /// <summary>The advert placement of the balloons.</summary>
    public const int BALLOON_PLACEMENT = AdsPlacements.RewardAds_InGameBalloon;

    /// <summary>Real-time milliseconds between launching a balloon and its start.</summary>
    public const int START_DELAY_MS = 200;

    public const string NO_ADVERT_WARNING = "Can't show balloon - no rewarded ads! Retry...";

    public float refreshBalloonTimeInS = DEFAULT_REFRESH_SECONDS;
    public bool isVisibleLeftBalloon;
    public Node? leftCorner, rightCorner;
    public BalloonObject? leftBalloonObjParent, rightBalloonObjParent;

    /// <summary>Counts launches and removals, so a start delayed past a removal does not fly.</summary>
    private int _flight;

    public override void onAwake()
    {
        if (TAV.data is { } settings) refreshBalloonTimeInS = settings.getInt(REFRESH_SETTING, DEFAULT_REFRESH_SECONDS);
        destroyBalloon();
        deltaTimerValue = refreshBalloonTimeInS;
    }

    public override void onUpdate(float uValue)
    {
        if (FrameworkContext.current.tutorial.isTutorialOpen()) return;
        deltaTimerValue -= uValue;
        if (deltaTimerValue > 0f) return;
        deltaTimerValue = EMPTY_TIME;
        startBalloonAnimation();
    }

    /// <summary>Launches a balloon now when a rewarded advert is ready; otherwise asks for one and tries again a full interval later.</summary>
    public void startBalloonAnimation()
    {
        if (!GameplayContext.current.balloonAdverts.isRewardAdsAvailable())
        {
            TAVBaseAbstract.w(NO_ADVERT_WARNING);
            GameplayContext.current.balloonAdverts.requestRewardAds();
            resetTimer();
            return;
        }
        resetTimer();
        isVisibleLeftBalloon = TAVUtils.random(0, 2) == 0;
        var r = TAVUtils.random(0, 100);
        var kind = r < 25 ? BalloonType.BalloonAction : r < 45 ? BalloonType.BalloonWoods : BalloonType.BalloonDiamonds;
        TAVBaseAbstract.i("Showing balloon ID: " + kind + " isLeftSide: " + (isVisibleLeftBalloon ? "True" : "False"));
        if (isVisibleLeftBalloon) playAnimationLeftToRight(kind);
        else playAnimationRightToLeft(kind);
    }

    public void playAnimationLeftToRight(BalloonType balloonType) =>
        fly(leftCorner, rightCorner, leftBalloonObjParent, balloonType, 1f);

    public void playAnimationRightToLeft(BalloonType balloonType) =>
        fly(rightCorner, leftCorner, rightBalloonObjParent, balloonType, -1f);

    /// <summary>
    /// The flight from <paramref name="from"/> to <paramref name="to"/>: up over a third of the way,
    /// lower through the middle and on to the far corner, in 12 to 19 s. The balloon sits under its
    /// start corner, so the path is relative to it. <paramref name="side"/> is -1 for the mirrored flight.
    /// </summary>
    private void fly(Node? from, Node? to, BalloonObject? balloon, BalloonType kind, float side)
    {
        if (from == null || to == null || balloon == null) return;
        var s = from.LocalPosition;
        var e = to.LocalPosition;
        var duration = TAVUtils.random(12, 20);
        var a = TAVUtils.random(140, 220);
        var b = TAVUtils.random(110, 160);
        var c = TAVUtils.random(50, 90);
        var yEnd = TAVUtils.randomSource.Range(e.Y, e.Y + 100f);
        TAVUtils.enable(balloon.Node);
        var half = MathF.Abs(s.X) * 0.5f;
        var offset = new Vector3(s.X, s.Y, 0f);
        var path = new[]
        {
            new Vector3(-half * side, a, 0f) - offset,
            new Vector3(0f, b, 0f) - offset,
            new Vector3(half * side, c, 0f) - offset,
            new Vector3(e.X, yEnd, 0f) - offset,
        };
        var flight = _flight;
        TAVThread.onPostStart(this, START_DELAY_MS, () =>
        {
            if (flight != _flight || balloon.IsDestroyed) return;
            balloon.playBalloon(kind);
            balloon.Node.TweenPath(path, duration).SetEase(Ease.Linear).OnComplete(tweenComplete);
        });
    }

    public void tweenComplete() => destroyBalloon();

    /// <summary>Ends any flight: the count-down starts again, the balloons stop, hide and go back to their corners.</summary>
    public void destroyBalloon()
    {
        _flight++;
        resetTimer();
        Node.StopTweens(includeChildren: false);
        foreach (var balloon in new[] { leftBalloonObjParent, rightBalloonObjParent })
        {
            if (balloon == null || balloon.IsDestroyed) continue;
            balloon.Node.StopTweens(includeChildren: true);
            balloon.destroyBalloon();
            balloon.Node.SetActive(false);
            balloon.Node.LocalPosition = Vector3.Zero;
        }
    }

    public void resetTimer() => deltaTimerValue = refreshBalloonTimeInS;

    /// <summary>A balloon at once, without waiting for the count-down (the developer tools).</summary>
    public void playEditorBalloon()
    {
        destroyBalloon();
        startBalloonAnimation();
    }

    /// <summary>
    /// The tap: the balloon goes at once and the count-down restarts, whatever the player then does;
    /// the game pauses without the pause window while its reward is offered, and runs again afterwards.
    /// </summary>
    public void onClickedBalloon()
    {
        var balloon = isVisibleLeftBalloon ? leftBalloonObjParent : rightBalloonObjParent;
        var kind = balloon?.getType() ?? BalloonType.BalloonDiamonds;
        var item = balloon?.getRandomedActionItem() ?? GameIds.None;
        destroyBalloon();
        TAVUtils.updateTime(0);
        GameplayContext.current.balloonAdverts.onPlayBalloonReward(kind, item, BALLOON_PLACEMENT, _ => FrameworkContext.current.gameScene.justResumeGame());
    }
}
