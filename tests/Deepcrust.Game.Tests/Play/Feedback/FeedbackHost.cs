using Deepcrust.Engine.Art;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Framework.Sprites;
using Deepcrust.Game.Tests.State.Economy;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Feedback;

/// <summary>
/// A headless game with a heads-up display of the feedback parts: the economy host's saved game, world
/// and fake digger, the built-in settings in the application object's bag, an interface root, the
/// effect templates, icon tables of one-pixel stand-in pictures, the feedback installed and, when asked,
/// the advert network started with a rewarded advert loaded. Every
/// process-wide setting it touches is put back when disposed.
/// </summary>
internal sealed class FeedbackHost : IDisposable
{
    public readonly EconomyHost economy;
    public readonly InterfaceRoot root;
    public readonly GCEffectMgr effects;
    public readonly GlobalSprites icons;
    public readonly FactoryWorldEarthSprite worldSprites;
    public InGameDisplayHost display = null!;

    public FeedbackHost(bool withDisplay = true, bool withEffects = true, bool withAdverts = false)
    {
        economy = new EconomyHost();
        TAVUtils.randomSource = new RandomSource(77);
        DataTablesLoader.loadRemoteSettingsInfo(TAV.data!);
        var frames = SpriteTestData.fakeFrames();
        icons = new GlobalSprites();
        icons.fill(SpriteTestData.iconTable(), frames);
        GlobalSprites.fac = icons;
        worldSprites = new FactoryWorldEarthSprite();
        worldSprites.fill(0, SpriteTestData.worldTables()[0], frames);
        TAVFactorySprites.instance = worldSprites;
        root = InterfaceRoot.Create(Runtime);
        effects = new Node(Runtime, "Effects").AddComponent<GCEffectMgr>();
        if (withEffects) EffectTemplates.addAll(effects);
        var feedback = new HeadsUpFeedback();
        StateContext.current.console = feedback;
        StateContext.current.display = feedback;
        if (withAdverts) startAdverts();
        if (withDisplay) display = InGameDisplayTemplate.create(Runtime, root.Node);
    }

    /// <summary>The game scene has started and the advert network with it: a rewarded advert is loaded a few frames later.</summary>
    private void startAdverts()
    {
        TAVConst.isGameStarted = true;
        GameAds.get().initAds();
        if (!economy.Game.StepUntil(() => GameAds.get().isRewardAdsAvailable())) throw new InvalidOperationException("the advert network did not load a rewarded advert");
    }

    public Deepcrust.Engine.EngineRuntime Runtime => economy.Game.Runtime;
    public PlayerController Player => economy.Player;
    public SaveWorldV2 World => economy.World;
    public GameConfig Config => economy.Config;
    public InGameAnimControllerScript Feedback => display.getInGameAnimController()!;

    public void Step(int frames = 1, float dt = 1f / 60f) => economy.Game.Steps(frames, dt);

    /// <summary>Frames of <paramref name="dt"/> until <paramref name="seconds"/> of frame time have passed.</summary>
    public void Run(float seconds, float dt = 0.05f) => economy.Game.Host.RunFor(seconds, dt);

    public bool StepUntil(Func<bool> condition, int timeoutMs = 5000) => economy.Game.StepUntil(condition, timeoutMs);

    public static void pause() => TAVUtils.updateTime(0);
    public static void play() => TAVUtils.updateTime(1);

    public void hideDisplay() => display.Node.SetActive(false);
    public void showDisplay() => display.Node.SetActive(true);

    /// <summary>The console lines on screen, in slot order.</summary>
    public List<(string text, Color color)> lines() =>
        Feedback.labelConsoleAnim.Where(l => l.IsActiveAndEnabled).Select(l => (l.lLabel!.Text, l.lLabel.Color)).ToList();

    /// <summary>The icon popups on screen, in slot order.</summary>
    public List<(SpriteFrame? icon, string text, Color color)> popups() =>
        Feedback.treasureAnim.Where(p => p.IsActiveAndEnabled).Select(p => (p.treasureSprite!.Frame, p.lText!.Text, p.lText.Color)).ToList();

    public static List<CollectionEffect> flying() => ITAVContent.GetAll<CollectionEffect>(c => !c.IsDestroyed);

    public Node target(string name) => display.getTarget(name)!;

    public void Dispose()
    {
        ITAVContent.KillEverything();
        TAVUtils.updateTime(1);
        economy.Dispose();
    }
}
