using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the pick-one-of-three card game, built in code: the title over three face-down
/// cards in a row, rays and confetti for the chosen one, a clear layer that hurries the turn, and the
/// round OK button that takes the reward, with the advert's button that doubles it beside it.
/// </summary>
public static class DailyRewardTemplate
{
    public static readonly Vector2 CARD_SIZE = new(250, 330);
    public const float CARD_SPACING = 300f;
    public static readonly Vector2 DOUBLE_SIZE = new(240, 92);
    public const string DOUBLE_KEY = "dailyrewardui_double";

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PopupPieces.DEPTH_POPUP);
        var panel = root.AddComponent(new DailyRewardGUI { inAnimationName = PanelKit.SHOW_ANIM });
        var main = new Node(root.Runtime, TAVGuiPanelInterface.MAIN_UI_PANEL, root);
        main.AddComponent(new Widget { Size = new Vector2(1100, 700) });

        // The title stands between the counters strip along the screen's top and the cards.
        panel.lTitle = PanelKit.label(main, "Title", "", 52, PanelKit.TITLE_GOLD, new Vector2(0, 215), 1000, 8, UILabelOverflow.ShrinkContent);
        panel.lTitle.Height = 80;
        panel.lTitle.Effect = UILabelEffect.Outline;
        panel.lTitle.EffectColor = new Color(60, 36, 10);

        var cards = new Node(root.Runtime, "Cards", main);
        panel.circleRoundObj = PopupPieces.rays(cards, Vector2.Zero, 620f);
        var built = new List<DailyRewardButton>();
        for (var i = 0; i < DailyRewardGUI.CARDS; i++) built.Add(card(cards, i));
        panel.btnRewards = built.ToArray();
        panel.takeParticle = PopupPieces.confetti(cards, new Vector2(0, CARD_SIZE.Y * 0.5f + 40));

        // The skip layer is the dimming itself; it hurries the turn only while its marker is on.
        var skip = new Node(root.Runtime, "SkipLayer", root);
        skip.SetActive(false);
        panel.skipableParent = skip;
        PopupPieces.tapCatcher(root, () =>
        {
            if (skip.ActiveSelf) panel.onClickMakeItFaster();
        });

        var ok = PanelKit.button(main, "BtnClose", "button_green", new Vector2(220, 92), new Vector2(0, -290), iconName: "icon_check", depth: 12);
        ok.addOnClickDelegate(panel, nameof(DailyRewardGUI.onManuallyClickedClose));
        panel.btnCloseDialog = ok.Node.AddComponent(new TovanShowScript());
        ok.Node.SetActive(false);

        // Beside it, while an advert can double the prize: the advert's button.
        var doubleGroup = new Node(root.Runtime, "DoubleAds", main);
        var watch = PanelKit.localizedCaption(PanelKit.button(doubleGroup, "BtnDouble", "button_blue", DOUBLE_SIZE, new Vector2(300, -290), text: TAVLoc.Get(DOUBLE_KEY),
            fontSize: 34, depth: 12), DOUBLE_KEY);
        watch.addOnClickDelegate(panel, nameof(DailyRewardGUI.onClickedDoubleAds));
        var advert = new Node(root.Runtime, "AdvertIcon", watch.Node) { LocalPosition = new Vector3(-DOUBLE_SIZE.X * 0.5f, DOUBLE_SIZE.Y * 0.5f, 0) };
        advert.AddComponent(new UISprite { Frame = GlobalSprites.factory()?.adsIcon, Size = new Vector2(56, 56), Depth = 14 });
        doubleGroup.SetActive(false);
        panel.parentDoubleAds = doubleGroup;

        PanelKit.popAnimations(root, main);
    }

    /// <summary>One card: its back (and, once turned, its face) on a plate that squeezes as it turns, with the darkening of a card not chosen.</summary>
    private static DailyRewardButton card(Node parent, int i)
    {
        var node = new Node(parent.Runtime, "Card" + i, parent) { LocalPosition = new Vector3((i - 1) * CARD_SPACING, 0, 0) };
        var area = node.AddComponent(new Widget { Size = CARD_SIZE, Depth = 2 });
        node.AddComponent(new UICollider());
        node.AddComponent(new UIButton { Target = area });
        var face = new Node(parent.Runtime, "Face", node);
        face.AddComponent(new UISprite { Frame = PanelKit.sprite("button_blue"), Type = UISpriteType.Sliced, Size = CARD_SIZE, Depth = 3 });
        var icon = new Node(parent.Runtime, "Icon", face) { LocalPosition = new Vector3(0, 30, 0) };
        var iconSprite = icon.AddComponent(new UISprite { Size = new Vector2(150, 150), Depth = 4 });
        var text = PanelKit.label(face, "Text", "", 44, PanelKit.TEXT_LIGHT, new Vector2(0, -100), CARD_SIZE.X - 30, 5, UILabelOverflow.ShrinkContent);
        text.Effect = UILabelEffect.Outline;
        text.EffectColor = new Color(20, 30, 60);
        var darker = new Node(parent.Runtime, "Darker", face);
        darker.AddComponent(new UISprite { Frame = PanelKit.sprite("white"), Size = CARD_SIZE - new Vector2(16, 16), Color = new Color(0, 0, 0, 120), Depth = 6 });
        darker.SetActive(false);
        var card = node.AddComponent(new DailyRewardButton { icoSprite = iconSprite, lText = text, objDarker = darker, face = face });
        var button = node.AddComponent(new TovanButton());
        button.addOnClickDelegate(card, nameof(DailyRewardButton.onClickedButton));
        card.btnIndide = button;
        return card;
    }
}
