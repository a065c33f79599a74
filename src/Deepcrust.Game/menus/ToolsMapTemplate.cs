using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Screens;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the map tool, built in code: a board over nearly the whole screen holding the map's
/// window onto the revealed preview under an area that drags it, the position text above it, and at its
/// right the buttons: top, bottom, a new map in place, and a new game in each world. The captions are
/// the tester's, in English.
/// </summary>
public static class ToolsMapTemplate
{
    public static readonly Vector2 BOARD = new(1500, 740);
    public static readonly Vector2 MAP = new(1180, 640);
    public static readonly Vector2 MAP_AT = new(-140, -30);
    public static readonly Vector2 BUTTON = new(240, 72);
    public const float BUTTONS_X = 600f, BUTTONS_TOP = 250f, BUTTON_STEP = 88f;

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        var tool = root.AddComponent(new ToolsMapUI { inAnimationName = PanelKit.SHOW_ANIM });

        var inside = new Node(rt, "ToolsMapInsideUI", main);
        var view = inside.AddComponent(new ToolsMapInsideUI());
        tool.insideMap = view;

        var mask = new Node(rt, "MapMask", inside) { LocalPosition = new Vector3(MAP_AT, 0) };
        view.mapSpriteMask = mask.AddComponent(new UIPanel { Clipping = UIClipping.Clip, ClipRegion = new Vector4(0, 0, MAP.X, MAP.Y), Depth = 1 });
        var previewNode = new Node(rt, "MapPreview", mask);
        var preview = previewNode.AddComponent(new ToolMapWorld());
        preview.worldParentObj = new Node(rt, "WorldParent", previewNode);
        preview.movableObject = new Node(rt, "ViewCentre", previewNode);
        view.mapPreview = preview;

        var drag = new Node(rt, "DragArea", inside) { LocalPosition = new Vector3(MAP_AT, 0) };
        drag.AddComponent(new Widget { Size = MAP });
        drag.AddComponent(new UICollider());
        view.dragableAreaScript = drag.AddComponent(new DragableAreaScript());

        view.lDeep = PanelKit.label(inside, "LabelPosition", "", 34, PanelKit.TITLE_GOLD, new Vector2(MAP_AT.X, MAP_AT.Y + MAP.Y * 0.5f + 32), MAP.X, 6,
            UILabelOverflow.ShrinkContent);

        var buttons = new (string title, Component target, string operation, string sprite)[]
        {
            ("top", view, nameof(ToolsMapInsideUI.onClickTop), "button_blue"),
            ("bottom", view, nameof(ToolsMapInsideUI.onClickBottom), "button_blue"),
            ("new map here", view, nameof(ToolsMapInsideUI.onClickRestartMap), "button_red"),
            ("new ice game", tool, nameof(ToolsMapUI.onClickWorld0), "button_green"),
            ("new cloud game", tool, nameof(ToolsMapUI.onClickWorld1), "button_green"),
            ("new jungle game", tool, nameof(ToolsMapUI.onClickWorld2), "button_green"),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            var (title, target, operation, sprite) = buttons[i];
            var button = PanelKit.button(main, "Btn " + title, sprite, BUTTON, new Vector2(BUTTONS_X, BUTTONS_TOP - i * BUTTON_STEP), text: title, fontSize: 26,
                depth: 8);
            button.addOnClickDelegate(target, operation);
        }

        tool.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }
}
