using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>Short ways to build interface trees in code: a child node with one widget set up.</summary>
public static class UIBuild
{
    public static Node Child(Node parent, string name, Vector2 position = default) =>
        new(parent.Runtime, name, parent) { LocalPosition = new Vector3(position, 0) };

    /// <summary>A plain widget: a box that groups, sizes and fades its children.</summary>
    public static Widget Widget(Node parent, string name, Vector2 size, Vector2 position = default, int depth = 0) =>
        Child(parent, name, position).AddComponent(new Widget { Size = size, Depth = depth });

    /// <summary>A sprite; sliced when the frame has slice borders.</summary>
    public static UISprite Sprite(Node parent, string name, SpriteFrame? frame, Vector2 size, Vector2 position = default, int depth = 0) =>
        Child(parent, name, position).AddComponent(new UISprite
        {
            Frame = frame,
            Size = size,
            Depth = depth,
            Type = frame != null && !frame.Border.IsEmpty ? UISpriteType.Sliced : UISpriteType.Simple,
        });

    /// <summary>A label that sizes itself to its text.</summary>
    public static UILabel Label(Node parent, string name, string text, float fontSize, Vector2 position = default, int depth = 0,
        Color? color = null) =>
        Child(parent, name, position).AddComponent(new UILabel
        {
            Text = text,
            FontSize = fontSize,
            Depth = depth,
            Color = color ?? Color.White,
            Overflow = UILabelOverflow.ResizeFreely,
        });

    /// <summary>A button: a sprite, its collider and the button, with an optional click handler.</summary>
    public static UIButton Button(Node parent, string name, SpriteFrame? frame, Vector2 size, Vector2 position = default, int depth = 0,
        Action? onClick = null)
    {
        var sprite = Sprite(parent, name, frame, size, position, depth);
        sprite.Node.AddComponent(new UICollider());
        var button = sprite.Node.AddComponent(new UIButton { Target = sprite });
        if (onClick != null) button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>A clipping scroll area of the given size centred on the position; its content goes beneath its node.</summary>
    public static UIScrollView ScrollView(Node parent, string name, Vector2 size, UIScrollMovement movement = UIScrollMovement.Vertical,
        Vector2 position = default, int panelDepth = 1)
    {
        var node = Child(parent, name, position);
        node.AddComponent(new UIPanel { Clipping = UIClipping.Clip, ClipRegion = new Vector4(0, 0, size.X, size.Y), Depth = panelDepth });
        return node.AddComponent(new UIScrollView { Movement = movement });
    }

    /// <summary>A panel (a window's root): sorts and fades everything beneath it.</summary>
    public static UIPanel Panel(Node parent, string name, int depth) => Child(parent, name).AddComponent(new UIPanel { Depth = depth });
}
