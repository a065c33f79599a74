/*
 * Shows a timed card on the newest interface root and tells its caller how it ended. The static
 * entry point builds the whole card and hands it back, and the caller then sets the callback on
 * it. From there the frame update counts the time down, and both the timer and the close button
 * end in the same method, which lets only the first of them through.
 */
using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The simulated rewarded advert: a card over everything with the reward and a count-down of
/// <see cref="SECONDS"/> of real time (the game is paused behind it), and a close button. It reports
/// once: watched to the end, or closed before.
/// </summary>
public sealed class SimulatedAdvertCard : Component
{
    public const int SECONDS = 5;
    public const int DEPTH = 70;

    public const string TITLE = "Advert";
    public const string COUNTDOWN = "Your reward in {0} s";

    public Action<bool>? onFinished;
    public UILabel? countdown;
    public UIButton? closeButton;

    private float _left = SECONDS;
    private bool _done;

    /// <summary>
    /// Returns null, with no card made and no callback to come, when there is no running engine or
    /// no interface root; the caller must handle that case itself.
    /// </summary>
    public static SimulatedAdvertCard? show(SpriteFrame? icon, long amount)
    {
        if (EngineRuntime.Current is not { } runtime || InterfaceRoot.Latest(runtime) is not { } root) return null;
        var node = new Node(runtime, "SimulatedAdvert", root.Node);
        // Kept inactive while its parts are added, so the card becomes active only once complete.
        node.SetActive(false);
        var card = node.AddComponent(new SimulatedAdvertCard());
        card.build(icon, amount);
        node.SetActive(true);
        return card;
    }

    private void build(SpriteFrame? icon, long amount)
    {
        Node.AddComponent(new UIPanel { Depth = DEPTH });
        var dim = UIBuild.Sprite(Node, "Dim", FeedbackArt.get("ui/white"), new Vector2(100, 100), depth: -10);
        dim.Color = new Color(0, 0, 0, 170);
        dim.SetAnchor(null, -4, -4, 4, 4);
        dim.Node.AddComponent(new UICollider());

        var board = UIBuild.Sprite(Node, "Board", FeedbackArt.get("ui/frame_dialog"), new Vector2(560, 340));
        UIBuild.Label(board.Node, "Title", TITLE, 40, new Vector2(0, 115), depth: 2, color: new Color(255, 211, 92)).Effect = UILabelEffect.Shadow;
        UIBuild.Sprite(board.Node, "Icon", icon, new Vector2(110, 110), new Vector2(-50, 10), depth: 2);
        var count = UIBuild.Label(board.Node, "Amount", "x" + amount.ToString(CultureInfo.InvariantCulture), 44, new Vector2(60, 10), depth: 2);
        // Pivoted at its left edge, so a longer number grows to the right, away from the icon.
        count.Pivot = new Vector2(0f, 0.5f);
        count.Effect = UILabelEffect.Outline;
        countdown = UIBuild.Label(board.Node, "Countdown", "", 30, new Vector2(0, -110), depth: 2);
        closeButton = UIBuild.Button(board.Node, "Close", FeedbackArt.get("ui/button_close"), new Vector2(64, 64), new Vector2(255, 145), depth: 3,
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
        // Rounded up, so 4.2 s left reads 5 and 0.3 s reads 1; zero is not shown, since the card
        // finishes first.
        if (countdown != null)
            countdown.Text = string.Format(CultureInfo.InvariantCulture, COUNTDOWN, (int)MathF.Ceiling(Math.Max(0f, _left)));
    }

    /// <summary>Ends the advert once: removes the card and reports whether it was watched to the end.</summary>
    public void finish(bool watched)
    {
        if (_done) return;
        // Set before the callback runs, so a callback that calls back into this method does not
        // report twice.
        _done = true;
        Node.Destroy();
        onFinished?.Invoke(watched);
    }
}
