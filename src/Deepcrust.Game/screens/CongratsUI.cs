using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// A ready congratulation overlay with three parts, each hidden until asked for: falling yellow
/// stars, a toast rising from the bottom, and a big picture with a title and a line. Nothing in the
/// game opens it yet; it returns to its hidden state after every hide.
/// </summary>
public sealed class CongratsUI : TAVGuiPanelInterface
{
    public const string TEMPLATE_PATH = "Panels/CongratsPanelUI", NAME = "CongratsPanelUI";

    /// <summary>Milliseconds (real time) the end steps wait beyond the time asked for, so the effect has settled.</summary>
    public const int END_EXTRA_MS = 500;

    public TovanStartStopParticleScript? yellowStars;
    public RewardBottomPopup? rewardToast;
    public CongratsTextWithIconPopup? congratsPopup;

    /// <summary>The panel of this run, found or built; null when it cannot be built.</summary>
    public static CongratsUI? create() => createFromTemplate<CongratsUI>(TEMPLATE_PATH, NAME, CongratsTemplate.build);

    public override void onAwake(TAVData? data) => initAll();

    public override void onHide()
    {
        base.onHide();
        initAll();
    }

    private void initAll()
    {
        yellowStars?.stopParticles();
        rewardToast?.hideReward();
        congratsPopup?.hidePopup();
        yellowStars?.Node.SetActive(false);
        rewardToast?.Node.SetActive(false);
        congratsPopup?.Node.SetActive(false);
    }

    /// <summary>Shows the panel with its stars; <paramref name="end"/> runs <paramref name="timeMs"/> + 0.5 s later.</summary>
    public CongratsUI showAsStars(int timeMs, Action? end)
    {
        onShow();
        if (yellowStars != null)
        {
            yellowStars.Node.SetActive(true);
            yellowStars.playParticles(() => { });
        }
        if (end != null) postOnPanel(timeMs + END_EXTRA_MS, end);
        return this;
    }

    /// <summary>Shows the panel with its toast for <paramref name="timeToHideMs"/>; <paramref name="end"/> runs 0.5 s after that.</summary>
    public CongratsUI showToast(SpriteFrame? sprite, string text, string title, int timeToHideMs, Action? end)
    {
        onShow();
        if (rewardToast != null)
        {
            rewardToast.Node.SetActive(true);
            rewardToast.showRewardCollected(sprite, text, title, timeToHideMs);
        }
        if (end != null) postOnPanel(timeToHideMs + END_EXTRA_MS, end);
        return this;
    }

    /// <summary>Kept for templates that ask for a text-and-icon toast: it shows nothing.</summary>
    public CongratsUI showTextIcoToast(SpriteFrame? sprite, string text, string title, int timeToHideMs, Action? end) => this;
}
