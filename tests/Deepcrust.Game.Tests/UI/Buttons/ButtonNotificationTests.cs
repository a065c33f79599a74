/*
 * Checks how a list item is bound with initAs, how its click reaches the owner, and how its inner
 * object flips in and out. A click on the test's Row calls notifyParentWithId, which passes the
 * bound id and the action id to the owner given at binding. Id, position and owner all come from
 * initAs, so a test binds the row before it clicks or animates. The flip advances only while the
 * host is stepped.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.UI.Widgets;

namespace Deepcrust.Game.Tests.UI.Buttons;

public class ButtonNotificationTests
{
    /// <summary>
    /// Keeps each notification as a pair in order of arrival, so one comparison covers both ids and
    /// the number of calls.
    /// </summary>
    private sealed class Owner : IButtonToParentNotifier
    {
        public readonly List<(int btn, int action)> heard = new();
        public void onNotifyFromButton(int btnID, int actionID) => heard.Add((btnID, actionID));
    }

    /// <summary>
    /// Counts its set-ups and records the data of each binding. Its click sends the fixed action 7,
    /// so in a pair such as (12, 7) the 12 can come only from the binding.
    /// </summary>
    private sealed class Row : TAVButtonBaseScript
    {
        public int awakes;
        public readonly List<object?> shown = new();
        public override void onAwake() => awakes++;
        public override void initButton(object? dataObj) => shown.Add(dataObj);
        public override void onClickedButton() => notifyParentWithId(7);
    }

    [Fact]
    public void A_click_reaches_the_owner_with_the_id_the_item_is_bound_to_now()
    {
        using var host = new ToolkitTestHost();
        var owner = new Owner();
        var row = host.Node("row", null, "inner").AddComponent<Row>();

        row.initAs("first", 3, owner);
        row.initAs("second", 12, owner);
        row.onClickedButton();

        Assert.Equal(new[] { (12, 7) }, owner.heard);
        Assert.Equal(new object?[] { "first", "second" }, row.shown);
    }

    [Fact]
    public void Binding_again_keeps_the_first_position_until_the_item_is_unbound()
    {
        using var host = new ToolkitTestHost();
        var row = host.Node("row").AddComponent<Row>();
        // Both values read -99 while the item is unbound.
        Assert.Equal((-99, -99), (row.getBtnId(), row.getBtnPosition()));

        // The first binding sets id and position to 4; the second moves only the id, which gives
        // (9, 4). After disableBtn resets both to -99, binding to 21 sets both again.
        row.initAs(4, null);
        row.initAs(9, null);
        Assert.Equal((9, 4), (row.getBtnId(), row.getBtnPosition()));

        row.disableBtn();
        Assert.Equal((-99, -99), (row.getBtnId(), row.getBtnPosition()));
        row.initAs(21, null);
        Assert.Equal((21, 21), (row.getBtnId(), row.getBtnPosition()));
    }

    [Fact]
    public void An_item_bound_before_its_object_was_created_sets_itself_up_once_at_binding()
    {
        using var host = new ToolkitTestHost();
        var hidden = host.Node("hidden grid");
        // Under an inactive parent the engine has not yet created the row, so initAs must run
        // onAwake and find the inner object itself. The count stays at 1 after activation, which
        // proves the engine's later creation does not repeat that work.
        hidden.SetActive(false);
        var item = new Node(host.Game.Runtime, "item", hidden);
        var inner = new Node(host.Game.Runtime, "inner", item);
        var row = item.AddComponent<Row>();

        row.initAs(0, null);
        Assert.Equal(1, row.awakes);
        Assert.Same(inner, row.mainInsideObj);

        hidden.SetActive(true); // the engine creates the item now
        row.initAs(1, null);
        Assert.Equal(1, row.awakes);
        Assert.True(row.wasCreated());
    }

    [Fact]
    public void A_notification_without_an_owner_is_logged_and_dropped()
    {
        using var host = new ToolkitTestHost();
        var row = host.Node("row").AddComponent<Row>();
        row.initAs(5, null);

        row.onClickedButton();

        Assert.Contains("E: There is no parent - button connection. ParentUI is null", host.Log);
    }

    [Fact]
    public void The_entry_animation_flips_the_inner_object_open_on_real_time_and_the_hidden_pose_is_edge_on()
    {
        using var host = new ToolkitTestHost();
        var row = host.Node("row", null, "inner").AddComponent<Row>();
        row.initAs(0, null);
        var inner = row.mainInsideObj!;

        // With no flip running, the hidden pose is set at once, without a step.
        row.onHideAnimation();
        Assert.Equal(-90f, inner.YRotation);

        TAVUtils.updateTime(0); // the game is paused; the flip still runs
        row.onShowAnimation();
        host.Steps(3);
        Assert.InRange(inner.YRotation, -89f, -1f);
        host.Steps(30);
        Assert.Equal(0f, inner.YRotation);

        // Hiding interrupts a flip that is one step old. Thirty more steps would have let that
        // flip reach 0, so -90 proves it was stopped.
        row.onShowAnimation();
        host.Step();
        row.onHideAnimation();
        host.Steps(30);
        Assert.Equal(-90f, inner.YRotation);
    }

    /// <summary>
    /// Without a child there is nothing to flip, and the row's own node must not be turned in its
    /// place.
    /// </summary>
    [Fact]
    public void An_item_without_an_inner_object_ignores_its_animations()
    {
        using var host = new ToolkitTestHost();
        var row = host.Node("row").AddComponent<Row>();
        row.initAs(0, null);

        row.onShowAnimation();
        row.onHideAnimation();

        Assert.Null(row.mainInsideObj);
        Assert.Equal(0f, row.Node.YRotation);
    }
}
