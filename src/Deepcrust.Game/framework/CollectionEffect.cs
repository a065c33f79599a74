using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// A flying icon: a node effect that carries a picture and moves on real time, so it flies while the
/// game is paused.
/// </summary>
public class CollectionEffect : NodeEffect
{
    /// <summary>The renderer of the carried icon (a world sprite or an interface sprite).</summary>
    public Renderable? iconSprite;

    public void SetIcon(SpriteFrame? sprite)
    {
        switch (iconSprite)
        {
            case SpriteRenderer world: world.Frame = sprite; break;
            case UISprite ui: ui.Frame = sprite; break;
        }
    }

    public void SetOrder(int v)
    {
        if (iconSprite != null) iconSprite.Depth += v;
    }

    public override void Launch()
    {
        if (Node.ChildCount > 0)
        {
            var icon = Node.GetChild(0);
            icon.LocalScale = Vector3.One;
            // World z 10, x and y kept (the effect's own z is added to the icon's).
            icon.LocalPosition = new Vector3(icon.LocalPosition.X, icon.LocalPosition.Y, 10f - Node.WorldPosition.Z);
        }
        base.Launch();
    }

    public override Vector3 GetNewPosition(Vector3 targetPosition) => pathAt(advance(Runtime.Time.UnscaledDeltaTime), targetPosition);
}
