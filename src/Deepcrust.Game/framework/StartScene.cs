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

    // The start art is rasterised once per process; scene reloads reuse it.
    private static readonly Lazy<SpriteAtlas> ART = new(loadArt);

    public static void build(EngineRuntime runtime)
    {
        var scene = new Node(runtime, NAME);
        scene.AddComponent(new Boot());
    }

    /// <summary>
    /// Makes the scene's objects when it starts, in the order their creation needs. When the scene goes,
    /// its art leaves the device (nothing else draws it; a later start scene uploads it again from the
    /// art cache).
    /// </summary>
    private sealed class Boot : Component
    {
        protected override void Start() => buildObjects(Runtime, Node);

        protected override void OnDestroy()
        {
            if (ART.IsValueCreated) ART.Value.ReleaseTextures();
        }
    }

    private static void buildObjects(EngineRuntime runtime, Node scene)
    {
        var run = FrameworkContext.current;
        run.startSceneSetUp.installInterface(runtime);
        var logo = buildInterface(runtime, run.startSceneSetUp);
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

        // The build settings wake first: everything after them logs, and a release build logs nothing to
        // the console. Then the object waits inactive until the overlay and the services' components are
        // in place, so the application object wakes after them.
        var app = new Node(runtime, "_TAVGame");
        app.AddComponent(new DefaultValues { isRelease = run.releaseBuild });
        app.SetActive(false);
        run.startSceneServices.addServices(runtime, app);
        var gc = app.AddComponent(new GC());
        gc.gameName = "Deepcrust";
        gc.loadingScreenPanel = logo;
        app.SetActive(true);
        if (gc.IsDestroyed) logo.Destroy();

        new Node(runtime, "StartSceneController", scene).AddComponent(new StartSceneController());
    }

    /// <summary>The interface root with the backdrop, and the logo overlay (inactive until start-up shows it).</summary>
    private static Node buildInterface(EngineRuntime runtime, IStartSceneSetUp setUp)
    {
        var art = ART.Value;
        var root = InterfaceRoot.Create(runtime);
        root.Camera.Background = SKY_TOP;
        root.Node.AddComponent(new GCRootWidthScript());

        var backdrop = new Node(runtime, "Backdrop", root.Node);
        backdrop.AddComponent(new SpriteRenderer { Frame = art.Get("backdrop"), SortingLayer = 0 });
        return setUp.buildLogoView(runtime, root.Node, art);
    }

    private static SpriteAtlas loadArt()
    {
        var builder = new AtlasBuilder(maxPageSize: 4096);
        var folder = Path.Combine(AppContext.BaseDirectory, "Art", "start");
        // The backdrop is soft and large: half a pixel per virtual pixel is enough and keeps start-up quick.
        // The rest is sharp-edged: two pixels per virtual pixel.
        var count = builder.AddSvgFolder(folder, name => name == "backdrop" ? new SvgRasterOptions(0.5f, 2f) : new SvgRasterOptions(2f));
        if (count == 0) TAVBaseAbstract.w("Start art not found in " + folder + "; the start screen shows text only");
        return builder.Build("start", GameArt.buildOptions());
    }
}
