/*
 * Feeds key, pad and pointer input to a running play scene and reads the result from the x axis of
 * the digger's input manager, where 1 is right and -1 is left. Each test first waits until the
 * digger is driving, then changes one input source and steps a few frames before it reads the
 * axis. The dialog tests open a real dialog through openDialog and close it with onClickOK,
 * because the axis must stay at zero both under the dialog and after it.
 */
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>
/// The one gate of the digger's input in the running game: keys, the pad and the mouse steer only
/// where a tap on the arrow would, and whatever held an arrow when a dialog came lets go as a lifted finger.
/// </summary>
public sealed class InputGateTests : IDisposable
{
    private readonly PlayHost host = new();

    public InputGateTests() => DialogTemplates.registerAll(host.Runtime);

    public void Dispose() => host.Dispose();

    private static DiggerInputManager input => DiggerInputManager.input!;

    private TAVDialogBase openDialog()
    {
        DialogUtils.showDialogYesNo("Sure?", "", _ => { });
        // The dialog may come up some time after the call, so wait until it is the active panel
        // and showing; two more frames then let the input react to it.
        Assert.True(host.WaitUntil(() => TAVBaseAbstract.getActivePanel() is TAVDialogBase { isShowing: true }, 2000), "no dialog came");
        host.Step(2);
        return (TAVDialogBase)TAVBaseAbstract.getActivePanel()!;
    }

    [Fact]
    public void A_key_held_when_a_dialog_opens_lets_go_and_counts_again_only_once_pressed_anew()
    {
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
        host.Press(Keys.Right);
        host.Step(2);
        Assert.Equal(1, input.getXAxis());

        var dialog = openDialog();
        Assert.Equal(0, input.getXAxis());
        dialog.onClickOK();
        host.Step(5);
        // A time scale of 1 shows that the game runs again, so the zero axis below comes from the
        // held key and not from a stopped game.
        Assert.Equal(1f, TAVUtils.getTimeScale());
        var x = host.Position.X;
        host.Run(0.5f);
        Assert.Equal(0, input.getXAxis());
        // The allowance of 0.2 lets the digger coast to a stop.
        Assert.True(host.Position.X < x + 0.2f, "the digger drove on under a key held through the dialog");

        host.Release(Keys.Right);
        host.Step();
        host.Press(Keys.Right);
        host.Step(2);
        Assert.Equal(1, input.getXAxis());
    }

    [Fact]
    public void The_pad_is_not_heard_under_a_dialog()
    {
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
        var dialog = openDialog();
        // The stick is pushed only after the dialog is up and is never centred, so the last check
        // shows that a push begun under a dialog stays unheard once it closes.
        host.Game.Host.Input.GamepadAxes = new Vector2(-1f, 0f);
        host.Step(3);
        Assert.Equal(0, input.getXAxis());
        dialog.onClickOK();
        host.Step(5);
        Assert.Equal(0, input.getXAxis());
    }

    [Fact]
    public void Sliding_off_a_held_arrow_lets_it_go_and_sliding_onto_one_presses_it()
    {
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
        var pointer = host.Game.Host.Input;
        pointer.PointerPosition = pixelOf(input.leftArrow!);
        pointer.PointerDown = true;
        host.Step(2);
        Assert.Equal(-1, input.getXAxis());

        pointer.PointerPosition = pixelOf(input.rightArrow!);
        host.Step(2);
        Assert.Equal(1, input.getXAxis());
        Assert.False(input.leftArrow!.isPressed);

        // Off every arrow, still held: nothing drives.
        pointer.PointerPosition = new Point(host.Runtime.Screen.Width / 2, host.Runtime.Screen.Height / 2 + 200);
        host.Step(2);
        Assert.Equal(0, input.getXAxis());
        pointer.PointerDown = false;
        host.Step();
    }

    private Point pixelOf(ArrowMoveController arrow)
    {
        // Projects the arrow's position through the interface camera to window pixels, the space
        // PointerPosition uses; the casts drop the fraction.
        var root = InterfaceRoot.Latest(host.Runtime)!;
        var p = arrow.Node.WorldPosition;
        var pixel = root.Camera.SceneToScreen(new Vector2(p.X, p.Y), host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        return new Point((int)pixel.X, (int)pixel.Y);
    }
}
