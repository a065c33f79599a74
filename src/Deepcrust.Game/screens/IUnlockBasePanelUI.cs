using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// One sub-panel of the unlock popup (a new digger, a new world): it fills the popup's picture and its
/// own labels, and shows itself with the popup's sound and, when it has one, its reward strip 0.3 s later.
/// </summary>
public abstract class IUnlockBasePanelUI : Component
{
    /// <summary>Milliseconds (real time) before the reward strip fades in, and its fade in seconds.</summary>
    public const int REWARD_STRIP_DELAY_MS = 300;
    public const float REWARD_STRIP_FADE_SECONDS = 0.4f;

    /// <summary>The sub-panel's reward strip; none for most.</summary>
    public TAVShowScript? rewardPanel;

    public abstract void showPanel(UISprite? mainSprite, int showID);

    public abstract void hidePanel();

    public void _showPopup()
    {
        Node.SetActive(true);
        FactorySound.factory()?.playFoundNewItem();
        var strip = rewardPanel;
        if (strip == null) return;
        strip.hideObj();
        TAVThread.onPostStart(this, REWARD_STRIP_DELAY_MS, () =>
        {
            if (IsDestroyed || Node.IsDestroyed || strip.IsDestroyed || strip.Node.IsDestroyed) return;
            strip.Node.SetActive(true);
            strip.playFadeIn(REWARD_STRIP_FADE_SECONDS, null);
        });
    }

    public void _hidePopup()
    {
        rewardPanel?.reset();
        Node.SetActive(false);
    }
}
