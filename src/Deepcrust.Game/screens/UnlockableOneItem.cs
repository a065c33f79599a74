using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>One entry of the level-up list: its picture and name; it bounces in at the centre, then moves to its place.</summary>
public sealed class UnlockableOneItem : Component
{
    public const float SHOW_SECONDS = 0.5f, MOVE_SECONDS = 0.4f;

    public UISprite? mainSprite;
    public UILabel? lName;

    public void reset()
    {
        Node.StopTweens();
        Node.LocalScale = Vector3.Zero;
        Node.LocalPosition = Vector3.Zero;
    }

    public void playNewItem(SpriteFrame? sprite, string title)
    {
        if (mainSprite != null) mainSprite.Frame = sprite;
        if (lName != null) lName.Text = title;
        Node.TweenValue(0f, 1f, SHOW_SECONDS, updatePlayNewItem).SetEase(Ease.OutBounce).SetRealTime();
    }

    public void updatePlayNewItem(float v) => Node.LocalScale = new Vector3(v, v, 0f);

    public void playMoveItem(Vector3 target) => Node.TweenMove(target, MOVE_SECONDS).SetRealTime();
}
