/*
 * Checks the base class of display scripts: its interval timer and its lookup of a script on a
 * node. A small script counts its awakenings and refreshes, and the test calls its update by hand
 * with chosen frame lengths.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class DisplayScriptTests
{
    private sealed class Bars : UpdateScriptBase
    {
        public int awakes, refreshes;
        public override void onAwake() => awakes++;

        public override void onUpdate(float uValue)
        {
            if (tickInterval(uValue, 0.3f)) refreshes++;
        }
    }

    [Fact]
    public void A_script_refreshes_once_in_the_first_tick_after_its_interval_however_long_the_frame()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        var node = new Node(game.Runtime, "GameUI");
        node.AddComponent<Bars>();
        var bars = UpdateScriptBase.component<Bars>(node)!;
        Assert.Equal(1, bars.awakes);

        // The first call does not refresh, although 0.9 exceeds 0.3. The 5-second frame gives one
        // refresh and carries nothing over: 0.2 is then too short, and 0.2 + 0.15 = 0.35 passes
        // the interval again.
        bars.onUpdate(0.9f);
        Assert.Equal(0, bars.refreshes);
        bars.onUpdate(5f);
        Assert.Equal(1, bars.refreshes);
        bars.onUpdate(0.2f);
        Assert.Equal(1, bars.refreshes);
        bars.onUpdate(0.15f);
        Assert.Equal(2, bars.refreshes);

        bars.onUpdate(0f);
        Assert.Equal(2, bars.refreshes);
    }

    [Fact]
    public void Looking_up_a_missing_script_or_a_missing_parent_logs_an_error()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        Assert.Null(UpdateScriptBase.component<Bars>(new Node(game.Runtime, "Empty")));
        Assert.Contains("E: component is null for UpdateScriptBase!", game.LogBuffer);
        // A null parent gives null like a missing script does, but logs a different message.
        Assert.Null(UpdateScriptBase.component<Bars>(null));
        Assert.Contains("Parent object is null", game.LogBuffer);
    }
}
