using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The older single found-item popup the game still carries (nothing starts it): an icon that moves
/// from the world origin to a target while it shrinks, then shrinks away and punches the target. All
/// its tweens run on game time. The two kinds differ in their target, their sizes and their punch.
/// </summary>
public abstract class FoundPopupAnimScript : Component
{
    public bool isPlaying;
    public Node? mineralObj;
    public UISprite? mineralSprite;

    /// <summary>Icon scale at the end of the move.</summary>
    protected abstract float shrinkTo { get; }

    protected abstract Vector3 punch { get; }

    /// <summary>The target and the icon of an id (a null icon leaves the icon as it is).</summary>
    protected abstract (Node? target, SpriteFrame? icon, bool changeIcon) choose(int id);

    private Node moving => mineralObj ?? Node;
    private Node? _target;

    public bool isPlayingAnimation() => isPlaying;

    public void playAnimationMineral(int id)
    {
        reset();
        TAVUtils.enable(moving);
        isPlaying = true;
        var (target, icon, changeIcon) = choose(id);
        _target = target;
        if (changeIcon && mineralSprite != null) mineralSprite.Frame = icon;
        var to = target?.WorldPosition ?? Vector3.Zero;
        moving.TweenMoveWorld(to, 0.8f).SetEase(Ease.OutQuad).OnComplete(tweenCompleteMove);
        moving.TweenValue(1f, shrinkTo, 0.8f, tweenUpdateShow).SetEase(Ease.InOutQuad);
    }

    public void reset()
    {
        isPlaying = false;
        moving.StopTweens(includeChildren: true);
        moving.WorldPosition = Vector3.Zero;
        if (mineralSprite != null)
        {
            mineralSprite.Node.WorldPosition = Vector3.Zero;
            mineralSprite.Node.LocalScale = Vector3.One;
        }
    }

    public void stopAnimationMineral()
    {
        reset();
        TAVUtils.disable(moving);
    }

    public void tweenUpdateShow(float value)
    {
        if (mineralSprite != null) mineralSprite.Node.LocalScale = new Vector3(value, value, 0f);
    }

    public virtual void tweenCompleteMove()
    {
        moving.TweenValue(shrinkTo, 0f, 0.3f, tweenUpdateShow).SetEase(Ease.InOutQuad).OnComplete(tweenCompleteAnimation);
        _target?.PunchScale(punch, 0.5f);
    }

    public void tweenCompleteAnimation()
    {
        isPlaying = false;
        stopAnimationMineral();
    }
}
