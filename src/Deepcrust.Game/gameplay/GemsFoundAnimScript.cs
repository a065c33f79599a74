using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The older currency popup: a diamond (46, 51), coin (50) or wood (48, 52) icon flies to its counter
/// of <see cref="toCounterObj"/> (0 diamonds, 1 coins, 2 wood); any other id flies the icon it shows to
/// the diamonds.
/// </summary>
public sealed class GemsFoundAnimScript : FoundPopupAnimScript
{
    public int idForAnim;
    public Node?[] toCounterObj = new Node?[3];

    protected override float shrinkTo => 0.4f;
    protected override Vector3 punch => new(0.6f, 0.6f, 0f);

    protected override (Node? target, SpriteFrame? icon, bool changeIcon) choose(int id)
    {
        var icons = GlobalSprites.factory();
        (idForAnim, var icon, var change) = id switch
        {
            46 or 51 => (0, icons?.diamondIcon, true),
            48 or 52 => (2, icons?.woodIcon, true),
            50 => (1, icons?.moneyIcon, true),
            _ => (0, null, false),
        };
        return (idForAnim < toCounterObj.Length ? toCounterObj[idForAnim] : null, icon, change);
    }

    /// <summary>The icon vanishes at the end of the move; a short pause precedes the end.</summary>
    public override void tweenCompleteMove()
    {
        if (mineralSprite != null) mineralSprite.Node.LocalScale = Vector3.Zero;
        var moving = mineralObj ?? Node;
        moving.TweenValue(0f, 0f, 0.3f, tweenUpdateShow).SetEase(Ease.InOutQuad).OnComplete(tweenCompleteAnimation);
        var target = idForAnim < toCounterObj.Length ? toCounterObj[idForAnim] : null;
        target?.PunchScale(punch, 0.5f);
    }
}
