using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// A camera draws the renderables it sees in one pass, after the cameras of lower <see cref="Order"/>.
/// Scene space is y up; window space is pixels from the top left, y down.
/// </summary>
public abstract class Camera2D : Component
{
    /// <summary>Cameras draw in ascending order; the lowest one's <see cref="Background"/> clears the window.</summary>
    public int Order { get; set; }

    /// <summary>One bit per node layer (bit n for <see cref="Node.Layer"/> n); a renderable on a layer whose bit is clear is not drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// Sorting layers below this one, drawn first in the pass, make the back of the picture that stays
    /// put while the camera does (walls, ground, minerals, scenery): the window keeps them as a
    /// picture and, while the camera rests, redraws only where something in them changed, so a frame
    /// copies that picture once and draws what lies in front. Null keeps no picture.
    /// </summary>
    public int? KeepBelowSortingLayer { get; set; }

    /// <summary>The colour the window is cleared to when this is the first camera; null leaves black.</summary>
    public Color? Background { get; set; }

    /// <summary>
    /// A camera that draws only its own node's subtree; the subtree is then left out of every camera
    /// that does not claim one (the interface is not drawn again by the world camera).
    /// </summary>
    public virtual bool ClaimsSubtree => false;

    /// <summary>Scene space to window pixels for a window of the given size.</summary>
    public abstract Matrix GetViewMatrix(int screenWidth, int screenHeight);

    /// <summary>Scene position under a window pixel.</summary>
    public Vector2 ScreenToScene(Vector2 pixel, int screenWidth, int screenHeight) =>
        Vector2.Transform(pixel, Matrix.Invert(GetViewMatrix(screenWidth, screenHeight)));

    /// <summary>Window pixel of a scene position.</summary>
    public Vector2 SceneToScreen(Vector2 scene, int screenWidth, int screenHeight) =>
        Vector2.Transform(scene, GetViewMatrix(screenWidth, screenHeight));

    /// <summary>Scene position under a window pixel, for the runtime's current window size.</summary>
    public Vector2 ScreenToScene(Point pixel) =>
        ScreenToScene(new Vector2(pixel.X, pixel.Y), Runtime.Screen.Width, Runtime.Screen.Height);
}
