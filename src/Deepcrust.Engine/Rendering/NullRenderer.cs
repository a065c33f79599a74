using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// A renderer that keeps what it was asked to draw: the last frame's passes and their commands in
/// order. Headless hosts and tests use it to see layout and draw order without a window.
/// </summary>
public sealed class NullRenderer : IRenderer
{
    private readonly List<Pass> _passes = new();
    private Pass? _open;

    public sealed record Pass(Camera2D Camera, List<DrawCommand> Commands);

    public int FramesDrawn { get; private set; }
    public Color ClearColor { get; private set; }
    public Point Size { get; private set; }

    /// <summary>Whether the last frame's first pass said its opaque sprites cover the whole window.</summary>
    public bool WindowWasCovered { get; private set; }

    /// <summary>The passes of the last frame, one per camera, in drawing order.</summary>
    public IReadOnlyList<Pass> Passes => _passes;

    /// <summary>Every command of the last frame, in drawing order.</summary>
    public IEnumerable<DrawCommand> Commands => _passes.SelectMany(p => p.Commands);

    public void BeginFrame(int width, int height, Color clearColor)
    {
        _passes.Clear();
        Size = new Point(width, height);
        ClearColor = clearColor;
        WindowWasCovered = false;
    }

    public void WindowCovered() => WindowWasCovered = true;

    public void BeginCamera(Camera2D camera)
    {
        _open = new Pass(camera, new List<DrawCommand>());
        _passes.Add(_open);
    }

    public void Draw(in DrawCommand command) =>
        (_open ?? throw new InvalidOperationException("Draw outside a camera pass")).Commands.Add(command);

    public void EndCamera() => _open = null;

    public void EndFrame() => FramesDrawn++;
}
