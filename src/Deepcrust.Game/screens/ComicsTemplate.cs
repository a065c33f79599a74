using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The comic panel's template: above every other panel (the loading view too, which stays up behind a
/// comic shown at the start of play), a dark background over the whole screen that takes the taps, and
/// the place the comic is put, inside the background so the background's fade takes the comic with it.
/// </summary>
public static class ComicsTemplate
{
    /// <summary>Drawn over the loading view (90).</summary>
    public const int DEPTH_COMICS = 95;

    public static readonly Color BACKGROUND = new(14, 18, 32);

    public static void build(Node root)
    {
        root.AddComponent(new UIPanel { Clipping = UIClipping.None, Depth = DEPTH_COMICS });
        var panel = root.AddComponent(new ComicsUI());

        var background = new Node(root.Runtime, "Background", root);
        var sprite = background.AddComponent(new UISprite { Frame = PanelKit.sprite("white"), Color = BACKGROUND, Depth = 0 });
        sprite.SetAnchor(null, -4, -4, 4, 4);
        background.AddComponent(new UICollider());
        UIEventListener.Get(background).Clicked = panel.onClickedGoNext;
        panel.mainBackgroundToFadeOut = sprite;

        panel.parentForComics = new Node(root.Runtime, "Comics", background);
    }
}
