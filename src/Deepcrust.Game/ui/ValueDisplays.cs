using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The icon-and-amount widget the windows build their prices and amounts from.</summary>
public static class ValueDisplays
{
    public static readonly Color AMOUNT_COLOR = new(255, 236, 170);

    /// <summary>A value display: the icon of <paramref name="icon"/> at the left, the amount beside it (an outlined label).</summary>
    public static IcoValueScript iconAndAmount(Node parent, string name, GameIds icon, float iconSize = 64f, float fontSize = 38f, float width = 230f)
    {
        var node = new Node(parent.Runtime, name, parent);
        node.AddComponent(new Widget { Size = new Vector2(width, iconSize) });
        var iconNode = new Node(parent.Runtime, "Icon", node) { LocalPosition = new Vector3(-width * 0.5f + iconSize * 0.5f, 0, 0) };
        var iconSprite = iconNode.AddComponent(new UISprite { Size = new Vector2(iconSize, iconSize), Depth = 6 });
        var amount = PanelKit.label(node, "Value", "", fontSize, AMOUNT_COLOR, new Vector2(iconSize * 0.5f + 6f, 0), width - iconSize - 12f, 6,
            UILabelOverflow.ShrinkContent);
        amount.Pivot = new Vector2(0.5f, 0.5f);
        amount.Effect = UILabelEffect.Outline;
        amount.EffectColor = new Color(40, 26, 10);
        return node.AddComponent(new IcoValueScript { icoValueType = icon, icoSprite = iconSprite, lValue = amount });
    }
}
