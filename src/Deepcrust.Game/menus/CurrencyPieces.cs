using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The pieces the currency window and the exchange dialog share: an amount beside its currency's icon, and a tab button.</summary>
public static class CurrencyPieces
{
    public static readonly Color AMOUNT_COLOR = new(255, 236, 170);

    /// <summary>A value display: the currency's icon at the left, the amount beside it (an outlined label).</summary>
    public static IcoValueScript valueDisplay(Node parent, string name, GameIds currency, float iconSize = 64f, float fontSize = 38f, float width = 230f)
    {
        var node = new Node(parent.Runtime, name, parent);
        node.AddComponent(new Widget { Size = new Vector2(width, iconSize) });
        var icon = new Node(parent.Runtime, "Icon", node) { LocalPosition = new Vector3(-width * 0.5f + iconSize * 0.5f, 0, 0) };
        var iconSprite = icon.AddComponent(new UISprite { Size = new Vector2(iconSize, iconSize), Depth = 6 });
        var amount = PanelKit.label(node, "Value", "", fontSize, AMOUNT_COLOR, new Vector2(iconSize * 0.5f + 6f, 0), width - iconSize - 12f, 6,
            UILabelOverflow.ShrinkContent);
        amount.Pivot = new Vector2(0.5f, 0.5f);
        amount.Effect = UILabelEffect.Outline;
        amount.EffectColor = new Color(40, 26, 10);
        return node.AddComponent(new IcoValueScript { icoValueType = currency, icoSprite = iconSprite, lValue = amount });
    }

    /// <summary>A tab of the window's bar: a tab picture with its caption.</summary>
    public static CurrencyTabButton tabButton(Node bar, string name, string caption, Vector2 at, Vector2 size)
    {
        var node = new Node(bar.Runtime, name, bar) { LocalPosition = new Vector3(at, 0) };
        var picture = node.AddComponent(new UISprite { Frame = PanelKit.sprite("tab_off"), Type = UISpriteType.Sliced, Size = size, Depth = 2 });
        node.AddComponent(new UICollider());
        var button = node.AddComponent(new UIButton());
        var text = PanelKit.label(node, "Caption", caption, 30, PanelKit.TEXT_LIGHT, new Vector2(0, 4), size.X - 30, 3, UILabelOverflow.ShrinkContent);
        var tab = node.AddComponent(new CurrencyTabButton { picture = picture, caption = text });
        button.OnClick.Add(tab.changeButtonState);
        return tab;
    }
}
