using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The pieces the panel templates are built from, in virtual pixels of the interface root (768
/// high, origin at the centre, y up): a panel root that covers the screen and blocks taps behind
/// it, the "MainUIPanel" board the opening and closing animations scale, framed boards, labels,
/// pressable buttons and the two animator states. Pictures come from the house kit by name; a
/// picture the kit lacks leaves its widget blank, so a template still works headless.
/// </summary>
public static class PanelKit
{
    /// <summary>Sort depth of panels of each kind: screens, choosers, dialogs, tooltips.</summary>
    public const int DEPTH_PANEL = 10, DEPTH_CHOOSER = 40, DEPTH_DIALOG = 50, DEPTH_TOOLTIP = 60;

    /// <summary>Sort depth of the tutorial's panel: over the panels, dialogs and tooltips, under the game's own messages.</summary>
    public const int DEPTH_TUTORIAL = 80;

    /// <summary>
    /// Sort depth of the game's own messages to the player (a save restored, a disk full): over the
    /// tutorial's panel, which would otherwise cover their OK button, and under the loading view.
    /// </summary>
    public const int DEPTH_MESSAGE = DEPTH_TUTORIAL + 5;

    /// <summary>
    /// Sort depth of a question that must be answered while the loading view is up (the start-up's
    /// broken-save question): above the waiting panels, so it is seen and takes the pointer.
    /// </summary>
    public const int DEPTH_OVER_WAITING = WaitingPanelTemplates.DEPTH_WAITING + 2;

    /// <summary>Seconds of the opening and closing animations (real time).</summary>
    public const float OPEN_SECONDS = 0.22f, CLOSE_SECONDS = 0.06f;

    public const string SHOW_ANIM = "ShowAnim";

    public static readonly Color TEXT_LIGHT = new(250, 244, 228);
    public static readonly Color TEXT_DARK = new(58, 40, 24);
    public static readonly Color TITLE_GOLD = new(255, 211, 92);
    public static readonly Color DIM = new(0, 0, 0, 150);

    /// <summary>A house-kit picture by name, or null.</summary>
    public static SpriteFrame? sprite(string name) => HouseKitArt.get(name);

    /// <summary>
    /// Makes the template's root one panel drawn at <paramref name="depth"/>, stretched over the
    /// interface root, with a layer (dimmed or clear) that catches taps meant for what lies behind.
    /// </summary>
    public static UIPanel panelRoot(Node root, int depth, bool dim = true)
    {
        var panel = root.AddComponent(new UIPanel { Clipping = UIClipping.None, Depth = depth });
        var blocker = new Node(root.Runtime, "Blocker", root);
        var shade = blocker.AddComponent(new UISprite { Frame = sprite("white"), Color = dim ? DIM : Color.Transparent, Depth = -10 });
        shade.SetAnchor(null, -4, -4, 4, 4);
        blocker.AddComponent(new UICollider());
        return panel;
    }

    /// <summary>The corner at the screen's top left where a panel's counters strip is attached (its <c>parentForCounters</c>).</summary>
    public static Node countersCorner(Node root)
    {
        var corner = UIBuild.Widget(root, "CountersCorner", new Vector2(10, 10), depth: 20);
        corner.Pivot = new Vector2(0f, 1f);
        corner.LeftAnchor = Anchor.Start(0f);
        corner.TopAnchor = Anchor.End(0f);
        return corner.Node;
    }

    /// <summary>A clipped scroll view of that size whose content is everything built beneath its node.</summary>
    public static TovanScrollView scrollView(Node parent, string name, Vector2 size, Vector2 at, UIScrollMovement movement)
    {
        var node = new Node(parent.Runtime, name, parent) { LocalPosition = new Vector3(at, 0) };
        node.AddComponent(new UIPanel
        {
            Clipping = UIClipping.Clip,
            ClipRegion = new Vector4(0, 0, size.X, size.Y),
            Depth = 1,
        });
        return node.AddComponent(new TovanScrollView { Movement = movement, DisableDragIfFits = true });
    }

    /// <summary>The board the animations scale, with its framed background of that size.</summary>
    public static Node mainPanel(Node root, Vector2 size, string frameName = "frame_board")
    {
        var main = new Node(root.Runtime, TAVGuiPanelInterface.MAIN_UI_PANEL, root);
        main.AddComponent(new Widget { Size = size });
        var frame = new Node(root.Runtime, "Frame", main);
        frame.AddComponent(new UISprite { Frame = sprite(frameName), Type = UISpriteType.Sliced, Size = size, Depth = 0 });
        frame.AddComponent(new UICollider());
        return main;
    }

    /// <summary>A label on its own node.</summary>
    public static UILabel label(Node parent, string name, string text, float fontSize, Color color, Vector2 at,
        float width = 0f, int depth = 5, UILabelOverflow overflow = UILabelOverflow.ResizeHeight)
    {
        var node = new Node(parent.Runtime, name, parent) { LocalPosition = new Vector3(at, 0) };
        var label = node.AddComponent(new UILabel
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Depth = depth,
            Effect = UILabelEffect.Shadow,
            EffectColor = new Color(0, 0, 0, 110),
            EffectDistance = new Vector2(1.5f, 1.5f),
        });
        if (width > 0)
        {
            label.Overflow = overflow;
            label.Width = width;
        }
        return label;
    }

    /// <summary>
    /// A window's or dialog's title: gold text of the key on one line, shrunk to fit the width, following
    /// the language as <see cref="localized"/> does.
    /// </summary>
    public static UILabel title(Node board, string key, float fontSize, Vector2 at, float width) =>
        localized(label(board, "Title", "", fontSize, TITLE_GOLD, at, width, 6, UILabelOverflow.ShrinkContent), key);

    /// <summary>
    /// A pressable button: its picture, a touch area, the toolkit button and the game's button
    /// reaction. Its first child is the icon (with <paramref name="iconName"/>) or the label (with
    /// <paramref name="text"/>), which the button colours while pressed.
    /// </summary>
    public static TovanButton button(Node parent, string name, string spriteName, Vector2 size, Vector2 at,
        string? iconName = null, string? text = null, float fontSize = 28f, int depth = 3)
    {
        var node = new Node(parent.Runtime, name, parent) { LocalPosition = new Vector3(at, 0) };
        if (iconName != null)
        {
            var icon = new Node(parent.Runtime, "Icon", node);
            var iconFrame = sprite(iconName);
            icon.AddComponent(new UISprite { Frame = iconFrame, Size = iconSize(iconFrame, size), Depth = depth + 1 });
        }
        else if (text != null)
        {
            label(node, "Text", text, fontSize, TEXT_LIGHT, Vector2.Zero, size.X - 24f, depth + 1, UILabelOverflow.ShrinkContent);
        }
        node.AddComponent(new UISprite { Frame = sprite(spriteName), Type = UISpriteType.Sliced, Size = size, Depth = depth });
        node.AddComponent(new UICollider());
        // A button that cannot be used now turns grey (its icon or text dims with it, TAVButton.disableBtn).
        node.AddComponent(new UIButton { DisabledSprite = sprite("button_grey"), DisabledColor = Color.White });
        return node.AddComponent(new TovanButton());
    }

    /// <summary>
    /// Gives the label the text of the key, read again whenever the language changes (and the font of
    /// the language); answers the label.
    /// </summary>
    public static UILabel localized(UILabel label, string key)
    {
        label.Text = TAVLoc.Get(key);
        var font = label.Node.GetComponent<TovanFont>() ?? label.Node.AddComponent(new TovanFont());
        font.localizeKey = key;
        return label;
    }

    /// <summary>The button's caption (its first label) follows the key as <see cref="localized"/> does.</summary>
    public static T localizedCaption<T>(T button, string key) where T : Component
    {
        if (button.Node.GetComponentInChildren<UILabel>(includeInactive: true) is { } caption) localized(caption, key);
        return button;
    }

    /// <summary>
    /// A text field on its framed box: a press gives it the keyboard, the typed text shows left-aligned
    /// from the top, and the hint shows while it is empty.
    /// </summary>
    public static UIInput inputField(Node parent, string name, Vector2 size, Vector2 at, string hint, bool multiLine, int characterLimit, int depth = 5)
    {
        var node = new Node(parent.Runtime, name, parent) { LocalPosition = new Vector3(at, 0) };
        node.AddComponent(new UISprite { Frame = sprite("input_field"), Type = UISpriteType.Sliced, Size = size, Depth = depth });
        var text = new Node(parent.Runtime, "Text", node) { LocalPosition = new Vector3(0, multiLine ? size.Y * 0.5f - 18 : 0, 0) };
        var label = text.AddComponent(new UILabel
        {
            Text = "",
            FontSize = 28,
            Color = TEXT_LIGHT,
            Depth = depth + 1,
            Width = size.X - 36,
            Height = size.Y - 24,
            Overflow = multiLine ? UILabelOverflow.ClampContent : UILabelOverflow.ShrinkContent,
            Pivot = new Vector2(0.5f, multiLine ? 1f : 0.5f),
            Alignment = UITextAlignment.Left,
        });
        node.AddComponent(new UICollider());
        return node.AddComponent(new UIInput
        {
            Label = label,
            DefaultText = hint,
            DefaultColor = new Color(150, 156, 172),
            MultiLine = multiLine,
            CharacterLimit = characterLimit,
        });
    }

    /// <summary>An icon fitted into 60% of the button, keeping its proportions.</summary>
    private static Vector2 iconSize(SpriteFrame? frame, Vector2 button)
    {
        var box = Math.Min(button.X, button.Y) * 0.6f;
        if (frame == null || frame.Size.X <= 0 || frame.Size.Y <= 0) return new Vector2(box, box);
        var scale = box / Math.Max(frame.Size.X, frame.Size.Y);
        return frame.Size * scale;
    }

    /// <summary>The round close button at the board's top right corner, and the panel's <c>btnClose</c>.</summary>
    public static TovanButton closeButton(Node main, Vector2 boardSize) =>
        button(main, "BtnClose", "button_close", new Vector2(72, 72), new Vector2(boardSize.X * 0.5f - 18f, boardSize.Y * 0.5f - 18f), depth: 8);

    /// <summary>
    /// The animator of a panel: an idle first state (so nothing plays by itself), the opening state
    /// that grows the main board from nothing with a little overshoot, and "HideAnim" that shrinks it
    /// away; both on real time, so they play while the game is paused. The board is kept inside the
    /// window (<see cref="BoardFitScript"/>, sized from the main board's widget); the animations scale it within that.
    /// </summary>
    public static Animator popAnimations(Node root, Node main)
    {
        var fit = main.GetComponent<BoardFitScript>()
                  ?? main.AddComponent(new BoardFitScript { board = main.GetComponent<Widget>()?.Size ?? Vector2.Zero });
        var animator = new Animator { UseRealTime = true };
        animator.AddState("Idle");
        animator.AddState(SHOW_ANIM, _ => main.TweenValue(0f, 1f, OPEN_SECONDS, fit.setShown).SetEase(Ease.OutBack).SetRealTime());
        animator.AddState("HideAnim", _ => main.TweenValue(1f, 0f, CLOSE_SECONDS, fit.setShown).SetEase(Ease.InQuad).SetRealTime());
        root.AddComponent(animator);
        return animator;
    }
}
