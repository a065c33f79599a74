using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Where the gathered frame goes: a frame holds one pass per camera, and each pass holds its
/// commands already sorted by layer and depth.
/// </summary>
public interface IRenderer
{
    void BeginFrame(int width, int height, Color clearColor);
    void BeginCamera(Camera2D camera);

    /// <summary>
    /// Told in the frame's first pass, before anything is drawn, when its opaque sprites will cover every
    /// pixel of the window: what lies under them (the clear colour) need not be drawn.
    /// </summary>
    void WindowCovered()
    {
    }
    void Draw(in DrawCommand command);

    /// <summary>
    /// The back of a pass whose camera keeps it as a picture (<see cref="Camera2D.KeepBelowSortingLayer"/>):
    /// <paramref name="all"/> every command of it in order, <paramref name="shown"/> those that show
    /// (less the hidden ones, cut to what shows). A renderer without a picture draws the shown ones.
    /// </summary>
    void DrawKept(ReadOnlySpan<DrawCommand> all, ReadOnlySpan<DrawCommand> shown)
    {
        foreach (ref readonly var command in shown) Draw(in command);
    }
    void EndCamera();
    void EndFrame();
}
