using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The congratulation panel's toast: an icon, an amount and a title that rise from the bottom to
/// the middle of the lower screen and, after the time asked for, sink back.
/// </summary>
public sealed class RewardBottomPopup : Component
{
    public const string SHOW_STATE = "tooltipShowToCenterAnim", HIDE_STATE = "tooltipHideToBottomAnim";

    public UISprite? icoSprite;
    public UILabel? tvHowMuch, lTitle;
    public UISprite? rewardColor;

    private Animator? _rewardAnimator;
    private int _generation;

    /// <summary>Its own animator, looked up and enabled once.</summary>
    private Animator? rewardAnimator
    {
        get
        {
            if (_rewardAnimator != null) return _rewardAnimator;
            _rewardAnimator = GetComponent<Animator>();
            if (_rewardAnimator != null) _rewardAnimator.Enabled = true;
            return _rewardAnimator;
        }
    }

    public void showRewardCollected(SpriteFrame? sprite, string text, string title, int timeToHideMs)
    {
        Node.SetActive(true);
        if (tvHowMuch != null) tvHowMuch.Text = text;
        if (lTitle != null) lTitle.Text = title;
        if (icoSprite != null) icoSprite.Frame = sprite;
        if (rewardColor != null) rewardColor.Alpha = 1f;
        rewardAnimator?.Play(SHOW_STATE, 0f);

        var generation = ++_generation;
        TAVThread.onPostStart(this, timeToHideMs, () =>
        {
            if (generation != _generation || IsDestroyed) return;
            rewardAnimator?.Play(HIDE_STATE, 0f);
        });
    }

    public void hideReward()
    {
        _generation++;
        Node.SetActive(false);
    }
}
