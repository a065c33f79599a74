/*
 * Checks that the digger comes to rest and drives in the real scene, first with a key and then
 * with the mouse on an on-screen arrow. Both tests wait for isDriving before sending input.
 */
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Digger;

public sealed class SmokeTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_digger_starts_resting_on_the_surface_and_drives()
    {
        // Zero vertical speed is awaited as well, since the resting height below is compared to
        // three decimals.
        Assert.True(host.RunUntil(() => host.Move.isDriving && host.Move.getPlayerVelY() == 0, 2f));
        var x = host.Position.X;
        Assert.Equal(-DiggerTemplate.BODY_LIFT, host.Position.Y, 3);
        host.Press(Keys.Right);
        host.Run(1f);
        Assert.True(host.Position.X > x + 1f, "x " + host.Position.X);
    }

    [Fact]
    public void The_mouse_holds_an_on_screen_arrow()
    {
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
        var arrow = DiggerInputManager.input!.leftArrow!;
        var root = InterfaceRoot.Latest(host.Runtime)!;
        var p = arrow.Node.WorldPosition;
        // The arrow's place in the interface is turned into a screen pixel through the interface
        // camera, because the pointer is given in pixels.
        var pixel = root.Camera.SceneToScreen(new Vector2(p.X, p.Y), host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        var input = host.Game.Host.Input;
        input.PointerPosition = new Point((int)pixel.X, (int)pixel.Y);
        input.PointerDown = true;
        host.Step(2);
        Assert.Equal(-1, DiggerInputManager.input.getXAxis());
        input.PointerDown = false;
        host.Step(2);
        Assert.Equal(0, DiggerInputManager.input.getXAxis());
    }
}
