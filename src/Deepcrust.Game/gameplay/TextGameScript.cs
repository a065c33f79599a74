using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>One console line slot: a label that falls and fades; the slot is free while its clip is not playing.</summary>
public sealed class TextGameScript : Component
{
    /// <summary>The clip of the falling movement; looked up on the object when missing.</summary>
    public FeedbackClip? fallAnimation;

    /// <summary>The line's label; looked up on the object and its children when missing.</summary>
    public UILabel? lLabel;

    private FeedbackClip? clip => fallAnimation ??= Node.GetComponent<FeedbackClip>();
    private UILabel? label => lLabel ??= Node.GetComponentInChildren<UILabel>(true);

    public void playAnimation(string text, Color color)
    {
        Node.SetActive(true);
        if (label is { } l)
        {
            l.Text = text;
            FeedbackTextLook.apply(l, color);
            FeedbackTextLook.fitInWindow(l);
        }
        clip?.play();
    }

    public bool isPlaying() => clip?.isPlaying ?? false;

    public void stopAnimation()
    {
        if (clip != null) clip.stop();
        else Node.SetActive(false);
    }
}
