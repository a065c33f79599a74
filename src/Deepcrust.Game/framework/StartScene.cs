using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The start scene (build index 0): the start backdrop with the logo overlay and its status line,
/// the sound services, the effect manager, the application object with its build settings, the
/// start scene's controller and the online services. Its objects are made in the first frame, when
/// the host has measured the real window, so the phone or tablet decision sees the real screen.
/// Interface layout in virtual pixels, origin at the centre.
/// </summary>
public static class StartScene
{
    public const string NAME = "StartScene";

    /// <summary>Rasterises the start art ahead of the scene (safe on any thread).</summary>
    public static void warmUpArt() => _ = ART.Value;

    private static readonly Color SKY_TOP = new(15, 28, 51);
    private static readonly Color TITLE_GOLD = new(255, 211, 92);
    private static readonly Color STATUS_TEXT_COLOR = new(234, 226, 208);

    // The start art is rasterised once per process; scene reloads reuse it.
    private static readonly Lazy<SpriteAtlas> ART = new(loadArt);

    public static void build(EngineRuntime runtime)
    {
        var scene = new Node(runtime, NAME);
        scene.AddComponent(new Boot());
    }

    /// <summary>Makes the scene's objects when it starts, in the order their creation needs.</summary>
    private sealed class Boot : Component
    {
        protected override void Start() => buildObjects(Runtime, Node);
    }

    private static void buildObjects(EngineRuntime runtime, Node scene)
    {
        var run = FrameworkContext.current;
        run.startSceneSetUp.installInterface(runtime);
        var logo = buildInterface(runtime);
        run.startSceneSetUp.installAudio(runtime);

        if (TAVSoundManager.instance is not { IsDestroyed: false })
        {
            var sounds = new Node(runtime, "_Sounds");
            sounds.AddComponent(new TovanSoundMgr());
            sounds.AddComponent(new FactorySound());
        }

        // The icon table lives for the whole run, made once by the first start scene.
        if (GlobalSprites.factory() is not { IsDestroyed: false }) GlobalSprites.create(runtime);

        if (GCEffectMgr.get() == null)
        {
            var effects = new Node(runtime, "_Effects");
            var manager = effects.AddComponent(new GCEffectMgr());
            EffectTemplates.addAll(manager);
        }

        // Built inactive so that the overlay and the services' components are in place before it wakes.
        var app = new Node(runtime, "_TAVGame");
        app.SetActive(false);
        app.AddComponent(new DefaultValues());
        run.startSceneServices.addServices(runtime, app);
        var gc = app.AddComponent(new GC());
        gc.gameName = "Deepcrust";
        gc.loadingScreenPanel = logo.Node;
        app.SetActive(true);
        if (gc.IsDestroyed) logo.Node.Destroy();

        new Node(runtime, "StartSceneController", scene).AddComponent(new StartSceneController());
    }

    /// <summary>The interface root with the backdrop, and the logo overlay (inactive until start-up shows it).</summary>
    private static TovanLogoView buildInterface(EngineRuntime runtime)
    {
        var art = ART.Value;
        var root = InterfaceRoot.Create(runtime);
        root.Camera.Background = SKY_TOP;
        root.Node.AddComponent(new GCRootWidthScript());

        var backdrop = new Node(runtime, "Backdrop", root.Node);
        backdrop.AddComponent(new SpriteRenderer { Frame = art.Get("backdrop"), SortingLayer = 0 });

        var overlay = new Node(runtime, "LogoView", root.Node);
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
        return view;
    }

    private static SpriteAtlas loadArt()
    {
        var builder = new AtlasBuilder(maxPageSize: 4096);
        var folder = Path.Combine(AppContext.BaseDirectory, "Art", "start");
        // The backdrop is soft and large: half a pixel per virtual pixel is enough and keeps start-up quick.
        // The rest is sharp-edged: two pixels per virtual pixel.
        var count = builder.AddSvgFolder(folder, name => name == "backdrop" ? new SvgRasterOptions(0.5f, 2f) : new SvgRasterOptions(2f));
        if (count == 0) TAVBaseAbstract.w("Start art not found in " + folder + "; the start screen shows text only");
        return builder.Build("start");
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
