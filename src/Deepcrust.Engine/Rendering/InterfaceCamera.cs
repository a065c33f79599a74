using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// The interface camera, placed on the interface root: the root's subtree is laid out in virtual
/// pixels (origin at the window's centre, y up) and fitted to the window by height, so the window is
/// always <see cref="DesignHeight"/> virtual pixels tall and as wide as its aspect makes it
/// (1365.33 at 1280x720; <see cref="DesignWidth"/> at a 2:1 window).
/// </summary>
public sealed class InterfaceCamera : Camera2D
{
    public const float DesignWidth = 1536f;
    public const float DesignHeight = 768f;

    public InterfaceCamera() => Order = 100;

    public override bool ClaimsSubtree => true;

    /// <summary>Window pixels per virtual pixel.</summary>
    public static float FitScale(int screenHeight) => Math.Max(1, screenHeight) / DesignHeight;

    /// <summary>The window's size in virtual pixels.</summary>
    public static Vector2 VirtualSize(int screenWidth, int screenHeight) =>
        new(screenWidth / FitScale(screenHeight), DesignHeight);

    /// <summary>The window's size in virtual pixels, for the runtime's current window.</summary>
    public Vector2 VirtualSize() => VirtualSize(Runtime.Screen.Width, Runtime.Screen.Height);

    public override Matrix GetViewMatrix(int screenWidth, int screenHeight)
    {
        var scale = FitScale(screenHeight);
        // Children of the root are laid out relative to it, whatever the root's own transform.
        return Matrix.Invert(Node.WorldMatrix)
               * Matrix.CreateScale(scale, -scale, 1)
               * Matrix.CreateTranslation(screenWidth / 2f, screenHeight / 2f, 0);
    }
}
