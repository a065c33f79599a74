using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// An orthographic camera over the scene: centred on its node's world position, seeing
/// <see cref="OrthographicSize"/> scene units from the middle of the window to its top edge.
/// The width follows the window's aspect.
/// </summary>
public sealed class WorldCamera : Camera2D
{
    private float _orthographicSize = 5f;

    /// <summary>Half the view height in scene units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0.001f ? value : 0.001f;
    }

    /// <summary>Window pixels per scene unit for a window of that height.</summary>
    public float PixelsPerUnit(int screenHeight) => screenHeight / (2f * _orthographicSize);

    /// <summary>The scene units seen across and up the window.</summary>
    public Vector2 ViewSize(int screenWidth, int screenHeight) =>
        new(2f * _orthographicSize * screenWidth / Math.Max(1, screenHeight), 2f * _orthographicSize);

    public override Matrix GetViewMatrix(int screenWidth, int screenHeight)
    {
        var ppu = PixelsPerUnit(Math.Max(1, screenHeight));
        var centre = Node.WorldPosition;
        return Matrix.CreateTranslation(-centre.X, -centre.Y, 0)
               * Matrix.CreateScale(ppu, -ppu, 1)
               * Matrix.CreateTranslation(screenWidth / 2f, screenHeight / 2f, 0);
    }
}
