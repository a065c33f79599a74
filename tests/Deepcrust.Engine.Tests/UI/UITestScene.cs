/*
 * Gives the interface tests a headless engine with one root, pointer input and a renderer whose
 * commands can be read back. Pointer helpers write to the host's input and then step a frame,
 * except PointAt, which leaves stepping to the caller.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.UI;

/// <summary>
/// A headless interface at 1536x768, where one virtual pixel is one window pixel: interface (0, 0) is
/// window pixel (768, 384). Pointer helpers take interface coordinates.
/// </summary>
internal sealed class UITestScene
{
    public UITestScene(int width = 1536, int height = 768)
    {
        Host = new HeadlessHost();
        // Runtime comes from Host, so Host is assigned first; the window gets its size before the
        // root is created.
        Runtime.Screen.Resize(width, height);
        Root = InterfaceRoot.Create(Runtime);
    }

    public HeadlessHost Host { get; }
    public EngineRuntime Runtime => Host.Runtime;
    public InterfaceRoot Root { get; }
    public NullRenderer Renderer { get; } = new();
    public SceneDrawer Drawer { get; } = new();
    public UIEventSystem Events => UIEventSystem.For(Runtime);

    /// <summary>
    /// Opaque white pixels let a test read tint and opacity straight from the command's colour.
    /// </summary>
    public static SpriteFrame White(string name = "white", int size = 16, SliceBorder border = default)
    {
        var image = new RasterImage(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            image.SetPixel(x, y, 0xFFFFFFFF);
        return new SpriteFrame(name, new AtlasPage(name, image), new Rectangle(0, 0, size, size), 1f, null, border);
    }

    public Vector2 ToScreen(Vector2 ui) => Root.InterfaceToScreen(ui);

    public void PointAt(Vector2 ui)
    {
        var p = ToScreen(ui);
        Host.Input.PointerPosition = new Point((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
    }

    /// <summary>Moves the pointer there and lets a frame pass (hover).</summary>
    public void MoveTo(Vector2 ui, float dt = 1f / 60f)
    {
        PointAt(ui);
        Host.Step(dt);
    }

    public void Press(Vector2 ui)
    {
        PointAt(ui);
        Host.Input.PointerDown = true;
        Host.Step();
    }

    /// <summary>
    /// Without a position the pointer comes up where it last was.
    /// </summary>
    public void Release(Vector2? ui = null)
    {
        if (ui is { } p) PointAt(p);
        Host.Input.PointerDown = false;
        Host.Step();
    }

    /// <summary>
    /// Takes two frames, one with the pointer down and one with it up.
    /// </summary>
    public void Tap(Vector2 ui)
    {
        Press(ui);
        Release();
    }

    /// <summary>
    /// Draws without stepping a frame, and copies the commands into a new list.
    /// </summary>
    public List<DrawCommand> Draw()
    {
        Drawer.Draw(Runtime, Renderer);
        return Renderer.Commands.ToList();
    }
}
