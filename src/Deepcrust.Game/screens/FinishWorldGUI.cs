using Deepcrust.Engine;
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
/// The panel of a finished world: confetti, the win sound and three stars one after another, then the
/// way on to the world choice with the next world marked, or back to the world just finished. Shown
/// once per world (the world record remembers it) and built again for each showing.
/// </summary>
public sealed class FinishWorldGUI : TovanPanel, IFinishWorldPanel
{
    public const string TEMPLATE = "FinishWorldUI";

    public const string TITLE_KEY = "finishworldui_title", NEXT_WORLD_KEY = "finishworldui_next_world", STAY_KEY = "finishworldui_stay";

    /// <summary>The star sequence on real time: a first wait, one between stars (the first star after both), and a last one.</summary>
    public const int FIRST_WAIT_MS = 500, STAR_WAIT_MS = 300, END_WAIT_MS = 200;

    /// <summary>Seconds a star takes to pop in.</summary>
    public const float STAR_POP_SECONDS = 0.25f;

    public TAVStartStopParticleScript? star1, star2, star3, confetti;

    /// <summary>The world the player is offered next.</summary>
    public World nextWorld = World.none;

    /// <summary>The star sequence ran to its end.</summary>
    public bool sequenceEnded { get; private set; }

    private int _sequence;

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, FinishWorldTemplate.build);
    }

    /// <summary>The panel of this game scene, found or made (inactive); none when it cannot be built.</summary>
    public static FinishWorldGUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        return create<FinishWorldGUI>(PHONES_PATH + TEMPLATE, GameScenePanels.FINISH_WORLD);
    }

    public override void onAwake(TAVData? data)
    {
        destroyOnHide = true;
        stopAllParticles();
    }

    /// <summary>
    /// Celebrates the finished world with <paramref name="nextWorldToPlay"/> as the one to go on to: the
    /// world record remembers that its finish was shown (so it never shows again there), the game is
    /// saved with it, and the confetti and the three stars play.
    /// </summary>
    public void play(World nextWorldToPlay)
    {
        nextWorld = nextWorldToPlay;
        stopSequence();
        if (PlayerController.get().world() is { } record) record.finishWorldPanelWasShown = true;
        GC.get?.saveGame();
        startPlayingAnimations(3);
    }

    public void startPlayingAnimations(int numberOfStars)
    {
        stopAllParticles();
        if (confetti is { IsDestroyed: false } burst)
        {
            burst.Node.SetActive(true);
            burst.playParticles(null);
        }
        FactorySound.factory()?.playWinGame();
        playShowingStars(numberOfStars);
    }

    /// <summary>
    /// The stars one after another on real time: the first 0.8 s after the start, each further one 0.3 s
    /// later, the sequence ending 0.2 s after the last; hiding the panel cancels what has not come yet.
    /// </summary>
    public void playShowingStars(int numberOfStars)
    {
        var sequence = ++_sequence;
        sequenceEnded = false;
        var stars = new[] { star1, star2, star3 };
        var count = Math.Clamp(numberOfStars, 0, stars.Length);
        var at = FIRST_WAIT_MS + STAR_WAIT_MS;
        for (var i = 0; i < count; i++)
        {
            var star = stars[i];
            postOnPanel(at + i * STAR_WAIT_MS, () =>
            {
                if (sequence == _sequence) play(star);
            });
        }
        var end = count == 0 ? at : at + (count - 1) * STAR_WAIT_MS + END_WAIT_MS;
        postOnPanel(end, () =>
        {
            if (sequence == _sequence) sequenceEnded = true;
        });
    }

    /// <summary>Shows a star and plays its burst; the star pops in from nothing.</summary>
    private static void play(TAVStartStopParticleScript? group)
    {
        if (group == null || group.IsDestroyed) return;
        var node = group.Node;
        node.SetActive(true);
        node.LocalScale = Vector3.Zero;
        node.TweenValue(0f, 1f, STAR_POP_SECONDS, s => node.LocalScale = new Vector3(s, s, 1f)).SetEase(Ease.OutBack).SetRealTime();
        group.playParticles(null);
    }

    /// <summary>Every group stops and hides: no star shows until it plays.</summary>
    public void stopAllParticles()
    {
        foreach (var group in new[] { star1, star2, star3, confetti })
        {
            if (group == null || group.IsDestroyed) continue;
            group.Node.StopTweens();
            group.stopParticles();
            group.Node.SetActive(false);
        }
    }

    private void stopSequence()
    {
        _sequence++;
        cancelHostedActions();
    }

    /// <summary>Does nothing: the panel has no goals to hide.</summary>
    public void disableAllGoals() { }

    /// <summary>On to the world choice with the next world marked; the game resumes when the choice closes.</summary>
    public void onClickedGoToNewWorld()
    {
        var next = nextWorld;
        onHide();
        UIContext.current.sounds.playClickButton();
        var choice = UIController.panelFor(GameScenePanels.MENU_TELEPORT);
        if (choice == null)
        {
            TAVBaseAbstract.e("The world choice cannot be opened");
            FrameworkContext.current.gameScene.resumeGame();
            return;
        }
        choice.onShow();
        (choice as MenuTeleportUI)?.onShowNextMission(next);
        choice.setClosedCallback(FrameworkContext.current.gameScene.resumeGame);
    }

    /// <summary>Back to the world just finished: the standard close, whose callback resumes the game.</summary>
    public void onClickedResumeThisWorld()
    {
        UIContext.current.sounds.playClickButton();
        onClickClose();
    }

    public override void onHide()
    {
        stopSequence();
        stopAllParticles();
        base.onHide();
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedGoToNewWorld)] = onClickedGoToNewWorld;
        actions[nameof(onClickedResumeThisWorld)] = onClickedResumeThisWorld;
    }
}
