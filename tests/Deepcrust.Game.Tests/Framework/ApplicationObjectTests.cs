using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class ApplicationObjectTests
{
    [Fact]
    public void The_first_application_object_is_the_instance_survives_scene_loads_and_a_second_destroys_itself()
    {
        using var game = new GameTestHost();
        var second = new Node(game.Runtime, "Second").AddComponent<GC>();

        Assert.Same(game.App, GC.get);
        Assert.True(second.Node.IsDestroyed);
        Assert.Contains("I: ========= START TAV GAME ========", game.LogBuffer);

        game.Runtime.LoadSceneNow(1);
        Assert.False(game.App!.Node.IsDestroyed);
        Assert.Same(game.App, GC.get);
    }

    [Fact]
    public void Quitting_raises_the_closing_flag()
    {
        using var game = new GameTestHost();
        game.Runtime.Quit();
        Assert.True(TAVConst.isClosing);
    }

    [Fact]
    public void A_resource_is_loaded_once_and_an_absent_one_stays_absent()
    {
        using var game = new GameTestHost();
        var loads = 0;
        TAV.resourceLoader = path => { loads++; return path == "Bases/base_0" ? new object() : null; };
        try
        {
            var first = TAV.getObjectOrCreate("Bases/base_0");
            Assert.Same(first, TAV.getObjectOrCreate("Bases/base_0"));
            Assert.Null(TAV.getObjectOrCreate("missing"));
            Assert.Null(TAV.getObjectOrCreate("missing"));
            Assert.Equal(2, loads);
        }
        finally
        {
            TAV.resourceLoader = _ => null;
        }
    }
}
