using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The pieces the currency window and the exchange dialog share: an amount beside its currency's icon, and a tab button.</summary>
public static class CurrencyPieces
{
    public static readonly Color AMOUNT_COLOR = ValueDisplays.AMOUNT_COLOR;

    /// <summary>A value display: the currency's icon at the left, the amount beside it (an outlined label).</summary>
    public static IcoValueScript valueDisplay(Node parent, string name, GameIds currency, float iconSize = 64f, float fontSize = 38f, float width = 230f) =>
        ValueDisplays.iconAndAmount(parent, name, currency, iconSize, fontSize, width);

    /// <summary>A tab of the window's bar: a tab picture with its caption.</summary>
    public static CurrencyTabButton tabButton(Node bar, string name, string caption, Vector2 at, Vector2 size)
    {
        var node = new Node(bar.Runtime, name, bar) { LocalPosition = new Vector3(at, 0) };
        var picture = node.AddComponent(new UISprite { Frame = PanelKit.sprite("tab_off"), Type = UISpriteType.Sliced, Size = size, Depth = 2 });
        node.AddComponent(new UICollider());
        var button = node.AddComponent(new UIButton());
        var text = PanelKit.label(node, "Caption", caption, 30, PanelKit.TEXT_LIGHT, new Vector2(0, 4), size.X - 2 * MenuKit.TAB_TEXT_MARGIN, 3,
            UILabelOverflow.ShrinkContent);
        text.MaxLines = 1;
        var tab = node.AddComponent(new CurrencyTabButton { picture = picture, caption = text });
        button.OnClick.Add(tab.changeButtonState);
        return tab;
    }
}
