using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The simulated network's advert: a card over everything (the advert waiting panel included) with a
/// count-down on real time and a close button. A rewarded card shows what it pays and lasts
/// <see cref="REWARDED_SECONDS"/>; the brief interstitial card lasts <see cref="INTERSTITIAL_SECONDS"/>.
/// It reports once: watched to the end, or closed before.
/// </summary>
public sealed class SimulatedAdvertCard : Component
{
    public const int REWARDED_SECONDS = 5;
    public const int INTERSTITIAL_SECONDS = 3;

    /// <summary>Above the waiting panels, as the network's adverts lie over the whole game.</summary>
    public const int DEPTH = WaitingPanelTemplates.DEPTH_WAITING + 5;

    public const string NODE_NAME = "SimulatedAdvert";
    public const string TITLE_KEY = "advert_card_title";
    public const string REWARD_IN_KEY = "advert_card_reward_in";
    public const string GAME_IN_KEY = "advert_card_game_in";

    public Action<bool>? onFinished;

    /// <summary>A tap on the advert itself (not its close button).</summary>
    public Action? onClicked;
    public UILabel? countdown;
    public UIButton? closeButton;

    /// <summary>A rewarded card (true) or the brief interstitial one.</summary>
    public bool isRewarded { get; private set; }

    private float _left;
    private int _shownSeconds = -1;
    private bool _done;

    /// <summary>A rewarded card for what it pays (no icon: a favour, shown without an amount); null without an interface root.</summary>
    public static SimulatedAdvertCard? showRewarded(SpriteFrame? icon, long amount) => show(true, icon, amount);

    /// <summary>The brief interstitial card; null without an interface root.</summary>
    public static SimulatedAdvertCard? showInterstitial() => show(false, null, 0);

    private static SimulatedAdvertCard? show(bool rewarded, SpriteFrame? icon, long amount)
    {
        if (EngineRuntime.Current is not { } runtime || InterfaceRoot.Latest(runtime) is not { } root) return null;
        var node = new Node(runtime, NODE_NAME, root.Node);
        node.SetActive(false);
        var card = node.AddComponent(new SimulatedAdvertCard());
        card.isRewarded = rewarded;
        card._left = rewarded ? REWARDED_SECONDS : INTERSTITIAL_SECONDS;
        card.build(icon, amount);
        node.SetActive(true);
        return card;
    }

    /// <summary>The card on screen, if one is.</summary>
    public static SimulatedAdvertCard? current(EngineRuntime runtime) =>
        InterfaceRoot.Latest(runtime)?.Node.Find(NODE_NAME)?.GetComponent<SimulatedAdvertCard>();

    private void build(SpriteFrame? icon, long amount)
    {
        Node.AddComponent(new UIPanel { Depth = DEPTH });
        var dim = UIBuild.Sprite(Node, "Dim", PanelKit.sprite("white"), new Vector2(100, 100), depth: -10);
        dim.Color = new Color(0, 0, 0, 190);
        dim.SetAnchor(null, -4, -4, 4, 4);
        dim.Node.AddComponent(new UICollider());

        var board = UIBuild.Sprite(Node, "Board", PanelKit.sprite("frame_dialog"), new Vector2(560, 340));
        board.Type = UISpriteType.Sliced;
        board.Node.AddComponent(new UICollider());
        board.Node.AddComponent(new UIButton()).OnClick.Add(() => onClicked?.Invoke());
        UIBuild.Label(board.Node, "Title", TAVLoc.Get(TITLE_KEY), 40, new Vector2(0, 115), depth: 2, color: PanelKit.TITLE_GOLD).Effect = UILabelEffect.Shadow;
        if (icon != null)
        {
            UIBuild.Sprite(board.Node, "Icon", icon, new Vector2(110, 110), new Vector2(-50, 10), depth: 2);
            var count = UIBuild.Label(board.Node, "Amount", "x" + amount.ToString(CultureInfo.InvariantCulture), 44, new Vector2(60, 10), depth: 2);
            count.Pivot = new Vector2(0f, 0.5f);
            count.Effect = UILabelEffect.Outline;
        }
        else
        {
            UIBuild.Sprite(board.Node, "Play", PanelKit.sprite("icon_play"), new Vector2(120, 120), new Vector2(0, 10), depth: 2);
        }
        countdown = UIBuild.Label(board.Node, "Countdown", "", 30, new Vector2(0, -110), depth: 2);
        closeButton = UIBuild.Button(board.Node, "Close", PanelKit.sprite("button_close"), new Vector2(64, 64), new Vector2(255, 145), depth: 3,
            onClick: () => finish(false));
        showLeft();
    }

    protected override void Update()
    {
        if (_done) return;
        _left -= Runtime.Time.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            finish(true);
            return;
        }
        showLeft();
    }

    private void showLeft()
    {
        var seconds = (int)MathF.Ceiling(Math.Max(0f, _left));
        if (countdown == null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        countdown.Text = TAVLoc.GetFormated(isRewarded ? REWARD_IN_KEY : GAME_IN_KEY, seconds);
    }

    /// <summary>Ends the advert once: removes the card and reports whether it was watched to the end.</summary>
    public void finish(bool watched)
    {
        if (_done) return;
        _done = true;
        Node.Destroy();
        onFinished?.Invoke(watched);
    }
}
