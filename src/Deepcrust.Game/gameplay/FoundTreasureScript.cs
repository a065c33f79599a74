using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>One icon popup slot: an icon and a text that rise and fade; the slot is free while its object is inactive.</summary>
public sealed class FoundTreasureScript : Component
{
    public UILabel? lText;
    public UISprite? treasureSprite;

    /// <summary>The popup's clip; looked up on the object when missing.</summary>
    public FeedbackClip? treasureAnimation;

    private FeedbackClip? clip => treasureAnimation ??= Node.GetComponent<FeedbackClip>();

    /// <summary>Free for a new popup: its object is not active (a popup deactivates itself at the end of its clip).</summary>
    public bool isFree => !IsActiveAndEnabled;

    public void playCustom(SpriteFrame? icon, string text, Color color)
    {
        if (treasureSprite != null) treasureSprite.Frame = icon;
        if (lText != null) FeedbackTextLook.apply(lText, color);
        playAnimation(text);
    }

    public void playAnimationUsedAction(int actionType, string text)
    {
        if (treasureSprite != null) treasureSprite.Frame = GlobalSprites.factory()?.getActionItem(actionType);
        if (lText != null) FeedbackTextLook.apply(lText, ConsoleUtils.YELLOW);
        playAnimation(text);
    }

    public void playAnimationAddAction(SpriteFrame? sprite, string text)
    {
        if (treasureSprite != null) treasureSprite.Frame = sprite;
        if (lText != null) FeedbackTextLook.apply(lText, ConsoleUtils.GREEN);
        playAnimation(text);
    }

    public void playAnimation(string text)
    {
        Node.SetActive(true);
        if (lText != null)
        {
            lText.Text = text;
            FeedbackTextLook.fitInWindow(lText);
        }
        clip?.play();
    }

    public void stopAnimations()
    {
        if (IsDestroyed || Node.IsDestroyed) return;
        if (clip != null) clip.stop();
        else Node.SetActive(false);
    }
}
