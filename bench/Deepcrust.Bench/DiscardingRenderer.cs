using Deepcrust.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Deepcrust.Bench;

/// <summary>
/// A renderer that reads each command as the window's would and keeps nothing, so a gathering
/// benchmark measures the gathering and not the null renderer's copies of every command.
/// </summary>
public sealed class DiscardingRenderer : IRenderer
{
    public int Commands { get; private set; }
    public long Checksum { get; private set; }

    public void BeginFrame(int width, int height, Color clearColor)
    {
        Commands = 0;
        Checksum = 0;
    }

    public void BeginCamera(Camera2D camera)
    {
    }

    public void Draw(in DrawCommand command)
    {
        Commands++;
        Checksum += (long)command.Transform.M41 + command.SourceRect.X + command.Color.PackedValue;
    }

    public void EndCamera()
    {
    }

    public void EndFrame()
    {
    }
}
