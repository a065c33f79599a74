using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// What the window shows until the start scene is built: the game's title board over the start
/// backdrop, and an honest status line. Interface layout in virtual pixels, origin at the centre.
/// </summary>
public static class StartScenePlaceholder
{
    public const string STATUS_TEXT = "Starting up…";

    private static readonly Color SKY_TOP = new(15, 28, 51);
    private static readonly Color TITLE_GOLD = new(255, 211, 92);
    private static readonly Color STATUS_TEXT_COLOR = new(234, 226, 208);

    // The start art is rasterised once per process; scene reloads reuse it.
    private static readonly Lazy<SpriteAtlas> ART = new(loadArt);

    public static void build(EngineRuntime runtime)
    {
        var art = ART.Value;
        var scene = new Node(runtime, "StartScene");

        var uiRoot = new Node(runtime, "UI Root", scene);
        var camera = uiRoot.AddComponent<InterfaceCamera>();
        camera.Background = SKY_TOP;

        var backdrop = new Node(runtime, "Backdrop", uiRoot);
        backdrop.AddComponent(new SpriteRenderer { Frame = art.Get("backdrop"), SortingLayer = 0 });

        var title = new Node(runtime, "Title", uiRoot) { LocalPosition = new Vector3(0, 90, 0) };
        title.AddComponent(new SpriteRenderer { Frame = art.Get("title_plate"), SortingLayer = 1 });
        title.AddComponent(new Label
        {
            Text = GameComposition.GAME_TITLE.ToUpperInvariant(),
            Font = FontLibrary.Shared.Bold,
            FontSize = 104,
            Color = TITLE_GOLD,
            Outline = 3,
            ShadowColor = new Color(0, 0, 0, 150),
            ShadowOffset = new Vector2(4, -5),
            SortingLayer = 1,
            Depth = 1,
        });

        var status = new Node(runtime, "Status", uiRoot) { LocalPosition = new Vector3(0, -250, 0) };
        var strip = status.AddComponent(new SpriteRenderer
        {
            Frame = art.Get("status_pill"),
            DrawMode = SpriteDrawMode.Sliced,
            SortingLayer = 2,
        });
        var line = status.AddComponent(new Label
        {
            Text = STATUS_TEXT,
            FontSize = 30,
            Color = STATUS_TEXT_COLOR,
            SortingLayer = 2,
            Depth = 1,
        });
        status.AddComponent(new StatusStrip(strip, line));
    }

    private static SpriteAtlas loadArt()
    {
        var builder = new AtlasBuilder(maxPageSize: 4096);
        var folder = Path.Combine(AppContext.BaseDirectory, "Art", "start");
        // The backdrop is soft and large: one pixel per virtual pixel. The rest is sharp-edged: twice that.
        var count = builder.AddSvgFolder(folder, name => name == "backdrop" ? new SvgRasterOptions(1f) : new SvgRasterOptions(2f));
        if (count == 0) TAVBaseAbstract.w("Start art not found in " + folder + "; the start screen shows text only");
        return builder.Build("start");
    }

    /// <summary>Keeps the strip fitted around the status text and lets the text breathe gently.</summary>
    private sealed class StatusStrip : Component
    {
        private readonly SpriteRenderer _strip;
        private readonly Label _line;

        public StatusStrip(SpriteRenderer strip, Label line)
        {
            _strip = strip;
            _line = line;
        }

        protected override void Update()
        {
            var size = _line.Measure();
            _strip.Size = new Vector2(size.X + 72, 56);
            _strip.Enabled = size.X > 0;
            // Real time: the line keeps moving while game time is stopped.
            var t = (float)Runtime.Time.RealtimeSinceStartup;
            _line.Alpha = 0.78f + 0.22f * MathF.Cos(t * 2.4f);
        }
    }
}
