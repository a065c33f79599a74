using Deepcrust.Engine;
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.UI.Panels;

/// <summary>
/// A headless game with a fresh run of the interface toolkit and helpers to register
/// panel templates built in code. Disposing it puts the process-wide state back.
/// </summary>
public sealed class PanelTestScope : IDisposable
{
    public const string SHOW_ANIM = "ShowAnim";

    public PanelTestScope(bool withApplicationObject = true)
    {
        resetStatics();
        Game = new GameTestHost(withApplicationObject);
    }

    public GameTestHost Game { get; }
    public EngineRuntime Runtime => Game.Runtime;

    /// <summary>
    /// Registers a template: an inactive root with a "MainUIPanel" child, an animator with an idle,
    /// an opening and a closing state (unless <paramref name="withAnimator"/> is false) and the panel.
    /// </summary>
    public void register<T>(string path, Action<Node, T>? wire = null, bool withAnimator = true) where T : TAVGuiPanelInterface, new() =>
        Runtime.Templates.Register(path, rt => build(rt, wire, withAnimator));

    public static Node build<T>(EngineRuntime rt, Action<Node, T>? wire = null, bool withAnimator = true) where T : TAVGuiPanelInterface, new()
    {
        var root = new Node(rt, typeof(T).Name);
        root.SetActive(false);
        new Node(rt, TAVGuiPanelInterface.MAIN_UI_PANEL, root);
        var panel = new T();
        if (withAnimator)
        {
            var animator = new Animator();
            animator.AddState("Idle");
            animator.AddState(SHOW_ANIM);
            animator.AddState("HideAnim");
            root.AddComponent(animator);
            panel.inAnimationName = SHOW_ANIM;
        }
        wire?.Invoke(root, panel);
        root.AddComponent(panel);
        return root;
    }

    /// <summary>Steps frames until the condition holds (at most that many milliseconds of the engine's time).</summary>
    public bool waitUntil(Func<bool> condition, int timeoutMs = 3000) => Game.StepUntil(condition, timeoutMs);

    /// <summary>Steps frames for that many milliseconds of the engine's time.</summary>
    public void waitMs(int ms) => Game.Host.RunFor(ms / 1000f);

    public string log => Game.LogBuffer;

    private static void resetStatics()
    {
    }

    /// <summary>Gives the application object a fresh saved game and points the language at it, as the composed game does.</summary>
    public GameConfig withSavedGame()
    {
        var game = new GameConfig();
        Game.App!.gameConfig = game;
        GC.useSavedLanguage();
        StateContext.current.playerRecord = new SavedGameRecord();
        return game;
    }

    public void Dispose()
    {
        Game.Dispose();
        resetStatics();
    }
}

/// <summary>A panel that counts the life-cycle calls the toolkit makes on it.</summary>
public class RecordingPanel : TovanPanel
{
    public int awakeCount, enableCount, showUpdateCount, lateUpdateCount, lateTabCount, titleCount, hideGridCount;
    public int lastTitle = -1;
    public readonly List<string> calls = new();

    public override void onAwake(TAVData? data) { awakeCount++; calls.Add("onAwake"); }
    public override void onEnable() { enableCount++; calls.Add("onEnable"); }
    public override void onShowUpdate() { showUpdateCount++; calls.Add("onShowUpdate"); }
    public override void onShowLateUpdate() { lateUpdateCount++; calls.Add("onShowLateUpdate"); }
    public override void onShowLateUpdateTab(SpriteMaxSizeScript? spriteMax) { lateTabCount++; calls.Add("onShowLateUpdateTab"); }
    public override void updateTitle(int tabPos) { titleCount++; lastTitle = tabPos; }
    public override void onHideGridAnim() { hideGridCount++; calls.Add("onHideGridAnim"); }
}
