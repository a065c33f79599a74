using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The template of the cross-promotion window, built in code: the screen dimmed, the game's picture in
/// a frame in the middle (the picture is the button that opens the game's page) and the close button at
/// the frame's top right. It is drawn over the loading view, which stands while the game starts.
/// </summary>
public static class OurGamesAdsTemplate
{
    public const string PATH = "Panels/OurGamesAds";

    /// <summary>The largest size of the picture on the interface root; the picture keeps its proportions within it.</summary>
    public static readonly Vector2 PICTURE_BOX = new(1160, 600);

    /// <summary>The frame stands this far out around the picture.</summary>
    public const float FRAME_MARGIN = 26f;

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_OVER_WAITING);
        var window = root.AddComponent(new TovanOurAdsGuiPanel { inAnimationName = PanelKit.SHOW_ANIM });
        var main = PanelKit.mainPanel(root, PICTURE_BOX + new Vector2(FRAME_MARGIN * 2, FRAME_MARGIN * 2));

        var picture = new Node(rt, "Picture", main);
        window.spriteWithTexture = picture.AddComponent(new UISprite { Size = PICTURE_BOX, Depth = 4 });
        picture.AddComponent(new UICollider());
        picture.AddComponent(new UIButton());
        picture.AddComponent(new TovanButton()).addOnClickDelegate(window, nameof(TAVAdsGuiPanelInterface.onClickedAds));

        window.btnClose = PanelKit.closeButton(main, PICTURE_BOX + new Vector2(FRAME_MARGIN * 2, FRAME_MARGIN * 2));
        PanelKit.popAnimations(root, main);
    }

    /// <summary>Shows the picture as large as the box allows, with its proportions, and fits the frame and the close button around it.</summary>
    public static void showPicture(TAVAdsGuiPanelInterface window, Deepcrust.Engine.Art.SpriteFrame picture)
    {
        if (window.spriteWithTexture is not { } sprite) return;
        var source = new Vector2(picture.Source.Width, picture.Source.Height);
        var scale = Math.Min(PICTURE_BOX.X / source.X, PICTURE_BOX.Y / source.Y);
        var size = source * scale;
        sprite.Frame = picture;
        sprite.Size = size;
        var board = size + new Vector2(FRAME_MARGIN * 2, FRAME_MARGIN * 2);
        var main = sprite.Node.Parent!;
        if (main.GetComponent<Widget>() is { } widget) widget.Size = board;
        if (main.GetComponent<BoardFitScript>() is { } fit) fit.board = board;
        if (main.Find("Frame")?.GetComponent<UISprite>() is { } frame) frame.Size = board;
        if (window.btnClose != null) window.btnClose.Node.LocalPosition = new Vector3(board.X * 0.5f - 18f, board.Y * 0.5f - 18f, 0);
    }
}
