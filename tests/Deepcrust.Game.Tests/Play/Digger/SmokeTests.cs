using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Digger;

public sealed class SmokeTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_digger_starts_on_the_surface_and_drives()
    {
        Assert.True(host.RunUntil(() => host.Move.isDriving && host.Move.getPlayerVelY() == 0, 2f));
        var x = host.Position.X;
        Assert.Equal(-DiggerTemplate.BODY_LIFT, host.Position.Y, 3);
        host.Press(Keys.Right);
        host.Run(1f);
        Assert.True(host.Position.X > x + 1f, "x " + host.Position.X);
    }
}
