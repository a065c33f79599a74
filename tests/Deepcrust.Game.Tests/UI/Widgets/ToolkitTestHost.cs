using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.UI.Widgets;

/// <summary>
/// A headless game with a saved game for the toolkit's widgets: the application object, a fresh
/// <see cref="GameConfig"/>, the interface wired as the composed game wires it, and a root node to build under.
/// Disposing puts the process-wide state back.
/// </summary>
public sealed class ToolkitTestHost : IDisposable
{
    public ToolkitTestHost(bool withSavedGame = true)
    {
        Game = new GameTestHost();
        if (withSavedGame) Game.App!.gameConfig = new GameConfig();
        // One virtual pixel per window pixel: the interface is fitted to 768 by height.
        Game.Runtime.Screen.Resize(1536, 768);
        Interface = InterfaceRoot.Create(Game.Runtime);
        Root = Interface.Node;
        Events = UIEventSystem.For(Game.Runtime);
    }

    public GameTestHost Game { get; }
    public GC App => Game.App!;
    public GameConfig Config => GC.game!;
    public Node Root { get; }
    public InterfaceRoot Interface { get; }
    public UIEventSystem Events { get; }

    /// <summary>Puts the pointer over an interface point (virtual pixels from the centre, y up) and presses or releases it.</summary>
    public void Pointer(float x, float y, bool down)
    {
        var input = Game.Host.Input;
        input.PointerPosition = new Microsoft.Xna.Framework.Point((int)(768 + x), (int)(384 - y));
        input.PointerDown = down;
        Step();
    }

    public void Step(float dt = 1f / 60f) => Game.Step(dt);
    public void Steps(int n, float dt = 1f / 60f) => Game.Steps(n, dt);
    public void RunFor(float seconds, float dt = 1f / 60f) => Game.Host.RunFor(seconds, dt);

    /// <summary>A node under the root (active), with the given children names.</summary>
    public Node Node(string name, Node? parent = null, params string[] children)
    {
        var node = new Node(Game.Runtime, name, parent ?? Root);
        foreach (var child in children) new Node(Game.Runtime, child, node);
        return node;
    }

    public string Log => Game.LogBuffer;

    /// <summary>Stores the language in the saved game and loads its texts, as the language screen does (the fonts follow).</summary>
    public void ChangeLanguage(string language)
    {
        TAVLocalization.languageChoice = new TestLanguageChoice(() => GC.game?.language);
        Config.updateLanguage(language);
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}
