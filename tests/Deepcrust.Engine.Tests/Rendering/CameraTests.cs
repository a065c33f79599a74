/*
 * Checks how the two cameras map scene positions to window pixels. The interface camera scales a
 * virtual height of 768 to the window, while the world camera scales by its orthographic size;
 * both have their origin at the window centre with y up. The tests draw a single sprite and read
 * the bounds of its only command, and the world test also maps a window point back to the scene.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The width follows the window's aspect ratio: 1280 x 768 / 720 = 1365.333. It may come out
    /// smaller or larger than the real width, while the height is 768 in every row.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1365.333f)]
    [InlineData(1536, 768, 1536f)]
    [InlineData(1024, 768, 1024f)]
    [InlineData(2560, 1080, 1820.444f)]
    public void The_interface_is_fitted_to_768_virtual_pixels_by_height(int width, int height, float virtualWidth)
    {
        var size = InterfaceCamera.VirtualSize(width, height);

        Assert.Equal(virtualWidth, size.X, 2);
        Assert.Equal(768f, size.Y);
    }

    [Fact]
    public void Interface_layout_is_in_virtual_pixels_from_the_window_centre()
    {
        var scene = new RenderTestScene(1280, 720);
        var uiRoot = new Node(scene.Runtime, "UI Root");
        uiRoot.AddComponent<InterfaceCamera>();
        // A 100x100 virtual-pixel panel whose top-right corner touches the window's top-right corner.
        var virtualWidth = InterfaceCamera.VirtualSize(1280, 720).X;
        // The panel is placed by its centre, so half its size is taken off the top-right corner at
        // (virtualWidth / 2, 384).
        var panel = new Node(scene.Runtime, "Panel", uiRoot) { LocalPosition = new Vector3(virtualWidth / 2 - 50, 384 - 50, 0) };
        panel.AddComponent(new SpriteRenderer { Frame = RenderTestScene.Square(), Size = new Vector2(100, 100) });

        var command = Assert.Single(Assert.Single(scene.Draw()).Commands);

        // One virtual pixel is 0.9375 window pixels here, so the panel is 93.75 wide and starts at
        // x = 1186.25.
        var scale = 720f / 768f;
        Assert.Equal(1280f - 100 * scale, command.Bounds.X, 2);
        Assert.Equal(0f, command.Bounds.Y, 2);
        Assert.Equal(100 * scale, command.Bounds.Width, 2);
        Assert.Equal(100 * scale, command.Bounds.Height, 2);
    }

    [Fact]
    public void The_world_camera_shows_its_orthographic_size_above_its_centre_with_y_up()
    {
        var scene = new RenderTestScene(1280, 720);
        var cameraNode = new Node(scene.Runtime, "Camera") { LocalPosition = new Vector3(10, -20, 0) };
        var camera = cameraNode.AddComponent<WorldCamera>();
        camera.OrthographicSize = 3.6f; // 100 pixels per unit at 720
        // A one-unit sprite with its pivot at its bottom-left corner, one unit right of and above the centre.
        var tile = new Node(scene.Runtime, "Tile") { LocalPosition = new Vector3(11, -19, 0) };
        tile.AddComponent(new SpriteRenderer { Frame = RenderTestScene.Square(), Size = Vector2.One, Pivot = Vector2.Zero });

        var command = Assert.Single(Assert.Single(scene.Draw()).Commands);

        // The tile's bottom-left corner is one unit, or 100 pixels, right of and above the centre
        // (640, 360), at (740, 260). It extends 100 pixels upwards, and window y grows downwards,
        // so its top is at 160.
        Assert.Equal(new ScreenRect(740, 160, 100, 100), Round(command.Bounds));
        var centre = camera.ScreenToScene(new Point(640, 360));
        Assert.Equal(10f, centre.X, 3);
        Assert.Equal(-20f, centre.Y, 3);
    }

    /// <summary>
    /// Removes floating-point noise so that the rectangles can be compared for exact equality.
    /// </summary>
    private static ScreenRect Round(ScreenRect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
