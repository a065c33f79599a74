using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The logo overlay of the start scene: the title plate, the status line of start-up and the corner
/// button that reports an issue, drawn from the start art so that it needs nothing the interface kit is
/// still rasterising. Interface layout in virtual pixels, origin at the centre.
/// </summary>
public static class StartLogoView
{
    private static readonly Color TITLE_GOLD = new(255, 211, 92);
    private static readonly Color STATUS_TEXT_COLOR = new(234, 226, 208);

    /// <summary>Builds the overlay under <paramref name="parent"/>, inactive until start-up shows it; answers its object.</summary>
    public static Node build(EngineRuntime runtime, Node parent, SpriteAtlas art)
    {
        var overlay = new Node(runtime, "LogoView", parent);
        overlay.SetActive(false);
        // Below every panel (the loading view, the language chooser, dialogs), above the backdrop.
        overlay.AddComponent(new UIPanel { Depth = 5 });

        var title = new Node(runtime, "Title", overlay) { LocalPosition = new Vector3(0, 90, 0) };
        var plate = art.Get("title_plate");
        title.AddComponent(new UISprite { Frame = plate, Size = plate?.Size ?? new Vector2(900, 260), Depth = 1 });
        var titleText = new Node(runtime, "TitleText", title);
        titleText.AddComponent(new UILabel
        {
            Text = GameComposition.GAME_TITLE.ToUpperInvariant(),
            Font = FontLibrary.Shared.Bold,
            FontSize = 104,
            Color = TITLE_GOLD,
            Effect = UILabelEffect.Shadow,
            EffectColor = new Color(0, 0, 0, 150),
            EffectDistance = new Vector2(4, 5),
            Depth = 2,
        });

        var status = new Node(runtime, "Status", overlay) { LocalPosition = new Vector3(0, -250, 0) };
        var pill = status.AddComponent(new UISprite { Frame = art.Get("status_pill"), Type = UISpriteType.Sliced, Depth = 3 });
        var statusText = new Node(runtime, "StatusText", status);
        var line = statusText.AddComponent(new UILabel { Text = "", FontSize = 30, Color = STATUS_TEXT_COLOR, Depth = 4 });
        status.AddComponent(new StatusStrip(pill, line));

        var report = new Node(runtime, "BtnReportIssue", overlay);
        report.SetActive(false);
        report.AddComponent(new ReportCorner());
        var reportPlate = new Node(runtime, "Plate", report);
        // Drawn from the start art, so the logo needs nothing the interface kit is still rasterising.
        reportPlate.AddComponent(new UISprite
        {
            Frame = art.Get("status_pill"), Type = UISpriteType.Sliced, Size = new Vector2(64, 64), Color = new Color(214, 64, 52), Depth = 5,
        });
        var mark = new Node(runtime, "Mark", report);
        mark.AddComponent(new UILabel { Text = "!", FontSize = 40, Font = FontLibrary.Shared.Bold, Color = Color.White, Depth = 6 });
        report.AddComponent(new UICollider());
        var button = report.AddComponent(new UIButton());

        var view = overlay.AddComponent(new TovanLogoView { tvState = line, btnReportIssue = report });
        button.OnClick.Add(view.onClickedReportIssue);
        return overlay;
    }

    /// <summary>Keeps the pill fitted around the status text and lets the text breathe gently.</summary>
    private sealed class StatusStrip : Component
    {
        private readonly UISprite _pill;
        private readonly UILabel _line;

        public StatusStrip(UISprite pill, UILabel line)
        {
            _pill = pill;
            _line = line;
        }

        protected override void Update()
        {
            var size = _line.PrintedSize;
            _pill.Size = new Vector2(size.X + 72, 56);
            _pill.Enabled = _line.Enabled && size.X > 0;
            // Real time: the line keeps moving while game time is stopped.
            var t = (float)Runtime.Time.RealtimeSinceStartup;
            _line.Alpha = 0.78f + 0.22f * MathF.Cos(t * 2.4f);
        }
    }

    /// <summary>Keeps the report button in the lower right corner of the window.</summary>
    private sealed class ReportCorner : Component
    {
        protected override void LateUpdate()
        {
            var size = InterfaceCamera.VirtualSize(Runtime.Screen.Width, Runtime.Screen.Height);
            Node.LocalPosition = new Vector3(size.X * 0.5f - 60, -size.Y * 0.5f + 60, 0);
        }
    }
}
