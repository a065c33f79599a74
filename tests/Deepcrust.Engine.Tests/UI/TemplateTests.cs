/*
 * Checks that templates registered in code are instantiated by path under the newest interface
 * root, and that a root converts window pixels to virtual ones. An unregistered path gives null.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.UI;

public class TemplateTests
{
    private sealed class Probe : Component
    {
        public bool SawButtonAtAwake;

        protected override void Awake() => SawButtonAtAwake = Node.FindDeep("Ok")?.GetComponent<UIButton>() != null;
    }

    [Fact]
    public void A_template_built_in_code_is_filled_inactive_and_lands_under_the_latest_interface_root()
    {
        var scene = new UITestScene();
        UITemplates.register("Panels/Phones/PauseUI", node =>
        {
            // Added before the button exists, so the probe can find "Ok" only if Awake waits until
            // the whole callback has run.
            node.AddComponent(new Probe());
            UIBuild.Panel(node, "MainUIPanel", 3);
            UIBuild.Button(node, "Ok", UITestScene.White(), new Vector2(100, 40));
        });
        var second = InterfaceRoot.Create(scene.Runtime, "Second Root");

        var panel = UITemplates.instantiate("Panels/Phones/PauseUI");

        Assert.NotNull(panel);
        Assert.Equal("PauseUI", panel!.Name);
        Assert.Same(second.Node, panel.Parent);
        Assert.True(panel.GetComponent<Probe>()!.SawButtonAtAwake);
        Assert.Same(second, InterfaceRoot.Latest(scene.Runtime));
        Assert.Null(UITemplates.instantiate("Panels/Phones/Missing"));

        // Destroying the newest root must make the earlier one the latest again.
        second.Node.Destroy();
        Assert.Same(scene.Root, InterfaceRoot.Latest(scene.Runtime));
    }

    [Fact]
    public void The_root_maps_window_pixels_to_virtual_pixels_fitted_by_height()
    {
        var scene = new UITestScene(1280, 720);

        // The virtual height stays 768 and the width follows the window's shape: 1280 / 720 * 768
        // is about 1365.3.
        Assert.Equal(new Vector2(1280f / 720f * 768f, 768f), scene.Root.VirtualSize);
        var centre = scene.Root.ScreenToInterface(new Vector2(640, 360));
        Assert.Equal(0f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
        var topLeft = scene.Root.ScreenToInterface(new Vector2(0, 0));
        Assert.Equal(-scene.Root.Width / 2f, topLeft.X, 3);
        // Window y grows downwards and interface y upwards, so the top edge is +384.
        Assert.Equal(384f, topLeft.Y, 3);
    }
}
