/*
 * Supplies the base popup with its settings and, per mineral id, an icon; the target is the same
 * for every id.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>The older mineral popup: the world's mineral flies to <see cref="toMineralAnimPos"/>.</summary>
public sealed class MineralFoundAnimScript : FoundPopupAnimScript
{
    public Node? toMineralAnimPos;

    protected override float shrinkTo => 0.7f;
    protected override Vector3 punch => new(0.4f, 0.4f, 0f);

    /// <summary>
    /// When FeedbackIcons.world() is null the icon is null, yet changeIcon stays true.
    /// </summary>
    protected override (Node? target, SpriteFrame? icon, bool changeIcon) choose(int id) =>
        (toMineralAnimPos, FeedbackIcons.world()?.getMineral(id), true);
}
