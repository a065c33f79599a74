using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Menus.Settings;

/// <summary>The about dialog's credits, longer than their board: the player scrolls them to the last line.</summary>
public sealed class AboutDialogTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_mouse_wheel_over_the_credits_scrolls_them_down_to_their_last_line()
    {
        var dialog = AboutDialog.create()!;
        host.Run(1f);
        var view = dialog.mainScrollView!;
        Assert.True(view.ContentBounds!.Value.Bottom < view.Region.Bottom - 1f, "the credits fit their board: nothing to scroll");

        // The pointer over the middle of the credits, as the window's mouse reports it, and the wheel turned towards the player.
        var root = view.Node.GetComponentInParent<InterfaceRoot>()!;
        var middle = Vector2.Transform(Vector2.Zero, view.Node.WorldMatrix * Matrix.Invert(root.Node.WorldMatrix));
        var pixel = root.InterfaceToScreen(middle);
        var input = host.Game.Host.Input;
        input.PointerPosition = new Point((int)pixel.X, (int)pixel.Y);
        host.Step();
        for (var notch = 0; notch < 20; notch++)
        {
            input.ScrollDelta = -120;
            host.Step();
        }
        input.ScrollDelta = 0;
        host.Run(1f);

        Assert.Equal(view.Region.Bottom, view.ContentBounds!.Value.Bottom, 1);
    }
}
