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
    void Draw(in DrawCommand command);
    void EndCamera();
    void EndFrame();
}
